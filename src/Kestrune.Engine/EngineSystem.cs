namespace Kestrune.Engine;

/// <summary>Where a system's turn comes within each phase of the frame.</summary>
public enum SystemOrder
{
    Window,
    Assets,
    Physics,
    Navigation,
    Animation,
    Interface,
    Rendering,
    Audio,
    Presentation,
}

/// <summary>
/// One service of the world that takes part in the frame. In each phase it runs after the behaviours.
/// </summary>
public abstract class EngineSystem
{
    public abstract SystemOrder Order { get; }

    /// <summary>Before the clock moves: the time to wait for the frame and to queue input.</summary>
    protected internal virtual void PollInput() { }

    /// <summary>The frame's clock and input are set; nothing else has run.</summary>
    protected internal virtual void BeginFrame() { }

    protected internal virtual void FixedStep() { }

    /// <summary>Between the last fixed step and the behaviours' update.</summary>
    protected internal virtual void BeforeUpdate() { }

    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void Render() { }

    /// <summary>The world is ending and its objects are already destroyed.</summary>
    protected internal virtual void Shutdown() { }
}
