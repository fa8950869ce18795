namespace Kestrune.Core.Model;

/// <summary>A part of a model, logging under its own type's name.</summary>
public abstract class Subcomponent : SubcomponentBase
{
    public readonly Context context;
    public readonly ILog log;

    protected Subcomponent(Lifecycle inLifecycle) : base(inLifecycle)
    {
        context = new Context(GetType().Name, ArchitecturalDomain.model);
        log = new Log(context);
    }
}
