using System.Text;

namespace Kestrune.Rooms;

/// <summary>The named values of a room or a player.</summary>
public sealed class PropertyTable : Dictionary<string, RoomValue>
{
    public PropertyTable() { }

    public PropertyTable(IEnumerable<KeyValuePair<string, RoomValue>> entries) : base(entries) { }

    internal bool IsWithinLimits =>
        Count <= RoomLimits.PropertiesPerTable
        && Keys.All(RoomLimits.IsName)
        && this.Sum(entry => Encoding.UTF8.GetByteCount(entry.Key) + (long)entry.Value.Content.Length)
            <= RoomLimits.BytesPerTable;

    public string? Text(string key) => this.GetValueOrDefault(key)?.AsText;

    public byte[]? Bytes(string key) => this.GetValueOrDefault(key)?.AsBytes;

    /// <summary>Applies all of the changes, or none if the table would outgrow its limits.</summary>
    internal bool TryMerge(PropertyTable changes)
    {
        var merged = new PropertyTable(changes.UnionBy(this, entry => entry.Key));
        if (!merged.IsWithinLimits)
            return false;
        foreach (var (key, value) in changes)
            this[key] = value;
        return true;
    }
}
