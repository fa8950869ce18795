namespace Kestrune.Engine.Assets;

/// <summary>A request to the <see cref="AssetLoader"/>, which ends once, with a result or a failure.</summary>
public sealed class AssetOperation
{
    private Action? _ended;

    public bool IsDone { get; private set; }
    public object? Result { get; private set; }
    public Exception? Failure { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>The scene that it loads, known before it ends.</summary>
    public SceneLoad? SceneLoad { get; internal init; }

    /// <summary>Runs the callback when the operation ends, or at once if it already has.</summary>
    public void WhenDone(Action callback)
    {
        if (IsDone)
            callback();
        else
            _ended += callback;
    }

    public void Succeed(object? result = null) => End(result, null);
    public void Fail(Exception failure) => End(null, failure);

    private void End(object? result, Exception? failure)
    {
        if (IsDone)
            return;
        (IsDone, Result, Failure, Progress) = (true, result, failure, 1);
        _ended?.Invoke();
        _ended = null;
    }
}
