namespace Kestrune.Core.Model;

/// <summary>The results of the last match. They outlive its arena, until the next one starts.</summary>
public sealed class PostMatchResult(Game game, ClientMatchEndData data, BattlepassLevelsGained levels)
    : GameComponent(game)
{
    public ClientMatchEndData data { get; } = data;

    public ClientMatchEndPlayerData? localPlayerResult { get; } =
        data.characterMatchResults.FirstOrDefault(player => player is { isLocalPlayer: true, isHuman: true });

    public int previousBattlepassLevel => levels.previousLevel;
    public int newBattlepassLevel => levels.newLevel;
}
