namespace Kestrune.Core.Model;

/// <summary>
/// A helper that shares its host's lifecycle, and so follows its phases without being in a container.
/// </summary>
public abstract class SubcomponentBase(Lifecycle inLifecycle)
{
    public readonly Lifecycle lifecycle = inLifecycle;

    public void DisableMaster() => lifecycle.Disable();
}
