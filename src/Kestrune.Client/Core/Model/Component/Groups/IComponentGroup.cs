namespace Kestrune.Core.Model;

/// <summary>Tells a member its new state and, when enabling, what was found for each of its dependencies.</summary>
public delegate void SetEnabledAction(bool enabled, IReadOnlyDictionary<Type, Component?> injectedDependencies);

/// <summary>The registry behind a container. Every request is applied completely before it returns.</summary>
public interface IComponentGroup
{
    /// <summary>Raised with each change list and its change order, after the list was applied.</summary>
    Action<List<ComponentGroupMemberChange>, int>? onComponentChanges { get; set; }

    void Register(
        int lifecycleId,
        Type type,
        SetEnabledAction setEnabledAction,
        bool autoEnable,
        Func<Component?>? getReferenceFunc = null,
        Type? interfaceType = null);

    void Unregister(int lifecycleId);
    void UnregisterAll(Type type);
    void SetDependency(int lifecycleId, Type dependencyType, bool isAntiDependency, bool required);

    /// <summary>False only when a request to enable is refused or changes nothing.</summary>
    bool RequestSetEnabled(int lifecycleId, bool enabled);

    void RequestSetAllEnabled(bool enabled);
    T? Get<T>() where T : class;
    Component? Get(Type type);
    List<T> GetAll<T>() where T : class;
    bool HasMemberOfType(Type type);
    void Clear(bool disconnectFromParent = true);
    T? GetInterface<T>() where T : class;
}
