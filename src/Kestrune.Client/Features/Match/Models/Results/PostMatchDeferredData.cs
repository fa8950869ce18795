namespace Kestrune.Core.Model;

/// <summary>Counts the battle pass levels gained during one arena's life.</summary>
public sealed class PostMatchDeferredData : ArenaComponent
{
    public PostMatchDeferredData(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<LocalPlayerData>();
        lifecycle.onObserve += () =>
            lifecycle.Observe(game.localPlayerData.battlepass.events.onBattlepassLevelUp, levels.Add);
    }

    public BattlepassLevelsGained levels { get; } = new();
}
