using Kestrune.Server.Rewards;
using Kestrune.Server.Storage;

namespace Kestrune.Server.Players;

/// <summary>The accounts that one request touches: each is loaded once, and all are saved together.</summary>
internal sealed class Roster(Store store, GameData data, Random random, DateTimeOffset realTime)
{
    /// <summary>What a new account starts with, when the static data has a bundle of this name.</summary>
    private const string StarterBundle = "new_account";

    private readonly Dictionary<string, Player> _loaded = [];

    public Player Get(string id) =>
        _loaded.GetValueOrDefault(id) ?? Admit(store.FindAccount(id) ?? throw Refusal.Unknown("player", id));

    public Player Create()
    {
        // A name of this form makes the client ask the player for a real one.
        var name = $"Player{random.Next(1000, 10000)}";
        var player = Admit(new PlayerState { Id = Guid.NewGuid().ToString("N"), DisplayName = name });
        player.State.Loadout = [.. data.Levels.InitialAbilities.Select(id => data.Abilities[id].Basic.CodeName)];
        player.GiveBundle(data.Bundles.Find(StarterBundle)?.Name, 1);
        player.CatchUp();
        store.AddAccount(player.State);
        return player;
    }

    public void SaveAll()
    {
        foreach (var player in _loaded.Values)
            store.UpdateAccount(player.State);
    }

    private Player Admit(PlayerState state)
    {
        var player = new Player(state, data, random, realTime + store.GlobalTimeOffset);
        player.CatchUp();
        return _loaded[state.Id] = player;
    }
}
