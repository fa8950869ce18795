/*
 * Holds the outcome of a match, with its round results and one record per character, and writes
 * and reads it for the network. The character records have to be made before SetGameModeResults,
 * which fills in the ranks of those that exist. The arena definition does not travel: each peer
 * looks it up by code name when a property needs it. As a struct it is copied by assignment, but
 * the copies share their lists and player records, so a reward set through one copy shows in the
 * other.
 */
namespace Kestrune.Core.Model;

/// <summary>The one account of a match that every peer is given. The fields travel in the order declared.</summary>
public struct ClientMatchEndData : ISerialize
{
    public ArenaQuitReason arenaQuitReason;
    public long matchStartTicks;

    /// <summary>The one early leaver whom this is for; none or empty when it is for everybody.</summary>
    public string? requesterClientId;

    /// <summary>Who first hit another character.</summary>
    public string? firstBloodPlayerId;

    public string? arenaCodeName;
    public string? winningTeamName;

    /// <summary>
    /// Both lists stay null until they are set or read; the properties below show null as an empty
    /// list.
    /// </summary>
    private List<RoundResult>? _roundResults;
    internal List<ClientMatchEndPlayerData>? _characterMatchResults;

    public readonly IReadOnlyList<RoundResult> roundResults => _roundResults ?? [];
    public readonly IReadOnlyList<ClientMatchEndPlayerData> characterMatchResults => _characterMatchResults ?? [];

    public readonly bool winnerDetermined => arenaQuitReason is ArenaQuitReason.GameModeFinish
        or ArenaQuitReason.GameModeFinishByTimeout or ArenaQuitReason.GameModeFailSafeQuit
        or ArenaQuitReason.TutorialFinished;

    public readonly ArenaDefinition? arenaDefinition
    {
        get
        {
            // Nothing is cached, so each read searches again. Without a current game or a known
            // arena it warns and gives null, upon which gameMode and mapDisplayName warn once more
            // and give an empty text.
            var definition = Game.Current?.components.Get<ArenaDefinitions>().Get(arenaCodeName ?? "", optional: true);
            if (definition is null)
                warning($"arenaDefinitions does not have arenaCodeName={arenaCodeName}");
            return definition;
        }
    }

    public readonly string gameMode => arenaDefinition?.gameMode ?? Missing(nameof(gameMode));
    public readonly string mapDisplayName => arenaDefinition?.basic.displayName ?? Missing(nameof(mapDisplayName));

    public readonly bool IsLocalPlayerWinner => IsWinner(Game.Current?.localPlayerSessionParameters.playerId);

    public readonly bool IsWinner(Character character) => IsWinner(character.playerID);

    public void SetRoundResults(List<RoundResult> rounds) => _roundResults = rounds;

    /// <summary>
    /// Builds new records from the characters' present figures. Ranks and rewards set on earlier
    /// records are lost, so this goes first.
    /// </summary>
    public void RetrieveClientMatchEndPlayerData(IEnumerable<Character> characters) =>
        _characterMatchResults = [.. characters.Select(character => new ClientMatchEndPlayerData(character))];

    /// <summary>
    /// It can be readonly because it changes the player objects and not the struct. A player
    /// without an entry keeps the result it had.
    /// </summary>
    public readonly void SetGameModeResults(IReadOnlyDictionary<string, GameModePlayerResult> resultsByPlayerId)
    {
        foreach (var player in characterMatchResults)
        {
            if (resultsByPlayerId.TryGetValue(player.playerID, out var result))
                player.SetGameModeResults(result);
        }
    }

    public readonly void Serialize(IBinaryWriter writer)
    {
        // The order must match Deserialize call for call, since no field names are written.
        writer.WriteEnum(arenaQuitReason);
        writer.WriteLong(matchStartTicks);
        writer.WriteString(requesterClientId);
        writer.WriteString(firstBloodPlayerId);
        writer.WriteString(arenaCodeName);
        writer.WriteString(winningTeamName);
        writer.WriteSerializableList(_roundResults);
        writer.WriteSerializableList(_characterMatchResults);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadEnum(out arenaQuitReason);
        reader.ReadLong(out matchStartTicks);
        reader.ReadString(out requesterClientId);
        reader.ReadString(out firstBloodPlayerId);
        reader.ReadString(out arenaCodeName);
        reader.ReadString(out winningTeamName);
        reader.ReadSerializableList(out _roundResults);
        reader.ReadSerializableList(out _characterMatchResults);
    }

    private static string Missing(string member)
    {
        warning($"{member} cannot reference arenaDefinition");
        return "";
    }

    /// <summary>
    /// A null id, or one without a record, counts as not having won.
    /// </summary>
    private readonly bool IsWinner(string? playerId) =>
        characterMatchResults.FirstOrDefault(player => player.playerID == playerId)?.gameModeResult.ConsiderAsWinner
        ?? false;
}
