namespace Kestrune.FeatureBackend.Model;

/// <summary>One entry of the wallet. The gateway's wallet fills only the id and the amount.</summary>
public sealed class InventoryItem(string id, long? amount)
{
    public string Id { get; } = id;
    public long? Amount { get; set; } = amount;
    public object? DisplayProperties { get; set; }
    public DateTime? ExpirationDate { get; set; }
    public string? StackId { get; set; }
    public string? Type { get; set; }
}
