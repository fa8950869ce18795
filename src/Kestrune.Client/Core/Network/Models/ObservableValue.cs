namespace Kestrune.Core.Network;

/// <summary>A value that tells each observer what it is now, if it has been set, and every value set later.</summary>
public sealed class ObservableValue<T>
{
    private readonly Event<T> _onSet = new();
    private bool _hasValue;

    public ObservableValue() { }

    public ObservableValue(T initial) => Set(initial);

    public T? Value { get; private set; }

    /// <summary>Disposing the result ends the observation.</summary>
    public IDisposable Subscribe(Action<T> observer)
    {
        _onSet.Subscribe(observer, allowMultiple: true);
        if (_hasValue)
            observer(Value!);
        return new Subscription(_onSet, observer);
    }

    internal void Set(T value)
    {
        (Value, _hasValue) = (value, true);
        _onSet.Invoke(value);
    }

    private sealed class Subscription(Event<T> source, Action<T>? observer) : IDisposable
    {
        public void Dispose() => source.Unsubscribe(Interlocked.Exchange(ref observer, null));
    }
}
