using Kestrune.FeatureCircleOfDeath.Controller;
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureCountdownTimer.Model;

namespace Kestrune.Client.Tests;

/// <summary>A fight under a mode's rules, inside a circle of death that is the master's own.</summary>
public abstract class ModeTest : FightTest
{
    /// <param name="lessonCircle">The circle of the first lesson, which spares the learner.</param>
    protected ModeTest(bool lessonCircle = false)
    {
        AddPlayerData();
        Arena.definition.circleOfDeaths = ["Test"];
        Game.staticData.circlesOfDeathByName["Test"] = Course;
        Arena.components.AddEnabled(new CountdownTimer(Game, Arena));
        Arena.components.AddEnabled(new SpawnPoints(Game, Arena));
        Arena.events.onHudMessage += (_, text) => Messages.Add(text);

        var (material, walker) = (new RenderMaterial(Shader.CircleDecal), new NavigationAgent());
        Place(walker);
        var circle = lessonCircle ? new TutorialRemoteCircleOfDeathController() : new RemoteCircleOfDeathController();
        (circle._materialMaster, circle._decalProjector, circle._movementPivot, circle._movementOnlyAgent) =
            (material, new Decal(material), Place(), walker);
        Place(circle);
        Place(new MasterCircleOfDeathController());
    }

    protected CircleOfDeathDefinition Course { get; } = new();
    protected List<string> Messages { get; } = [];
    protected RemoteCircleOfDeath Circle => Arena.components.Get<RemoteCircleOfDeath>();

    /// <summary>The first hero is the local player's.</summary>
    protected Character[] Begin(string mode, ArenaComponent rules, int heroes)
    {
        (Arena.definition.gameModeDefinition, Arena.definition.totalPlayers) = (mode, heroes);
        Arena.components.AddEnabled(rules);
        Character[] players =
            [.. Enumerable.Range(0, heroes).Select(index => Spawn(x: index * 5, isLocalHuman: index == 0))];
        StartMatch();
        return players;
    }

    /// <summary>Sets up the match's features, signals its start and opens the first round, with combat on.</summary>
    protected void StartMatch()
    {
        Arena.match.SetupFeaturesMatch();
        Step(2);
        Arena.match.SignalClientsToHandleMatchStart();
        Step(2);
        Arena.match.StartNewRoundGameplay();
        Arena.combat.eventProcessingEnabled = true;
    }

    /// <summary>In the order in which the heroes joined.</summary>
    protected GameModePlayerResult[] Rank(ArenaQuitReason reason) =>
        [.. MatchUtils.GetNewPopulatedMatchEndData(Arena, reason).characterMatchResults.Select(
            each => each.gameModeResult)];

    public override void Dispose()
    {
        // These arenas have no spawn points, and the modes say so.
        TakeWarnings();
        base.Dispose();
    }
}
