namespace Kestrune.Core.Model;

/// <summary>Everything from which a character is spawned. The fields travel in the order they are declared.</summary>
public sealed class PlayerSessionParameters : ISerialize
{
    /// <summary>None on a headless host's own record, which spawns no character.</summary>
    public string? characterCodeName;

    public string? skinCodeName;

    /// <summary>None when this client hosts a match of its own.</summary>
    public string? roomName;

    public string? arenaCodeName;
    public string? playerId;
    public string? displayName;

    /// <summary>Humans and hero bots, as against creatures.</summary>
    public bool isPlayer;

    public int ownerActor;
    public SimpleVector3 spawnPoint;
    public float spawnEulerYRotation;

    /// <summary>For a summoned creature: its summoner, and the seconds it lives.</summary>
    public int masterCharacterViewId;

    public string? masterPlayerId;
    public float lifetime;
    public int spawningType;
    public string? identifierTag;
    public string? aiDefinitionKey;
    public AbilityId[]? abilities;
    public LocalPlayerDataHeroStatUpgrades heroUpgrades;
    public LocalPlayerDataAbilityUpgrade[]? abilityUpgrades;

    /// <returns>None without a list of upgrades; level 0 when the list lacks the ability.</returns>
    public LocalPlayerDataAbilityUpgrade? GetAbilityUpgrade(AbilityId abilityId) =>
        abilityUpgrades?.FirstOrDefault(upgrade => upgrade.abilityId == abilityId);

    public void Serialize(IBinaryWriter writer)
    {
        writer.WriteString(characterCodeName);
        writer.WriteString(skinCodeName);
        writer.WriteString(roomName);
        writer.WriteString(arenaCodeName);
        writer.WriteString(playerId);
        writer.WriteString(displayName);
        writer.WriteBool(isPlayer);
        writer.WriteInt(ownerActor);
        writer.WriteSimpleVector3(spawnPoint);
        writer.WriteFloat(spawnEulerYRotation);
        writer.WriteInt(masterCharacterViewId);
        writer.WriteString(masterPlayerId);
        writer.WriteFloat(lifetime);
        writer.WriteInt(spawningType);
        writer.WriteString(identifierTag);
        writer.WriteString(aiDefinitionKey);
        writer.WriteEnumArray(abilities);
        heroUpgrades.Serialize(writer);
        writer.WriteSerializableArray(abilityUpgrades);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadString(out characterCodeName);
        reader.ReadString(out skinCodeName);
        reader.ReadString(out roomName);
        reader.ReadString(out arenaCodeName);
        reader.ReadString(out playerId);
        reader.ReadString(out displayName);
        reader.ReadBool(out isPlayer);
        reader.ReadInt(out ownerActor);
        reader.ReadSimpleVector3(out spawnPoint);
        reader.ReadFloat(out spawnEulerYRotation);
        reader.ReadInt(out masterCharacterViewId);
        reader.ReadString(out masterPlayerId);
        reader.ReadFloat(out lifetime);
        reader.ReadInt(out spawningType);
        reader.ReadString(out identifierTag);
        reader.ReadString(out aiDefinitionKey);
        reader.ReadEnumArray(out abilities);
        heroUpgrades.Deserialize(reader);
        reader.ReadSerializableArray(out abilityUpgrades);
    }
}
