/*
 * Holds the sounds that CharacterArenaAudioAgentController picks from by event, terrain or pick-up
 * kind; all are null until set.
 */
namespace Kestrune.Audio;

/// <summary>The sounds of one hero. Any may be left out.</summary>
public sealed class CharacterAudioScriptable
{
    /// <summary>
    /// The four primary sounds also decide whether the controller subscribes to their events at
    /// all, so they must be set before it starts observing.
    /// </summary>
    public AudioEventData? primaryAttackCastEvent;
    public AudioEventData? primaryMeleeHitEvent;
    public AudioEventData? primaryProjectileLaunchedEvent;
    public AudioEventData? primaryProjectileHitEvent;
    public AudioEventData? footStepAudioEvent;
    public AudioEventData? bushesFootStepAudioEvent;
    public AudioEventData? waterFootStepAudioEvent;
    public AudioEventData? lavaFootStepAudioEvent;
    public AudioEventData? jumpAudioEvent;
    public AudioEventData? healthConsumablePickupEvent;
    public AudioEventData? speedConsumablePickupEvent;
    public AudioEventData? armorConsumablePickupEvent;
    /// <summary>
    /// Shared by the three ability token slots.
    /// </summary>
    public AudioEventData? abilityConsumablePickupEvent;
    public AudioEventData? superAbilityConsumablePickupEvent;
    public AudioEventData? goldConsumablePickupEvent;
    public AudioEventData? deathAudioEvent;
}
