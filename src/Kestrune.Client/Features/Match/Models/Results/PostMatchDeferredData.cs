namespace Kestrune.Core.Model;

/// <summary>The battle pass levels gained during one arena's life; both are -1 while there are none.</summary>
public sealed class PostMatchDeferredData : ArenaComponent
{
    public PostMatchDeferredData(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<LocalPlayerData>();
        lifecycle.onObserve += () =>
            lifecycle.Observe(game.localPlayerData.battlepass.events.onBattlepassLevelUp, HandleLevelUp);
    }

    public int previousBattlepassLevel { get; private set; } = -1;
    public int newBattlepassLevel { get; private set; } = -1;

    private void HandleLevelUp(int previousLevel, int newLevel)
    {
        if (previousBattlepassLevel <= 0)
            previousBattlepassLevel = previousLevel;
        newBattlepassLevel = newLevel;
    }
}
