namespace Kestrune.Core.Model;

/// <summary>Says how strong the next match's bots are, from the rung of the ladder that the backend keeps.</summary>
public sealed class Ascension : GameComponent
{
    private static readonly int[] _allEasyBots = [99, 0, 0];

    public Ascension(Game game) : base(game) => lifecycle.AddDependency<LocalPlayerData>();

    /// <summary>Whether the player meets other people, through the regional matchmaking service.</summary>
    public bool IsAscended =>
        game.components.GetOptional<DebugSettings>() is { enableMatchMaking: true }
        || game.realtimeNetwork.AppliedRegion is { hostsRoomsForPeople: true };

    /// <summary>How many bots of each <see cref="BotDifficulties"/> the match may take.</summary>
    public List<int> GetBotsDifficultiesForNextMatch(string gameModeCodeName)
    {
        var mode = gameModeCodeName == GameModeType.TUTORIAL ? GameModeType.BATTLE_ROYALE : gameModeCodeName;
        if (game.localPlayerData.ascension.StateNameFor(mode) is not { Length: > 0 } name)
            return [.. _allEasyBots];

        var state = game.staticData.ascension.States.Find(each => each.StateName == name)
            ?? throw new InvalidOperationException($"No ascension data matching user. Current state name: {name}");
        return [.. state.BotsByDifficulty ?? []];
    }
}
