using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Engine.Scenes;

/// <summary>
/// Something the engine can destroy. References to it stay valid afterwards, but it is no longer alive.
/// </summary>
public abstract class EngineObject
{
    private static int _lastId;

    /// <summary>Unique in the process, and never 0.</summary>
    public int Id { get; } = Interlocked.Increment(ref _lastId);

    public bool IsAlive { get; private protected set; } = true;

    /// <summary>Set from the moment destruction begins, while its callbacks still see it alive.</summary>
    internal bool IsDying { get; set; }

    /// <summary>Destroys it at the end of the frame in which <paramref name="delay"/> seconds have passed.</summary>
    public void Destroy(float delay = 0) => World.Current.Graveyard.Add(this, delay);

    public void DestroyNow()
    {
        if (IsDying)
            return;
        IsDying = true;
        TearDown();
        IsAlive = false;
    }

    public override int GetHashCode() => Id;

    private protected abstract void TearDown();
}

public static class EngineObjectLiveness
{
    /// <summary>Whether the reference is set and its object has not been destroyed.</summary>
    public static bool IsLive([NotNullWhen(true)] this EngineObject? target) => target is { IsAlive: true };
}
