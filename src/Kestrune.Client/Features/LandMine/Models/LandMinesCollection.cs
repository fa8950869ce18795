using System.Collections.ObjectModel;
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.FeatureLandMine.Model;

/// <summary>The live mines of an arena, by id.</summary>
public sealed class LandMinesCollection() : ReadOnlyDictionary<int, LandMine>(new Dictionary<int, LandMine>())
{
    public IReadOnlyDictionary<int, LandMine> mapById => this;

    /// <summary>A mine whose id is taken replaces the one that had it, after the complaint.</summary>
    public void Add(LandMine mine)
    {
        ensure(!ContainsKey(mine.id), () => $"Mine {mine.id} was placed twice");
        Dictionary[mine.id] = mine;
    }

    public bool TryGet(int mineId, [MaybeNullWhen(false)] out LandMine mine) => TryGetValue(mineId, out mine);

    public void Remove(int mineId) => Dictionary.Remove(mineId);
}
