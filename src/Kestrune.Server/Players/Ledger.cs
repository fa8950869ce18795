using System.Collections.Immutable;
using Kestrune.Orvel.Client.Core.Payloads;

namespace Kestrune.Server.Players;

/// <summary>What a request gave and took, one line for each item. The client's wallet follows these lines.</summary>
internal sealed class Ledger
{
    private readonly OrderedDictionary<(RewardType Type, string Id), long> _given = [];
    private readonly OrderedDictionary<(RewardType Type, string Id), long> _taken = [];

    /// <summary>A negative change is an amount taken.</summary>
    public void Record(RewardType type, string id, long change)
    {
        if (change == 0)
            return;

        var lines = change > 0 ? _given : _taken;
        lines[(type, id)] = lines.GetValueOrDefault((type, id)) + Math.Abs(change);
    }

    /// <summary>Changes a counter within its limits, records what really changed, and returns the new value.</summary>
    public int Add(int counter, long amount, RewardType type, string id)
    {
        var changed = counter.Plus(amount);
        Record(type, id, changed - counter);
        return changed;
    }

    public PlayerNotifications ToNotifications() => new(ToItems(_given), ToItems(_taken));

    private static ImmutableList<ItemResult> ToItems(OrderedDictionary<(RewardType Type, string Id), long> lines) =>
        [.. lines.Select(line => new ItemResult(line.Key.Id, line.Value, line.Key.Type))];
}
