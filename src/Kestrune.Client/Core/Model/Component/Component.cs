namespace Kestrune.Core.Model;

/// <summary>
/// A model object. It lives in a <see cref="ComponentContainer"/>, which enables it while its dependencies allow,
/// and does its work in handlers that its constructor subscribes to the phases of <see cref="lifecycle"/>.
/// </summary>
public abstract class Component : IComponent, ILifecycleControlledObject
{
    public readonly Lifecycle lifecycle;
    public readonly Context context;
    public readonly ILog log;

    private Type? _interfaceType;

    protected Component()
    {
        context = new Context(GetType().Name, ArchitecturalDomain.model);
        log = new Log(context);
        lifecycle = new Lifecycle(this);
    }

    public virtual bool enabled => lifecycle.attached;

    public virtual void RegisterWithComponentGroup(IComponentGroup componentGroup, bool autoEnable) =>
        lifecycle.RegisterWithComponentGroup(componentGroup, autoEnable, GetDependencyType());

    public virtual void UnregisterFromComponentGroup() => lifecycle.UnregisterFromComponentGroup();

    /// <summary>The type under which dependants find this component, and under which it must be unique.</summary>
    public virtual Type GetDependencyType() => _interfaceType ?? GetType();

    public virtual bool MustBeUnique() => true;

    /// <summary>False when it is enabled already, or its dependencies refuse.</summary>
    public bool TryEnable() => lifecycle.TryEnable();

    public void MustEnable() => check(TryEnable());

    public void Disable() => lifecycle.Disable();

    /// <summary>Returns whether anything changed.</summary>
    public bool MustSetEnabled(bool value)
    {
        if (!value || enabled)
            return TrySetEnabled(value);
        MustEnable();
        return true;
    }

    /// <summary>Returns whether a change was asked for, even one that the dependencies refused.</summary>
    public bool TrySetEnabled(bool value)
    {
        if (value == enabled)
            return false;
        if (value)
            TryEnable();
        else
            Disable();
        return true;
    }

    public void Destroy()
    {
        (this as IComponentContainerOwner)?.components.RemoveAll();
        lifecycle.OnDestroy();
    }

    /// <summary>Files the component under an interface. Call it from the constructor.</summary>
    protected void RegisterInterface<T>()
    {
        check(typeof(T).IsInterface, $"Type: {typeof(T).Name} is not an interface.");
        _interfaceType = typeof(T);
    }
}
