namespace Kestrune.FeatureBackend.Model;

public sealed class InventoryItem(string id, long? amount)
{
    public string Id { get; } = id;
    public long? Amount { get; set; } = amount;
}
