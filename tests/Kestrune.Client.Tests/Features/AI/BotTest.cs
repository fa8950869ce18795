using Kestrune.Content.Bots;
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.Client.Tests;

/// <summary>
/// An arena that hosts bots, with a profile that has no flaws and no moods unless a test gives it some.
/// </summary>
public abstract class BotTest : BodyTest
{
    private int _bots;

    protected BotTest()
    {
        BotContent.Register(World);
        Add(new DebugSettings(Game));
        Game.staticData.characterAIParametersByName["Test"] = Profile;
        Place(new ActiveSceneObjectManager());
        Arena.definition.consumables = ["Sandbox"];
        Arena.components.AddEnabled(new SpawnPoints(Game, Arena));
    }

    protected CharacterAIParameters Profile { get; } = new()
    {
        attackRationalityAverage = 1,
        attackDecisionEnemyIncludeRange = 5,
        attackRatioOfRangeForApproach = 0.8f,
        attackTargetMovementForRepathing = 1,
        attackCloseRelocateIntervalAvg = 1000,
        breakOffIgnoreTime = 8,
        exploreDestMinDist = 10,
        exploreDestMaxDist = 20,
        exploreMaxSamples = 20,
        fleeLookAhead = 10,
        fleePointRefreshIntervalSec = 1,
        fleeEvadeIntervalAverage = 4,
        turnableAngleAvg = 720,
        averageRandomJumpIntervalSecs = 1e7f,
        veerIntervalAvgSecs = 1000,
        mistakeIntervalAverage = 1000,
        micropauseIntervalAverage = 1000,
        pauseIntervalAverage = 1000,
    };

    protected BotGlobalKnowledge Knowledge { get; private set; } = null!;

    /// <summary>Bakes what has been built so far, and starts a round.</summary>
    protected void Begin()
    {
        Place(new NavigationSurface
        {
            Settings = Navigation.bakeSettings,
            Limits = Bounds.FromSize(Vector3.Zero, new Vector3(60)),
        });
        Arena.components.AddEnabled(new ArenaConsumables(Game, Arena));
        Knowledge = Arena.components.AddEnabled(new BotGlobalKnowledge(Game, Arena));
        Arena.match.SetGameMode(Game.staticData.gameModeDefinitionsByName["Sandbox"]);
        Arena.match.events.onStartMatch.Invoke();
        Arena.match.StartNewRoundGameplay();
    }

    /// <summary>
    /// With a body and all its packages. Its tree waits for <see cref="BotBehaviour.EnableBehaviour"/>.
    /// </summary>
    protected Character EmbodyBot(Vector3 position, Action<PlayerSessionParameters>? prepare = null) =>
        Embody(position, prepare: parameters =>
        {
            (parameters.playerId, parameters.aiDefinitionKey) = ($"AITest{++_bots}", "Test");
            (parameters.spawnPoint, parameters.spawningType) = (position, (int)SpawningType.Team1 + _bots);
            prepare?.Invoke(parameters);
        });

    /// <summary>Makes one task the bot's whole mind and wakes it. Each result the task ends with is listed.</summary>
    protected static List<NodeStatus> RunAlone(Character bot, Func<TreeNode> task)
    {
        List<NodeStatus> outcomes = [];
        bot.transform.Get<TreeRunner>()!.Tree = new BehaviourTree("Alone", () => new Outcomes(task(), outcomes));
        bot.components.Get<BotBehaviour>().EnableBehaviour();
        return outcomes;
    }

    private sealed class Outcomes(TreeNode task, List<NodeStatus> outcomes) : DecoratorNode(task)
    {
        protected override void OnChildFinished(NodeStatus status) => outcomes.Add(status);
    }
}
