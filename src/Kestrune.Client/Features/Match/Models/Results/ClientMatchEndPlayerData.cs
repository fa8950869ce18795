/*
 * Takes a snapshot of one character's counters and carries it, with the game mode's ranking and
 * the backend's rewards, between peers. The constructor copies the figures from the live
 * character; the two setters add ranking and rewards afterwards, and only what is set before
 * Serialize reaches the others. Deserialize fills an empty record and must read in the order in
 * which Serialize writes. It takes its texts through ReadText and its item counts through
 * ReadCount, so null texts become empty and impossible counts throw.
 */
using Kestrune.Orvel.Match.API.Client;
using Newtonsoft.Json;

namespace Kestrune.Core.Model;

/// <summary>One hero's figures, rank and rewards in a match.</summary>
public sealed class ClientMatchEndPlayerData : ISerialize
{
    public bool isPlayer;
    public bool isHuman;
    public string playerID = "";
    public int killCount;
    public int deathCount;
    public int totalDamage;
    public int totalHeal;
    public int consumableCount;
    public float survivalTime;
    public string playerDisplayName = "";
    public string characterCodeName = "";

    /// <summary>None outside the modes that are played for gold.</summary>
    public int? gold;

    /// <summary>Pick-ups by definition id.</summary>
    public Dictionary<string, int> consumableCountByType = [];

    public string[] abilities = [];

    public ClientMatchEndPlayerData() { }

    public ClientMatchEndPlayerData(Character character)
    {
        var (kills, combat, pickUps) =
            (character.killCounter, character.combatStatsCounter, character.consumableCounter);
        isPlayer = character.isPlayer;
        isHuman = !character.isAI;
        playerID = character.playerID;
        killCount = kills.playerKillCount;
        deathCount = kills.deathCount;
        totalDamage = combat.DamageDealt;
        totalHeal = combat.HealDealt;
        consumableCount = pickUps.ConsumablesPickedUp;
        survivalTime = character.survivalTimeCounter.TotalTimeAlive;
        // Only a null name falls back to these words; an empty one is kept.
        playerDisplayName = character.playerSessionParameters.displayName
            ?? (character.isLocalHumanPlayer ? "You" : "Unknown");
        characterCodeName = character.unmodifiedDefinition.basic.codeName;
        gold = character.gold.amount;
        team = character.teamId;
        consumableCountByType = pickUps.ConsumablesPickedUpByType;
        // The filter compares code names with the names of the AbilityId members. Renaming one
        // without the other would let that ability into the list.
        abilities =
        [
            .. character.allAbilities.Select(ability => ability.definition.basic.codeName)
                .Where(name => name is not (nameof(AbilityId.Ghost) or nameof(AbilityId.Regenerate))),
        ];
    }

    /// <summary>Known only to the peer that built the record: it does not travel.</summary>
    public int team { get; init; }

    /// <summary>
    /// Until it is set, this holds rank 0 throughout with no win and no rewards, so rank 0 alone
    /// does not show that a player came first.
    /// </summary>
    public GameModePlayerResult gameModeResult { get; private set; }
    /// <summary>
    /// Starts as Zero and not as null, so a player whom the backend did not answer for can still be
    /// serialized, and MatchResultCommunicationHandler, which compares with Zero, sees no reward.
    /// </summary>
    public EndMatchPlayerResult serverResult { get; private set; } = EndMatchPlayerResult.Zero;
    public bool isLocalPlayer => playerID == Game.Current?.localPlayerSessionParameters.playerId;

    public void SetGameModeResults(GameModePlayerResult result) => gameModeResult = result;

    public void SetServerResult(EndMatchPlayerResult result) => serverResult = result;

    public void Serialize(IBinaryWriter writer)
    {
        writer.WriteBool(isPlayer);
        writer.WriteBool(isHuman);
        writer.WriteString(playerID);
        writer.WriteInt(killCount);
        writer.WriteInt(deathCount);
        writer.WriteInt(totalDamage);
        writer.WriteInt(totalHeal);
        writer.WriteInt(consumableCount);
        writer.WriteFloat(survivalTime);
        writer.WriteString(playerDisplayName);
        writer.WriteString(characterCodeName);
        // Gold is optional, so writing and reading must both use the overload for a nullable
        // number.
        writer.WriteInt(gold);
        // The count goes first to tell the reader how many pairs follow: two kinds of pick-up give
        // 2, id, count, id, count.
        writer.WriteInt(consumableCountByType.Count);
        foreach (var (id, count) in consumableCountByType)
        {
            writer.WriteString(id);
            writer.WriteInt(count);
        }

        // Deserialize takes this apart by hand as a count followed by that many strings, so it
        // depends on that layout.
        writer.WriteStringArray(abilities);
        gameModeResult.Serialize(writer);
        writer.WriteString(JsonConvert.SerializeObject(serverResult));
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadBool(out isPlayer);
        reader.ReadBool(out isHuman);
        playerID = ReadText(reader);
        reader.ReadInt(out killCount);
        reader.ReadInt(out deathCount);
        reader.ReadInt(out totalDamage);
        reader.ReadInt(out totalHeal);
        reader.ReadInt(out consumableCount);
        reader.ReadFloat(out survivalTime);
        playerDisplayName = ReadText(reader);
        characterCodeName = ReadText(reader);
        reader.ReadInt(out gold);
        consumableCountByType = [];
        for (var left = ReadCount(reader); left > 0; left--)
        {
            var id = ReadText(reader);
            reader.ReadInt(out int count);
            // Add throws when an id comes twice, which Serialize cannot produce because it walks a
            // dictionary.
            consumableCountByType.Add(id, count);
        }

        // The collection expression runs the query to its end here, so all the strings are taken
        // in order before the game mode result is read.
        abilities = [.. Enumerable.Range(0, ReadCount(reader)).Select(_ => ReadText(reader))];
        gameModeResult = reader.ReadSerializable<GameModePlayerResult>();

        // A member left out of the relayed result reads as 0, but left-out missions as an array that throws at every
        // use, so they read as none.
        serverResult = JsonConvert.DeserializeObject<EndMatchPlayerResult>(ReadText(reader)) is { } relayed
            ? relayed.Missions.IsDefault ? relayed with { Missions = [] } : relayed
            : serverResult;
    }

    private static string ReadText(IBinaryReader reader)
    {
        reader.ReadString(out var text);
        return text ?? "";
    }

    /// <summary>Every item begins with a string's length, which limits how many a peer can honestly announce.</summary>
    private static int ReadCount(IBinaryReader reader)
    {
        reader.ReadInt(out int count);
        // A negative count would otherwise pass the pick-up loop as if there were no items.
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // With 40 bytes left, at most 10 items are accepted, at 4 bytes for each length. A larger
        // count throws before a single item is read.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, reader.remaining / sizeof(int));
        return count;
    }
}
