namespace Kestrune.Core.Controller;

/// <summary>
/// A share of a controller's work. It has no lifecycle of its own and subscribes to its controller's.
/// </summary>
public abstract class Subcontroller : SubcomponentBase
{
    protected Subcontroller(Lifecycle lifecycle) : base(lifecycle)
    {
        context = new Context(GetType().Name, ArchitecturalDomain.controller);
        log = new Log(context);
    }

    public Context context { get; }
    public ILog log { get; }
}
