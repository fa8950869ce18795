using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core;

/// <summary>Holds the one instance of a root object, made by the first request that brings a constructor.</summary>
public sealed class LimitedSingleton<T>(params Type[] allowedCallers) where T : class
{
    private T? _instance;
    private Action<T>? _dtor;

    public LimitedCaller limitedCaller { get; } = new(allowedCallers);

    /// <summary>The instance is kept only once its constructor has returned, so that must not ask for it.</summary>
    [return: NotNullIfNotNull(nameof(ctor))]
    public T? GetInstance(Func<T>? ctor = null, Action<T>? dtor = null)
    {
        if (_instance is null && ctor is not null)
            (_instance, _dtor) = (ctor(), dtor);
        return _instance;
    }

    public void ClearInstance()
    {
        if (_instance is not null)
            _dtor?.Invoke(_instance);
        _instance = null;
    }
}
