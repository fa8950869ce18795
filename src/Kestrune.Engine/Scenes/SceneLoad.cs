namespace Kestrune.Engine.Scenes;

public enum SceneMode
{
    /// <summary>Replaces every open scene.</summary>
    Single,
    Additive,
}

/// <summary>A scene on its way in: built in a later frame, then opened unless it is held.</summary>
public sealed class SceneLoad
{
    public const float HeldProgress = 0.9f;

    internal SceneLoad(Scene scene, SceneMode mode, bool held) => (Scene, Mode, IsHeld) = (scene, mode, held);

    /// <summary>The objects exist, but none has woken.</summary>
    public event Action? Built;

    public event Action? Opened;

    /// <summary>The scene could not be built, and the load is over.</summary>
    public event Action<Exception>? Failed;

    public Scene Scene { get; }
    public SceneMode Mode { get; }
    public bool IsHeld { get; private set; }
    public bool IsBuilt { get; private set; }
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1 : IsBuilt ? HeldProgress : 0;

    public void Hold() => IsHeld = !IsDone;

    /// <summary>Lets a held scene open, at the start of a later frame.</summary>
    public void Release() => IsHeld = false;

    internal void MarkBuilt()
    {
        IsBuilt = true;
        Built?.Invoke();
    }

    internal void MarkFailed(Exception failure) => Failed?.Invoke(failure);

    internal void MarkOpened()
    {
        IsDone = true;
        Opened?.Invoke();
    }
}
