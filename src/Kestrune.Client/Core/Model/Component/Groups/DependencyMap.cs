namespace Kestrune.Core.Model;

/// <summary>
/// Decides which members of a group may be enabled, and turns one request into a change list: the member first, then
/// its dependants depth-first in the order they declared. It calls nobody; the group applies the list.
/// </summary>
internal sealed class DependencyMap(DependencyMap? parent = null)
{
    private readonly Dictionary<Type, List<int>> _dependantLifecyclesByType = [];
    private readonly Dictionary<int, LifecycleState> _instanceStatesById = [];

    /// <summary>One flag for each concrete type: with two members of a type, the last change wins.</summary>
    private readonly Dictionary<Type, bool> _dependencyActivationByType =
        new(parent?._dependencyActivationByType ?? []);

    private readonly Dictionary<Type, Type> _interfaceMap = new(parent?._interfaceMap ?? []);

    public void Add(int lifecycleId, Type type, bool autoEnable, Type? interfaceType, int changeOrder)
    {
        _instanceStatesById.Add(lifecycleId, new(lifecycleId, type, interfaceType, autoEnable, changeOrder));
        if (interfaceType is not null)
            _interfaceMap[interfaceType] = type;
    }

    public void Remove(int lifecycleId) => _instanceStatesById.Remove(lifecycleId);

    public void SetDependency(int lifecycleId, Type dependencyType, bool isAntiDependency, bool required)
    {
        if (!_dependantLifecyclesByType.TryGetValue(dependencyType, out var dependants))
            _dependantLifecyclesByType.Add(dependencyType, dependants = []);
        dependants.Add(lifecycleId);
        _instanceStatesById.GetValueOrDefault(lifecycleId)?.Add(new(dependencyType, required, isAntiDependency));
    }

    public bool TryEnable(int lifecycleId, List<ComponentGroupMemberChange> changes, int changeOrder) =>
        TryChangeEnableInternal(lifecycleId, true, changes, changeOrder);

    public void Disable(int lifecycleId, List<ComponentGroupMemberChange> changes, int changeOrder) =>
        TryChangeEnableInternal(lifecycleId, false, changes, changeOrder);

    /// <summary>
    /// Notes every change above, but cascades only from the one member both groups hold: the owner. A change that the
    /// parent no longer holds was overtaken by a later request, which this map has heard of already.
    /// </summary>
    public void RespondToParentGroupChanges(
        List<ComponentGroupMemberChange> parentChanges,
        int changeOrder,
        DependencyMap parent,
        List<ComponentGroupMemberChange> changes)
    {
        foreach (var change in parentChanges)
        {
            if (!parent.Holds(change))
                continue;
            _dependencyActivationByType[change.lifecycleOwnerType] = change.newEnabledState;
            if (_instanceStatesById.TryGetValue(change.lifecycleId, out var owner))
                CheckDependantsForChangeEnable(owner, change.newEnabledState, changes, changeOrder);
        }
    }

    /// <summary>Whether the change still says what the member is: one that has left this map is disabled.</summary>
    public bool Holds(in ComponentGroupMemberChange change) =>
        _instanceStatesById.TryGetValue(change.lifecycleId, out var state)
            ? state.active == change.newEnabledState
            : !change.newEnabledState;

    /// <summary>The first dependency that keeps a disabled member from being enabled.</summary>
    public MapDependency? FindBlocker(int lifecycleId) =>
        _instanceStatesById.GetValueOrDefault(lifecycleId) is { active: false } state ? FindBlocker(state) : null;

    private bool CanEnable(LifecycleState state) => FindBlocker(state) is null;

    private MapDependency? FindBlocker(LifecycleState state)
    {
        foreach (var dependency in state.dependencies)
        {
            if (dependency.required && IsActive(dependency.type) == dependency.anti)
                return dependency;
        }

        return null;
    }

    private bool IsActive(Type type) =>
        _dependencyActivationByType.TryGetValue(type, out var active)
            ? active
            : _interfaceMap.TryGetValue(type, out var concrete)
                && _dependencyActivationByType.GetValueOrDefault(concrete);

    private bool TryChangeEnableInternal(
        int lifecycleId, bool enabled, List<ComponentGroupMemberChange> changes, int changeOrder)
    {
        if (!_instanceStatesById.TryGetValue(lifecycleId, out var state) || state.active == enabled)
            return false;
        if (enabled && !CanEnable(state))
            return false;
        state.active = enabled;
        _dependencyActivationByType[state.type] = enabled;
        changes.Add(new(lifecycleId, state.type, enabled, enabled ? state.dependencyTypes : null));
        CheckDependantsForChangeEnable(state, enabled, changes, changeOrder);
        return true;
    }

    private void CheckDependantsForChangeEnable(
        LifecycleState changed, bool enabled, List<ComponentGroupMemberChange> changes, int changeOrder)
    {
        if ((DependantsOf(changed.type) ?? DependantsOf(changed.interfaceType)) is not { } dependants)
            return;
        foreach (var id in dependants)
        {
            // One that registered after the request began, and did not ask to be enabled, is left to its creator.
            if (!_instanceStatesById.TryGetValue(id, out var dependant)
                || (!dependant.autoEnable && dependant.changeOrder > changeOrder))
                continue;
            if ((dependant.Find(changed.type) ?? dependant.Find(changed.interfaceType)) is { required: true } link)
                TryChangeEnableInternal(id, enabled || link.anti, changes, changeOrder);
        }
    }

    private List<int>? DependantsOf(Type? type) =>
        type is null ? null : _dependantLifecyclesByType.GetValueOrDefault(type);

    /// <param name="required">Set for anti dependencies too: it means that the entry has a say in enabling.</param>
    public readonly record struct MapDependency(Type type, bool required, bool anti);

    private sealed record LifecycleState(int id, Type type, Type? interfaceType, bool autoEnable, int changeOrder)
    {
        public bool active { get; set; }
        public List<MapDependency> dependencies { get; } = [];
        public List<Type>? dependencyTypes { get; private set; }

        public void Add(MapDependency dependency)
        {
            dependencies.Add(dependency);
            (dependencyTypes ??= []).Add(dependency.type);
        }

        public MapDependency? Find(Type? dependencyType)
        {
            foreach (var dependency in dependencies)
            {
                if (dependency.type == dependencyType)
                    return dependency;
            }

            return null;
        }
    }
}
