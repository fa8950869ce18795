/*
 * Observes the arena and its own character, and turns what concerns that character into 3D sounds
 * taken from data. HandleObserve ties events to handlers, which pass a sound to Play at the cached
 * focus volume. PlayJump and PlayFootStep are public entry points that go through PlayMovement
 * instead, which checks the character's state, spaces the sounds out and works the volume out
 * afresh. Both routes end at AudioServiceController.singleton and do nothing while it is null.
 */
namespace Kestrune.Audio;

/// <summary>Plays one character's attacks, steps, pick-ups and death.</summary>
public sealed class CharacterArenaAudioAgentController : CharacterAudioController
{
    private const float MovementSoundGap = 0.3f;

    public CharacterAudioScriptable data = new();

    private FocusedCharacter? _focusedCharacter;
    /// <summary>
    /// Read by Play. It is 1 until the focus handler first runs, and changes only there.
    /// </summary>
    private float _volumeMultiplier = 1;
    /// <summary>
    /// The times from which the next step and the next jump may sound. They are separate, so a jump
    /// does not hold back a step.
    /// </summary>
    private float _footstepTimeout;
    private float _jumpTimeout;

    public CharacterArenaAudioAgentController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focused => _focusedCharacter = focused);
        lifecycle.AddDependency<ArenaConsumables>();
        lifecycle.onObserve += HandleObserve;
    }

    private float FocusVolume =>
        _focusedCharacter!.IsThisCharacter(character) ? 1 : game.environmentalData.percentualVolumeForNonFocused;

    public void PlayJump() => PlayMovement(data.jumpAudioEvent, ref _jumpTimeout);

    /// <summary>
    /// The first match wins: a character both in a bush and in water gets the bush sound.
    /// </summary>
    public void PlayFootStep() => PlayMovement(
        character switch
        {
            { isInBush: true } => data.bushesFootStepAudioEvent,
            { isInWater: true } => data.waterFootStepAudioEvent,
            { isInLava: true } => data.lavaFootStepAudioEvent,
            _ => data.footStepAudioEvent,
        },
        ref _footstepTimeout);

    private void HandlePickedUp(SpawningType kind, Character picker)
    {
        // The event reports pick-ups by any character, so others are dropped here.
        if (picker.viewID == character.viewID)
            Play(PickupSoundOf(kind), SceneObject);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_focusedCharacter!.onFocusChange, _ => _volumeMultiplier = FocusVolume);
        // The sound is tested when observing starts: a missing one costs no subscription, and one
        // set later is not heard until HandleObserve runs again.
        if (data.primaryMeleeHitEvent is not null)
            lifecycle.Observe(arena.combat.events.onAttackResult, HandleAttackResult);
        lifecycle.Observe(arena.components.Get<ArenaConsumables>().onPickedUp,
            (consumable, picker) => HandlePickedUp(consumable.spawningType, picker));
        lifecycle.Observe(character.events.onDeath, HandleDeath);
        lifecycle.Observe(character.events.onSelfKill, HandleDeath);
        if (data.primaryAttackCastEvent is not null)
            lifecycle.Observe(character.events.onEnterPrimaryAttackStage, HandleAttackStage);
        if (data.primaryProjectileLaunchedEvent is not null)
            lifecycle.Observe(arena.events.onProjectileCreated, HandleProjectileCreated);
        if (data.primaryProjectileHitEvent is not null)
            lifecycle.Observe(arena.events.onProjectileHit, HandleProjectileHit);
    }

    private void HandleDeath(int count) => Play(data.deathAudioEvent, SceneObject);

    private void HandleAttackStage(PrimaryAttackStage stage)
    {
        if (stage == PrimaryAttackStage.Warmup
            && character.targeting.AttackInterruptionReason == AttackInterruptionReasons.None)
            Play(data.primaryAttackCastEvent, SceneObject);
    }

    private void HandleAttackResult(Combat.EventInfo info)
    {
        // Projectile hits are left to HandleProjectileHit. The sound is placed at the defender,
        // and dropped if that character cannot be found.
        if (info.attackerID == character.viewID && info is { isProjectile: false, isHit: true }
            && arena.characters.GetCharacter(info.defenderID) is { } defender)
            Play(data.primaryMeleeHitEvent, defender.transform);
    }

    private void HandleProjectileCreated(ref ProjectileInfo info) =>
        PlayAtCaster(data.primaryProjectileLaunchedEvent, info);

    private void HandleProjectileHit(ref ProjectileInfo info) => PlayAtCaster(data.primaryProjectileHitEvent, info);

    /// <summary>
    /// The hit sound also comes from the caster, not from the point of impact.
    /// </summary>
    private void PlayAtCaster(AudioEventData? sound, in ProjectileInfo info)
    {
        if (info.isPrimaryAttack && info.caster?.viewID == character.viewID)
            Play(sound, character.transform);
    }

    private void Play(AudioEventData? sound, SceneObject at) =>
        AudioServiceController.singleton?.Enqueue3DSfx(sound, at, _volumeMultiplier);

    private void PlayMovement(AudioEventData? sound, ref float timeout)
    {
        // This must pass before the volume is read: it fills _focusedCharacter if that is still
        // null, and FocusVolume relies on it.
        if (!ValidateCharacterConditions(timeout))
            return;
        AudioServiceController.singleton?.Enqueue3DSfx(
            sound, SceneObject.Position, GetCharacterVolumeMultiplier(), distanceCheck: true);
        // A step at 10.0 blocks further steps until 10.3. The time moves on even when the sound is
        // null.
        timeout = Clock.Now + MovementSoundGap;
    }

    private bool ValidateCharacterConditions(float timeout) =>
        character is { isMovementDisabled: false }
        && timeout <= Clock.Now
        && (_focusedCharacter ??= arena.GetFocusedCharacter()) is not null
        && arena.match.roundState == RoundState.Ongoing;

    /// <summary>
    /// The two factors multiply: 0.5 for invisible and 0.4 for not focused would give 0.2.
    /// </summary>
    private float GetCharacterVolumeMultiplier() =>
        (character.isInvisible ? game.environmentalData.volumeScaleWhenInvisible : 1) * FocusVolume;

    /// <summary>
    /// The two ranges follow the numeric order of SpawningType, so moving or inserting a member
    /// there changes which sound it gets.
    /// </summary>
    private AudioEventData? PickupSoundOf(SpawningType kind) => kind switch
    {
        SpawningType.HealthPotion => data.healthConsumablePickupEvent,
        SpawningType.Armor => data.armorConsumablePickupEvent,
        SpawningType.SpeedPotion => data.speedConsumablePickupEvent,
        >= SpawningType.Gold and <= SpawningType.GoldMultiplier => data.goldConsumablePickupEvent,
        >= SpawningType.AbilityTokenSlot1 and <= SpawningType.AbilityTokenSlot3 => data.abilityConsumablePickupEvent,
        SpawningType.AbilityTokenSuper => data.superAbilityConsumablePickupEvent,
        _ => null,
    };
}
