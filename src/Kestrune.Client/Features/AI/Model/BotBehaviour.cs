/*
 * Wires a bot-controlled character to its BotBrain, its behaviour tree and its navigation. The
 * constructor only registers dependencies and handlers; HandleInitialize then picks the tree and
 * builds the brain and the pause timers, and HandleObserve links match and character events to
 * them. The tree starts a short while after the round does, stops on death and starts again on
 * resurrection. While it runs, UpdateBehaviour refreshes the brain and then decides whether the
 * bot may move.
 */
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Model;

/// <summary>
/// Gives a bot its brain and its tree, and tells them what happens to it. <see cref="BotGlobalKnowledge"/> drives it.
/// </summary>
public sealed partial class BotBehaviour : CharacterComponent
{
    private const string ProtectorCodeName = "SUMMON_MONSTER_01";
    private const float RepathPromptInterval = 0.5f;
    private const float NoPauseEnemyRange = 8;

    private readonly TreeRunner _bt;
    private readonly Dictionary<AIBehaviour, BehaviourTree> _behaviorTrees;
    private readonly List<Character> _nearbyEnemies = [];
    private readonly Func<Character, bool> _isEnemy;
    private Navigation _navigation = null!;
    private BotBrain _brain = null!;
    private BotGlobalKnowledge _globalKnowledge = null!;
    private DebugSettings _debugSettings = null!;
    private BehaviorTimer _micropauseTracker = null!;
    private BehaviorTimer _pauseTracker = null!;

    public BotBehaviour(
        Game game, Arena arena, Character character, TreeRunner runner, Dictionary<AIBehaviour, BehaviourTree> trees)
        : base(game, arena, character)
    {
        (_bt, _behaviorTrees) = (runner, trees);
        _isEnemy = other => !character.IsSameTeam(other);
        lifecycle.AddDependency<Navigation>(navigation => _navigation = navigation);
        lifecycle.AddDependency<BotGlobalKnowledge>(knowledge => _globalKnowledge = knowledge);
        lifecycle.AddDependency<DebugSettings>(settings => _debugSettings = settings);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    public enum AIBehaviour
    {
        Standard,
        Protector,
        Duel,
    }

    public CharacterAIRuntimeParameters parameters { get; private set; } = null!;

    public bool IsRenegadeInTeamGames() => parameters.teamRenegade;

    public BehaviourTree? GetBehaviourTree(AIBehaviour kind) => _behaviorTrees.GetValueOrDefault(kind);

    public void EnableBehaviour() => _bt.Start();

    public void UpdateAiming() => _brain.aimControl.UpdateAiming();

    /// <summary>
    /// With the tree stopped, the character past updating or the bot brain disabled, nothing is
    /// touched, so movementEnabled keeps its last value.
    /// </summary>
    public void UpdateBehaviour()
    {
        if (!_bt.IsStarted || character.death.ShouldNoLongerUpdate() || _debugSettings.disableBotBrain)
            return;
        // The brain goes first, so that ShouldPause looks at a game state refreshed in this
        // update.
        _brain.Update();
        _navigation.movementEnabled = !ShouldPause();
    }

    /// <summary>
    /// The timers are asked first because asking is what draws the next window once one has passed.
    /// While a micropause is open the pause timer isn't asked. An open window holds the bot still
    /// only if it stands on the ground, has no enemy within 8 and is inside the circle.
    /// </summary>
    private bool ShouldPause() =>
        (_micropauseTracker.IsDoingBehavior() || _pauseTracker.IsDoingBehavior())
        && character.grounding.grounded
        && !IsEnemyNear()
        && _brain.gameState.IsInsideCircle(character.position);

    private bool IsEnemyNear()
    {
        // The list is reused between checks, so the last search's results have to go first.
        _nearbyEnemies.Clear();
        return character.spacialLookup.TryGetAllInRange(_nearbyEnemies, NoPauseEnemyRange, _isEnemy);
    }

    private void HandleInitialize()
    {
        var session = character.playerSessionParameters;
        var profile = game.staticData.characterAIParametersByName[session.aiDefinitionKey ?? ""];
        // The protector's code name wins over the game mode, so a protector in a duel still gets
        // the Protector tree.
        var kind = session.characterCodeName == ProtectorCodeName ? AIBehaviour.Protector
            : arena.definition.gameMode == GameModeType.DUEL ? AIBehaviour.Duel
            : AIBehaviour.Standard;
        parameters = new CharacterAIRuntimeParameters(kind.ToString(), profile);
        BotMotion.AddIfMissing(character);

        // The brain takes the navigation, knowledge and settings that the dependency callbacks
        // fill in, so it can't be built in the constructor.
        _brain = new BotBrain(character, _navigation, parameters, _globalKnowledge, _debugSettings);
        _bt.SetVariable(SharedBotBrain.BRAIN_VARIABLE_NAME, new SharedBotBrain(_brain));
        _bt.Tree = GetBehaviourTree(kind);
        if (_bt.Tree is null)
            error($"No behaviour tree found for behaviour '{kind}'");

        _navigation.SetParametersForBot(profile);
        _micropauseTracker = new BehaviorTimer(
            profile.micropauseIntervalAverage, profile.micropauseIntervalVariation,
            profile.micropauseDurationSecsAverage, profile.micropauseDurationSecsVariation);
        _pauseTracker = new BehaviorTimer(
            profile.pauseIntervalAverage, profile.pauseIntervalVariation,
            profile.pauseDurationSecsAverage, profile.pauseDurationSecsVariation);
        // Announced last, so listeners find the brain, the tree and both timers in place.
        _globalKnowledge.onBotBehaviourReady.Invoke(this);
    }

    private void HandleObserve()
    {
        // Each bot draws its own delay of 0.2 to 0.8 seconds, which spreads out their starts; the
        // timer fires once per round start.
        lifecycle.Observe(arena.match.events.onRoundStart, _ => lifecycle.ObserveTimer(
            arena.events.onTimer, EnableBehaviour, SyncedTime.time + QVRandom.NextFloat(0.2f, 0.8f), repeatCount: 1));
        lifecycle.Observe(_globalKnowledge.onRoundTimeReset, () => _brain.gameState.roundStartTime = SyncedTime.time);
        lifecycle.ObserveTimer(
            character.events.onTimer, () => _bt.Send(BotBrain.CONSIDER_REPATH_EVENT_NAME),
            repeatInterval: RepathPromptInterval);
        lifecycle.Observe(_navigation.onArrivedAtDestination, () => _brain.onArrivedAtDestination?.Invoke());
        lifecycle.Observe(character.events.onTeleport, () => _brain.featureTracker.NotifyTeleported());
        lifecycle.Observe(character.abilities.events.onAbilityControllerCreated, _ => _brain.onAbilitySet?.Invoke());
        lifecycle.Observe(character.health.events.onDeath, HandleDeath);
        lifecycle.Observe(character.health.events.onResurrect, EnableBehaviour);
        lifecycle.Observe(arena.combat.events.onAttackResult, HandleAttackResult);
    }

    /// <summary>
    /// The tree stays stopped until onResurrect starts it again; the place in the squad isn't
    /// restored by that handler.
    /// </summary>
    private void HandleDeath()
    {
        _bt.Stop();
        _globalKnowledge.squads?.RemoveFromSquad(character);
    }

    private void HandleAttackResult(Combat.EventInfo result)
    {
        // A bot that hits itself counts as the attacker only. A hit from an ID that the arena
        // can't resolve to a character is ignored.
        if (result.attackerID == character.viewID)
            _brain.onThisBotMadeAttack?.Invoke();
        else if (result.defenderID == character.viewID && arena.characters.GetCharacter(result.attackerID) is not null)
            _brain.NotifyBotWasAttacked(_brain.gameState.GetKnownCharacter(result.attackerID));
    }
}
