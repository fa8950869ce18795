namespace Kestrune.Core.Model;

// Dependencies reach the group when the owner joins it: declare them in a constructor or in onSetupDependencies.
public sealed partial class Lifecycle
{
    private readonly List<Dependency> _dependencies = [];

    private enum DependencyType
    {
        Required,
        Optional,
        Implicit,
        Anti,
    }

    /// <summary>
    /// The owner is enabled only while a member of exactly that type, or one registered under it, is. The setter
    /// runs before every enable.
    /// </summary>
    public void AddDependency<T>(Action<T>? setter = null) where T : class =>
        _dependencies.Add(Dependency.Create<T>(DependencyType.Required, setter!));

    /// <summary>Never blocks: before every enable the setter gets the member, enabled or not, or none.</summary>
    public void AddDependencyOptional<T>(Action<T?> setter) where T : class =>
        _dependencies.Add(Dependency.Create(DependencyType.Optional, setter));

    /// <summary>An optional dependency on something that the owner knows to be there.</summary>
    public void AddDependencyImplicit<T>(Action<T> setter) where T : class =>
        _dependencies.Add(Dependency.Create<T>(DependencyType.Implicit, setter!));

    public void DependsOn(Type componentType)
    {
        EnsureNotDestroyed();
        _dependencies.Add(new Dependency(componentType, DependencyType.Required));
    }

    /// <summary>An enabled member of that type keeps the owner from being enabled, but never disables it.</summary>
    public void DependsOnNot(Type componentType)
    {
        EnsureNotDestroyed();
        _dependencies.Add(new Dependency(componentType, DependencyType.Anti));
    }

    private void SetupDependencies(IComponentGroup componentGroup)
    {
        EnsureNotDestroyed();
        RaiseAndClear(_onSetupDependencies);
        foreach (var (type, kind, _) in _dependencies)
        {
            var isAnti = kind == DependencyType.Anti;
            componentGroup.SetDependency(lifecycleId, type, isAnti, isAnti || kind == DependencyType.Required);
        }
    }

    private void Inject(IReadOnlyDictionary<Type, Component?> injectedDependencies)
    {
        foreach (var (type, _, setter) in _dependencies)
        {
            if (setter is null)
                continue;
            if (injectedDependencies.TryGetValue(type, out var component))
                setter(component);
            else
                warning($"Component type {owner.GetType()} is missing instance for dependency type {type}");
        }
    }

    private sealed record Dependency(Type type, DependencyType dependencyType, Action<Component?>? setter = null)
    {
        public static Dependency Create<T>(DependencyType dependencyType, Action<T?>? setter) where T : class =>
            new(typeof(T), dependencyType, setter is null ? null : component => setter(component as T));
    }
}
