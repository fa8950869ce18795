/*
 * Holds at most one carried consumable: it is expected to be empty when filled, and ConsumeBy
 * empties it whether or not the strategy allows the use.
 */
namespace Kestrune.FeatureConsumables.Model;

public sealed class ConsumableSlot(int id)
{
    public int id { get; } = id;
    public Consumable? consumable { get; private set; }
    public bool isEmpty => consumable is null;

    public void FillWith(Consumable carried)
    {
        ensure(isEmpty);
        consumable = carried;
    }

    public void ConsumeBy(Character character)
    {
        if (!ensure(!isEmpty))
            return;
        consumable!.Use(character);
        Clear();
    }

    public void Clear() => consumable = null;
}
