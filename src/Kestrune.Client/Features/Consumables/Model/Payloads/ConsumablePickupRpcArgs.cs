/*
 * Tells peers which character picks up which consumable.
 */
namespace Kestrune.FeatureConsumables.Model;

/// <param name="characterId">The picker's view id.</param>
public record struct ConsumablePickupRpcArgs(int consumableId, int characterId) : ISerialize
{
    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteInt(consumableId);
        writer.WriteInt(characterId);
    }

    /// <summary>
    /// C# evaluates the arguments from left to right, which matches the order of writing.
    /// </summary>
    public void Deserialize(IBinaryReader reader) => this = new(reader.NextInt(), reader.NextInt());
}
