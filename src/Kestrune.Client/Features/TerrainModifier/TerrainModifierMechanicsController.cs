/*
 * Counts, per character, how many of the ground's triggers it is in, and applies the modifier on
 * the first entry and removes it on the last exit. The triggers must be cached before
 * initialization and observing, because both walk that list. Speed changes on every peer that sees
 * the entry, whereas hit points are changed only where the character is local, through a repeating
 * timer.
 */
namespace Kestrune.FeatureTerrainModifier;

/// <summary>
/// Ground that slows, hurts or heals. All the triggers under its parent count as one piece of ground.
/// </summary>
public sealed class TerrainModifierMechanicsController : ArenaBaseController
{
    private const float HP_CHANGE_FREQUENCY = 1;

    /// <summary>Metres by which a zone reaches below its trigger for the bots, who ask about the ground.</summary>
    private const float BotZoneFooting = 5;

    internal string _definitionKey = "";

    private readonly Dictionary<Character, EnteredInfo> _characterEnterCounters = [];
    private TerrainModifierDefinition _definition = null!;
    private List<ColliderTriggerRetranslator> _collisionTriggers = [];

    public TerrainModifierMechanicsController()
    {
        lifecycle.onCacheReferences += FindTriggers;
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>
    /// Harm always goes through, healing only below full health, and zero does nothing.
    /// </summary>
    private static bool ShouldChangeHitpoints(Character character, float change) =>
        change < 0 || (change > 0 && !character.health.isFullHp);

    private void FindTriggers() => _collisionTriggers = check(SceneObject.Parent?.Get<IPrefabInstanceTop>())
        .SceneObject.GetAllInChildren<ColliderTriggerRetranslator>(includeInactive: true);

    private void HandleInitialize()
    {
        _definition = game.staticData.terrainModifierControllersByName[_definitionKey];
        // The product is negative only for opposite signs: -10 and 5 give -50 and fail, while a
        // zero in either passes.
        ensure(
            _definition.hpPerSecond * _definition.hpOneTime >= 0,
            "_hpPerSecond && _hpOneTime should both be positive or negative, but not different signs");
        if (_definition.hpPerSecond != 0 && arena.components.GetOptional<BotGlobalKnowledge>() is { } bots)
            TellBots(_definition.hpPerSecond < 0 ? bots.AddDamageZone : bots.AddHealingZone);
    }

    private void TellBots(Action<Bounds> addZone)
    {
        foreach (var trigger in _collisionTriggers)
        {
            // Only box colliders are reported to the bots. A box from height 2 to 3 is stretched
            // to reach from -3 to 3.
            if (trigger.SceneObject.Get<BoxCollider>() is { Bounds: var box })
                addZone(box.Including(box.Min + Vector3.Down * BotZoneFooting));
        }
    }

    private void HandleObserve()
    {
        foreach (var trigger in _collisionTriggers)
        {
            lifecycle.Observe(trigger.onEnter, HandleEnter);
            lifecycle.Observe(trigger.onExit, HandleExit);
        }
    }

    private void HandleEnter(SceneObject trigger, Collider collider)
    {
        // The counter rises on each entry, but only the step from 0 to 1 applies the modifier, so
        // overlapping triggers don't stack it.
        if (collider.TryGetCharacter(out var character) && GetEnteredInfo(character) is var info && info.counter++ == 0)
            ApplyModifier(character, info);
    }

    private void HandleExit(SceneObject trigger, Collider collider)
    {
        // An exit with no counted entry is ignored, which keeps the counter from going below zero.
        if (collider.TryGetCharacter(out var character) && GetEnteredInfo(character) is { counter: > 0 } info
            && --info.counter == 0)
            RemoveModifier(character, info);
    }

    private EnteredInfo GetEnteredInfo(Character character) =>
        _characterEnterCounters.GetValueOrDefault(character) ?? (_characterEnterCounters[character] = new());

    private void ApplyModifier(Character character, EnteredInfo info)
    {
        if (!character.modifiedDefinition.movement.ignoreSpeedZones)
        {
            character.deets.AddMultiplier(
                CharacterDeetType.MovementSpeed, _definition.movementMultiplier, GetHashCode());
        }

        // Keeps the other peers from sending the same hit point change again.
        if (!character.isLocal)
            return;

        var changesAtOnce = ShouldChangeHitpoints(character, _definition.hpOneTime);
        // Kept because unsubscribing needs this same delegate; a new lambda would not match it.
        info.timerHandler = () => HandleTimer(character);
        // With -10 on entry and -5 per second, 10 is dealt now and 5 after each further second.
        // Without a change on entry, the first tick is due at once.
        character.events.onTimer.Subscribe(
            info.timerHandler, SyncedTime.time + (changesAtOnce ? HP_CHANGE_FREQUENCY : 0), TimerData.Forever,
            HP_CHANGE_FREQUENCY);
        if (changesAtOnce)
            arena.combat.SendSelfInflicted(character, -_definition.hpOneTime);
    }

    private void RemoveModifier(Character character, EnteredInfo info)
    {
        // Also runs for characters that ignore speed zones and so were given no multiplier.
        character.deets.RemoveMultiplier(CharacterDeetType.MovementSpeed, GetHashCode());
        if (info.timerHandler is { } timer)
            character.events.onTimer.Unsubscribe(timer);
        info.timerHandler = null;
    }

    private void HandleTimer(Character character)
    {
        // Checked anew at each tick, so healing pauses at full health and resumes after a wound.
        // The sign flips because SendSelfInflicted takes damage as positive.
        if (ShouldChangeHitpoints(character, _definition.hpPerSecond))
            arena.combat.SendSelfInflicted(character, -_definition.hpPerSecond, _definition.combatFlags);
    }

    private sealed class EnteredInfo
    {
        /// <summary>How many of the triggers the character is in.</summary>
        public int counter;

        /// <summary>
        /// Null while the character is off the ground, and on peers where it isn't local.
        /// </summary>
        public Action? timerHandler;
    }
}
