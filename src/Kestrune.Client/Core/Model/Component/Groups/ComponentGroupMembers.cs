/*
 * Keeps the members of one group findable in three ways, and Add and Remove keep these indexes in
 * step. A lookup by type goes through SubTypesOf, which remembers for each queried type the
 * concrete types assignable to it. Those remembered lists hold types and not members, so only the
 * first member of a new concrete type has to update them.
 */
namespace Kestrune.Core.Model;

/// <summary>A group's members, indexed by id, by concrete type and by the further type they registered under.</summary>
internal sealed class ComponentGroupMembers
{
    private readonly OrderedDictionary<int, ComponentGroupMember> _membersById = [];
    private readonly OrderedDictionary<Type, List<ComponentGroupMember>> _membersByType = [];
    private readonly Dictionary<Type, ComponentGroupMember> _membersByInterface = [];
    private readonly Dictionary<Type, List<Type>> _knownSubTypes = [];

    public ComponentGroupMember? Get(int lifecycleId) =>
        _membersById.TryGetValue(lifecycleId, out var member) ? member : null;

    /// <summary>The first member assignable to the type.</summary>
    public ComponentGroupMember? Get(Type type)
    {
        foreach (var subType in SubTypesOf(type))
        {
            // A type whose members have all left keeps its empty list, so the search passes over
            // it to the next type.
            if (_membersByType[subType] is [var first, ..])
                return first;
        }

        return null;
    }

    public ComponentGroupMember? GetInterface(Type interfaceType) =>
        _membersByInterface.GetValueOrDefault(interfaceType);

    /// <summary>
    /// The result is a new list, so a caller can remove members while it walks through it.
    /// </summary>
    public List<ComponentGroupMember> GetAll(Type type) => [.. SubTypesOf(type).SelectMany(sub => _membersByType[sub])];

    /// <summary>In registration order.</summary>
    public List<ComponentGroupMember> GetAll() => [.. _membersById.Values];

    public void Add(ComponentGroupMember member)
    {
        // A duplicate id throws here, before the other indexes are touched.
        _membersById.Add(member.lifecycleId, member);
        if (!_membersByType.TryGetValue(member.type, out var ofType))
        {
            _membersByType.Add(member.type, ofType = []);
            // Queries answered before this type appeared would otherwise never find it. The
            // queried type itself goes to the front, others to the end.
            foreach (var (queried, subTypes) in _knownSubTypes)
            {
                if (queried.IsAssignableFrom(member.type))
                    subTypes.Insert(queried == member.type ? 0 : subTypes.Count, member.type);
            }
        }

        ofType.Add(member);
        if (member.interfaceType is not null)
            _membersByInterface[member.interfaceType] = member;
    }

    public void Remove(ComponentGroupMember member)
    {
        _membersById.Remove(member.lifecycleId);
        _membersByType[member.type].Remove(member);
        // A later registration under the same type replaces the earlier one, so a replaced member
        // must not take its successor's entry along.
        if (member.interfaceType is not null && GetInterface(member.interfaceType) == member)
            _membersByInterface.Remove(member.interfaceType);
    }

    /// <summary>The first query answers in registration order; later ones put the queried type itself first.</summary>
    private List<Type> SubTypesOf(Type type) => _knownSubTypes.GetValueOrDefault(type) ?? FindSubTypes(type);

    private List<Type> FindSubTypes(Type type)
    {
        var (found, own) = (new List<Type>(), false);
        foreach (var subType in _membersByType.Keys)
        {
            if (type.IsAssignableFrom(subType))
                found.Add(subType);
            own |= subType == type;
        }

        var known = new List<Type>(found.Count);
        if (own)
            known.Add(type);
        foreach (var subType in found)
        {
            if (subType != type)
                known.Add(subType);
        }

        _knownSubTypes[type] = known;
        return found;
    }
}
