/*
 * Joins what a bot knows, whom it targets, how it aims and whether it attacks. Each live update
 * refreshes the game state first, then the danger tracker that holds the target, then the nearby
 * arena features. A live brain is built from a character and makes its own AIGameState; a replay
 * hands a game state in and feeds recorded frames through UpdateFromSimulation. RecordBotFrame
 * goes the other way and gathers the state into such a frame.
 */
namespace Kestrune.FeatureAI.Model;

/// <summary>
/// One bot's decisions. It reaches the world only through its game state, so a recording can stand in.
/// </summary>
public sealed class BotBrain
{
    public const string CONSIDER_REPATH_EVENT_NAME = "ConsiderRepath";

    /// <summary>
    /// Plain delegate fields: subscribe with += and leave with -=, since an assignment with = would
    /// drop the other listeners.
    /// </summary>
    public Action? onArrivedAtDestination;
    public Action? onAbilitySet;
    public Action? onThisBotMadeAttack;

    private readonly IAttackDetermination _attackDetermination;
    private readonly List<BotArenaFeature> featuresBuffer = [];

    /// <summary>
    /// The chained constructor runs first, so the aim controller, danger tracker and attack
    /// determination are built while gameCharacter and globalInfo are still null.
    /// </summary>
    public BotBrain(
        Character character, Navigation navigation, CharacterAIRuntimeParameters parameters,
        BotGlobalKnowledge globalInfo, DebugSettings? debugSettings)
        : this(character.viewID, parameters, new AIGameState(character, navigation, globalInfo, debugSettings)) =>
        (gameCharacter, this.globalInfo) = (character, globalInfo);

    /// <summary>A brain without a character, for replays.</summary>
    public BotBrain(int viewId, CharacterAIRuntimeParameters parameters, IAIGameState gameState)
    {
        (this.viewId, this.parameters, this.gameState) = (viewId, parameters, gameState);
        // These take the half-built brain, so the view ID, parameters and game state must be set
        // before them; profile also reads parameters.
        aimControl = new BotReactionAimController(this);
        dangerTracker = new DangerTracker(this);
        _attackDetermination = new SimpleHealthAttackDetermination(
            this, parameters.attackRationality, parameters.attackInclination,
            parameters.attackInclinationIncreasePerSecond,
            profile.attackChangeDurationAverage, profile.attackChangeDurationVariation, profile.attackChangeAmount);
    }

    public int viewId { get; }
    public CharacterAIRuntimeParameters parameters { get; }
    public CharacterAIParameters profile => parameters.staticParameters;
    public IAIGameState gameState { get; }
    public IBotAimControl aimControl { get; }
    public DangerTracker dangerTracker { get; }
    public ArenaFeatureTracker featureTracker { get; } = new();

    // Neither exists in a replay.
    public Character? gameCharacter { get; }
    public BotGlobalKnowledge? globalInfo { get; }

    public float time => gameState.time;

    /// <summary>The period of the bots' updates, not that of a frame.</summary>
    public float deltaTime => gameState.deltaTime;

    public bool isPathing => gameState.isPathing;
    /// <summary>
    /// A range of exactly SHORT_ATTACK_RANGE, 4, still counts as close.
    /// </summary>
    public bool hasCloseRangeAttack => gameState.attackRange <= BotUtils.SHORT_ATTACK_RANGE;

    /// <summary>Whoever summoned this bot.</summary>
    public KnownCharacter? masterCharacter =>
        gameState.masterCharacterViewId is > 0 and var id ? gameState.GetKnownCharacter(id) : null;

    public KnownCharacter GetCharacter() => gameState.GetKnownCharacter(viewId);
    public KnownCharacter? GetCurrentTarget() => dangerTracker.GetCurrentTarget();
    public bool HasTarget() => GetCurrentTarget() is not null;
    public bool CheckTarget() => HasTarget();

    // Both need a target.
    public Vector3 GetTargetPosition() => check(GetCurrentTarget()).GetPosition();
    public bool ShouldAttack() => _attackDetermination.ShouldAttack(this, deltaTime);

    public void ModifyAttackDetermination() => _attackDetermination.ActivateModification();
    public bool IsAttackDeterminationModified() => _attackDetermination.IsModificationActive();
    public string GetAttackDeterminationDebugInfoString() => _attackDetermination.GetDebugInfoString(this);

    public void NotifyBotWasAttacked(KnownCharacter attacker) => dangerTracker.NotifyBotWasAttacked(attacker);
    public void TemporarilyIgnoreEnemy(KnownCharacter enemy) => dangerTracker.TemporarilyIgnoreEnemyForTargeting(enemy);

    public void Log(string text) => EngineLog.Info(text);
    public void LogWarning(string text) => EngineLog.Warning(text);
    public void LogError(string text) => EngineLog.Error(text);

    public void Update()
    {
        gameState.Update(time);
        // Its targets are known characters, which the game state has just refreshed; the other
        // order would judge them on the previous update's data.
        dangerTracker.Update();

        var position = gameState.GetBotPosition();
        // Without global knowledge the buffer stays empty, and the tracker is told of no features.
        featuresBuffer.Clear();
        globalInfo?.arenaFeatures.GetNearbyArenaFeatures(position, featuresBuffer);
        featureTracker.Update(position, featuresBuffer);
    }

    /// <summary>
    /// Takes the danger tracker's state from the recorded frame instead of working it out, and
    /// leaves the arena features alone.
    /// </summary>
    public void UpdateFromSimulation(BotFrame frame)
    {
        gameState.Update(time);
        dangerTracker.UpdateFromState(frame);
    }

    public BotFrame RecordBotFrame()
    {
        // A frame without a target carries -1. The game state and the danger tracker then fill in
        // their own parts of the same frame.
        var frame = new BotFrame { targetViewId = GetCurrentTarget()?.viewId ?? -1 };
        gameState.RecordState(frame);
        dangerTracker.RecordState(frame);
        return frame;
    }
}
