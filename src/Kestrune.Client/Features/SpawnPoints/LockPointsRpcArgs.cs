/*
 * Carries a list of point ids over the network, written and read as one Guid list.
 */
namespace Kestrune.Core.Model;

public struct LockPointsRpcArgs : ISerialize
{
    public List<Guid>? ids;

    public readonly void Serialize(IBinaryWriter writer) => writer.WriteGuidList(ids);

    public void Deserialize(IBinaryReader reader) => reader.ReadGuidList(out ids);
}
