/*
 * Plain records that describe groups, their members and the state of each dependency. Their lists
 * compare by reference, so two equal-looking trees are normally unequal.
 */
namespace Kestrune.Core.Model;

/// <summary>A tree of groups, written down for inspection.</summary>
public sealed record ComponentGroupTreeInfo(List<ComponentGroupInfo> componentGroups);

/// <summary>
/// The children list can be filled after construction, which lets parent and child refer to each
/// other.
/// </summary>
public sealed record ComponentGroupInfo(
    string name,
    List<ComponentGroupMemberTypeState> members,
    ComponentGroupInfo? parent,
    List<ComponentGroupInfo> children);

public sealed record ComponentGroupMemberTypeState(
    Type type, Type? interfaceType, bool active, List<DependencyState> dependencies);

public sealed record DependencyState(ComponentGroupMemberTypeState memberTypeState, bool required, bool anti);
