using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Model;

/// <summary>
/// Where components are added, found and removed. A lookup that fails here goes on in the containers above.
/// Add a scope's fixed components and then call <see cref="EnableAll"/>; add later ones with <see cref="AddEnabled"/>.
/// </summary>
public sealed class ComponentContainer
{
    private readonly string _description;
    private ComponentGroup? _componentGroup;

    /// <summary>The creator becomes a member too, so that the others can depend on it.</summary>
    public ComponentContainer(
        string name, Component componentCreatingContainer, ComponentContainer? parentContainer = null)
    {
        _description = name;
        _componentGroup = new ComponentGroup(name, parentContainer?.group);
        componentCreatingContainer.RegisterWithComponentGroup(_componentGroup, autoEnable: false);
    }

    private ComponentGroup group =>
        _componentGroup ?? throw new InvalidOperationException($"{_description} has been emptied for good.");

    public T Add<T>(T component, bool autoEnable = false) where T : Component
    {
        var type = component.GetDependencyType();
        if (component.MustBeUnique())
            check(group.Get(type) is null, $"Component {type.Name} already exists.");
        component.RegisterWithComponentGroup(group, autoEnable);
        if (autoEnable)
            component.TryEnable();
        return component;
    }

    /// <summary>Adds a component that is enabled now, or as soon as its dependencies allow.</summary>
    public T AddEnabled<T>(T component) where T : Component => Add(component, autoEnable: true);

    /// <summary>The nearest component of that type, which must exist and be enabled.</summary>
    public T Get<T>() where T : class => Get<T>(mustExist: true)!;

    /// <summary>A disabled match hides an enabled one further up.</summary>
    public T? Get<T>(bool mustExist = true, bool mustBeEnable = true) where T : class
    {
        if (Usable(group.Get<T>(), mustBeEnable) is { } byType)
            return byType;
        var registered = group.GetInterface<T>();
        if (Usable(registered, mustBeEnable) is { } byInterface)
            return byInterface;
        check(registered is null, $"Component {typeof(T).Name} exists in container but is not enabled.");
        check(!mustExist, $"Component {typeof(T).Name} could not be found in component group");
        return null;
    }

    /// <summary>The component registered under exactly that type, which must exist and be enabled.</summary>
    public T GetInterface<T>() where T : class => GetInterface<T>(mustExist: true)!;

    public T? GetInterface<T>(bool mustExist = true, bool mustBeEnable = true) where T : class
    {
        var found = Usable(group.GetInterface<T>(), mustBeEnable);
        check(
            found is not null || !mustExist,
            $"Component {typeof(T).Name} doesn't exist in the container "
                + $"( are you using the correct container? )");
        return found;
    }

    /// <summary>The nearest component of that type, enabled or not.</summary>
    public T? GetOptional<T>() where T : class => Get<T>(mustExist: false, mustBeEnable: false);

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = GetOptional<T>()) is not null;

    /// <summary>Every match, enabled or not, of the nearest container that has one.</summary>
    public T[] GetAll<T>() where T : class => [.. group.GetAll<T>()];

    /// <summary>Looks in this container only.</summary>
    public bool ComponentExists(Type type) => group.HasMemberOfType(type);

    public bool ComponentExists<T>() => ComponentExists(typeof(T));

    /// <summary>Disables and destroys a unique component, whichever container holds it.</summary>
    public bool Remove(Component component)
    {
        check(
            component.MustBeUnique(),
            $"Component {component.GetDependencyType()} not Unique. Please use RemoveNotUnique instead");
        RemoveNotUnique(component);
        return true;
    }

    public void RemoveNotUnique(Component component)
    {
        component.Disable();
        component.Destroy();
    }

    /// <summary>Disables this container's members of that type and lets them go without destroying them.</summary>
    public void Remove<T>() => _componentGroup?.UnregisterAll(typeof(T));

    public bool TryRemove<T>() where T : class => GetOptional<T>() is Component component && Remove(component);

    /// <summary>Asks the members to enable, last added first; each one's dependants follow it at once.</summary>
    public void EnableAll() => group.RequestSetAllEnabled(true);

    public void DisableAll() => _componentGroup?.RequestSetAllEnabled(false);

    /// <summary>Disables every member and ends the container's life. The members are not destroyed.</summary>
    public void RemoveAll()
    {
        DisableAll();
        _componentGroup?.Clear();
        _componentGroup = null;
    }

    public void RegisterNonComponentListener(ILifecycleControlledObject member) =>
        member.RegisterWithComponentGroup(group, autoEnable: true);

    public void UnregisterNonComponentListener(ILifecycleControlledObject member) =>
        member.UnregisterFromComponentGroup();

    /// <summary>One line for each member, here or in a container below, that a dependency keeps disabled.</summary>
    public IEnumerable<string> DescribeWaiting() => _componentGroup?.DescribeWaiting() ?? [];

    private static T? Usable<T>(T? found, bool mustBeEnable) where T : class =>
        !mustBeEnable || found is Component { enabled: true } ? found : null;
}
