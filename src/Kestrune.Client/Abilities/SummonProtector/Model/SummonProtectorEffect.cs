/*
 * Spawns a protector at the cast position when the effect is enabled, tied to the caster by view
 * and player id and limited by the lifetime attribute.
 */
namespace Kestrune.AbilitySummonProtector.Model;

public sealed class SummonProtectorEffect : AbilityEffect
{
    public const string ProtectorCodeName = "SUMMON_MONSTER_01";

    /// <summary>None of the named types: it appears at the given point, and never respawns.</summary>
    private const int SpawnInPlace = 9999;

    public SummonProtectorEffect(CastingInfo info) : base(info) => lifecycle.onEnable += HandleEnable;

    private void HandleEnable()
    {
        // Without this, each client that enables the effect would create a protector of its own.
        if (!game.isMasterClient)
            return;
        // The local actor named as owner is the master client, not the caster's player.
        arena.characterInstantiation.PerformCharacterInstantiation(new PlayerSessionParameters
        {
            characterCodeName = ProtectorCodeName,
            spawnPoint = castingInfo.position,
            spawningType = SpawnInPlace,
            masterCharacterViewId = caster.viewID,
            masterPlayerId = caster.playerID,
            lifetime = attributes[AttributeName.lifetime],
            aiDefinitionKey = "AI_SUMMON_CHARACTER_PROTECTOR",
            abilities = new AbilityId[Character.MAX_ABILITY_COUNT],
            ownerActor = RoomSystem.Client.LocalActor,
        });
    }
}
