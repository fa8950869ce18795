using System.Collections.ObjectModel;

namespace Kestrune.Core.Model;

/// <summary>
/// Enables and disables its members as their dependencies come and go. A member's handlers may make further requests;
/// each is applied in full before the list that caused it goes on.
/// </summary>
public sealed class ComponentGroup : IComponentGroup
{
    private const int MaxEnableAllPasses = 101;

    private static int nextChangeOrder;

    public readonly string debugName;

    private readonly List<ComponentGroup> _children = [];
    private ComponentGroupMembers _members = new();
    private DependencyMap _dependencyMap;
    private ComponentGroup? _parent;

    public ComponentGroup(string debugName, ComponentGroup? parent = null)
    {
        this.debugName = debugName;
        _parent = parent;
        _dependencyMap = new DependencyMap(parent?._dependencyMap);
        parent?.onComponentChanges += HandleParentComponentChanges;
        parent?._children.Add(this);
    }

    public Action<List<ComponentGroupMemberChange>, int>? onComponentChanges { get; set; }

    public void Register(
        int lifecycleId,
        Type type,
        SetEnabledAction setEnabledAction,
        bool autoEnable,
        Func<Component?>? getReferenceFunc = null,
        Type? interfaceType = null)
    {
        _members.Add(new ComponentGroupMember(lifecycleId, type, interfaceType, setEnabledAction, getReferenceFunc));
        _dependencyMap.Add(lifecycleId, type, autoEnable, interfaceType, nextChangeOrder++);
    }

    public void Unregister(int lifecycleId)
    {
        RequestSetEnabled(lifecycleId, false);
        Remove(lifecycleId);
    }

    public void UnregisterAll(Type type)
    {
        var leaving = _members.GetAll(type);
        foreach (var member in leaving)
            RequestSetEnabled(member.lifecycleId, false);
        foreach (var member in leaving)
            Remove(member.lifecycleId);
    }

    public void SetDependency(int lifecycleId, Type dependencyType, bool isAntiDependency, bool required) =>
        _dependencyMap.SetDependency(lifecycleId, dependencyType, isAntiDependency, required);

    public bool RequestSetEnabled(int lifecycleId, bool enabled)
    {
        var changeOrder = nextChangeOrder++;
        var changes = BorrowChangeList();
        var accepted = true;
        if (enabled)
            accepted = _dependencyMap.TryEnable(lifecycleId, changes, changeOrder);
        else
            _dependencyMap.Disable(lifecycleId, changes, changeOrder);
        ProcessGroupMemberChanges(changes, changeOrder);
        return accepted;
    }

    public void RequestSetAllEnabled(bool enabled)
    {
        var waiting = _members.GetAll();
        for (var pass = 0; pass < MaxEnableAllPasses; pass++)
        {
            var before = waiting.Count;
            for (var i = before - 1; i >= 0; i--)
            {
                if (RequestSetEnabled(waiting[i].lifecycleId, enabled))
                    waiting.RemoveAt(i);
            }

            if (waiting.Count == 0 || waiting.Count == before)
                return;
        }

        error("EnableAll encountered endless change loop");
    }

    public T? Get<T>() where T : class => Get(typeof(T)) as T;

    public Component? Get(Type type) => _members.Get(type)?.reference ?? _parent?.Get(type);

    public T? GetInterface<T>() where T : class => GetInterface(typeof(T)) as T;

    public List<T> GetAll<T>() where T : class
    {
        var own = _members.GetAll(typeof(T));
        return own.Count == 0 && _parent is not null
            ? _parent.GetAll<T>()
            : own.ConvertAll(member => (T)(object)member.reference);
    }

    public bool HasMemberOfType(Type type) => _members.Get(type) is not null;

    public void Clear(bool disconnectFromParent = true)
    {
        _members = new ComponentGroupMembers();
        _dependencyMap = new DependencyMap();
        if (!disconnectFromParent || _parent is null)
            return;
        _parent.onComponentChanges -= HandleParentComponentChanges;
        _parent._children.Remove(this);
        _parent = null;
    }

    internal IEnumerable<string> DescribeWaiting()
    {
        foreach (var member in _members.GetAll())
        {
            if (_dependencyMap.FindBlocker(member.lifecycleId) is not { } blocker)
                continue;
            var relation = blocker.anti ? "is blocked by" : "waits for";
            yield return $"{debugName}: {member.type.Name} {relation} {blocker.type.Name}";
        }

        foreach (var line in _children.SelectMany(child => child.DescribeWaiting()))
            yield return line;
    }

    private static List<ComponentGroupMemberChange> BorrowChangeList() =>
        SimplePool<List<ComponentGroupMemberChange>>.Get(static () => []);

    private Component? GetInterface(Type type) => _members.GetInterface(type)?.reference ?? _parent?.GetInterface(type);

    private void HandleParentComponentChanges(List<ComponentGroupMemberChange> parentChanges, int changeOrder)
    {
        // A handler of an earlier child may have cut this group loose, after the parent began to tell its children.
        if (_parent is not { } parent)
            return;
        var changes = BorrowChangeList();
        _dependencyMap.RespondToParentGroupChanges(parentChanges, changeOrder, parent._dependencyMap, changes);
        ProcessGroupMemberChanges(changes, changeOrder);
    }

    /// <summary>Applies a borrowed list, passes it on to the child groups and gives it back.</summary>
    /// <remarks>
    /// A handler may ask again for a member whose change waits further down this list. That request is applied in full
    /// before the handler returns, so the waiting change is out of date: it is not applied, or a member disabled from a
    /// handler would be enabled right after, against its group's word. Nor does a child group take it up: the handlers
    /// of an earlier child may have made it out of date too, so each child weighs it when it hears the list.
    /// </remarks>
    private void ProcessGroupMemberChanges(List<ComponentGroupMemberChange> changes, int changeOrder)
    {
        foreach (var change in changes)
            _members.Get(change.lifecycleId)?.lockedForChange = true;
        foreach (var change in changes)
        {
            if (_members.Get(change.lifecycleId) is not { } member)
                continue;
            if (_dependencyMap.Holds(change))
            {
                var found = Resolve(change.dependencyTypes);
                member.setEnabledAction(change.newEnabledState, found);
                GiveBack(found);
            }

            member.lockedForChange = false;
            if (member.scheduledForRemoval)
                Remove(member.lifecycleId);
        }

        if (changes.Count > 0)
            onComponentChanges?.Invoke(changes, changeOrder);
        changes.Clear();
        SimplePool<List<ComponentGroupMemberChange>>.Put(changes);
    }

    // Borrowed for the one call that injects them: a handler may enable others, which borrow their own meanwhile.
    private IReadOnlyDictionary<Type, Component?> Resolve(IReadOnlyList<Type>? dependencyTypes)
    {
        if (dependencyTypes is null)
            return ReadOnlyDictionary<Type, Component?>.Empty;
        var found = SimplePool<Dictionary<Type, Component?>>.Get(static () => []);
        foreach (var type in dependencyTypes)
            found[type] = Get(type) ?? GetInterface(type);
        return found;
    }

    private static void GiveBack(IReadOnlyDictionary<Type, Component?> found)
    {
        if (found is not Dictionary<Type, Component?> borrowed)
            return;
        borrowed.Clear();
        SimplePool<Dictionary<Type, Component?>>.Put(borrowed);
    }

    private void Remove(int lifecycleId)
    {
        if (_members.Get(lifecycleId) is not { } member)
            return;
        if (member.lockedForChange)
        {
            member.scheduledForRemoval = true;
            return;
        }

        _dependencyMap.Remove(lifecycleId);
        _members.Remove(member);
    }
}
