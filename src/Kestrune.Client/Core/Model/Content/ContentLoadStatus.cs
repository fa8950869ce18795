namespace Kestrune.Core.Model;

/// <summary>How far one scene load has come. It has no failed state: a load that fails never completes.</summary>
public abstract class ContentLoadStatus
{
    /// <summary>Not raised for those who subscribe late; they read <see cref="isComplete"/>.</summary>
    public event Action? onComplete;

    public bool isComplete { get; private set; }

    public abstract float GetProgress();

    protected void Complete()
    {
        if (isComplete)
            return;
        isComplete = true;
        onComplete?.Invoke();
    }
}
