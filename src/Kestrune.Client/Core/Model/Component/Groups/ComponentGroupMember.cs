namespace Kestrune.Core.Model;

/// <summary>One lifecycle's registration in one group.</summary>
internal sealed class ComponentGroupMember(
    int lifecycleId, Type type, Type? interfaceType, SetEnabledAction setEnabledAction, Func<Component?>? getReference)
{
    public int lifecycleId { get; } = lifecycleId;
    public Type type { get; } = type;
    public Type? interfaceType { get; } = interfaceType;
    public SetEnabledAction setEnabledAction { get; } = setEnabledAction;

    /// <summary>A change of this member is waiting in a list being applied, so it cannot leave yet.</summary>
    public bool lockedForChange { get; set; }

    public bool scheduledForRemoval { get; set; }

    public Component reference => field ??= getReference?.Invoke()
        ?? throw new InvalidOperationException($"Reference not valid for member {lifecycleId} of type {type}");
}
