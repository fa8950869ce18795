namespace Kestrune.Core.Model;

/// <param name="dependencyTypes">What to inject, for an enabling change of a member that declared any.</param>
public readonly record struct ComponentGroupMemberChange(
    int lifecycleId, Type lifecycleOwnerType, bool newEnabledState, IReadOnlyList<Type>? dependencyTypes);
