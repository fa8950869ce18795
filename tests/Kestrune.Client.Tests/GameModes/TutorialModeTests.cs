/*
 * Runs the tutorial mode in a test arena and checks when its match ends, whom the circle spares,
 * and how objectives, zones, dummies, skips and the end card behave. All tests but the skip test
 * go through Begin, which registers the shared definition, adds the Tutorial, takes out its
 * TutorialFlow and starts the match, leaving a test free to drive one part by hand. The skip test
 * uses BeginWithLessons, which keeps the flow and does not start the match. Waiting tasks move on
 * as the world is stepped, so tests step between raising an event and reading its effect.
 */
using Kestrune.Content.Tutorials;
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureNPCSpawnner;
using Kestrune.GameModeTutorial;
using Kestrune.GameModeTutorial.Controller;
using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;
using Kestrune.GameModeTutorial.States;

namespace Kestrune.Client.Tests;

/// <summary>
/// The tutorial mode's own rules, with its lessons left out: only the match itself runs, inside the first match's circle.
/// </summary>
public sealed class TutorialModeTests() : ModeTest(lessonCircle: true)
{
    /// <summary>
    /// Both Begin methods register this under the arena's mode name. It defines no UseFireball
    /// objective: one test relies on that gap, and another fills it before it calls Begin.
    /// </summary>
    private readonly TutorialDefinition _definition = new()
    {
        basic = new() { codeName = "Tutorial", displayName = "Tutorial" },
        tutorial = new()
        {
            objectiveDefinitions =
            [
                new(TutorialObjective.CollectShields, "Pick up shields", 3, TutorialObjectiveIconType.Shield),
                new(TutorialObjective.CollectAbilityTokens, "Pick up tokens", 3, TutorialObjectiveIconType.YellowToken),
            ],
        },
    };

    [Theory]
    [InlineData(TeamMode.FreeForAll, 0, false)]
    [InlineData(TeamMode.FreeForAll, 1, true)]
    [InlineData(TeamMode.BalancedTeams, 2, false)]
    public void The_last_hero_standing_ends_a_later_match_but_not_the_team_match(
        TeamMode teamMode, int mapsCompleted, bool ends)
    {
        var (player, bots) = Begin(teamMode, mapsCompleted, bots: 3);

        // As the circle would, so that no side's rules on who may hit whom come in.
        Kill(bots[0], bots[0]);
        Kill(bots[1], bots[1]);
        // With two of three rivals down the match must still run, whichever row is tested;
        // otherwise the final check could pass on a match that had ended too early.
        Assert.False(Arena.quitting);
        Kill(bots[2], bots[2]);

        Assert.Equal(ends, Arena.quitting);
        Assert.True(player.health.isAlive);
    }

    // The player and a bot stand outside a circle that takes 30 a second from their 100 health; the bot may be beaten
    // after the circle's second blow.
    [Theory]
    [InlineData(false, new[] { 70, 40, 10, 10 }, new[] { 70, 40, 10, 0 })]
    [InlineData(true, new[] { 70, 40, 40, 40 }, new[] { 70, 0, 0, 0 })]
    public void The_first_circle_never_kills_the_player_and_spares_them_once_the_last_rival_falls(
        bool beaten, int[] player, int[] bot)
    {
        // The blow of 30 gives the rows their numbers. From 100 both fall to 70, 40 and 10; the
        // fourth blow takes the bot to 0 but leaves the player at 10. With the bot beaten at 40,
        // the player stays at 40.
        Course.steps = [new(CircleOfDeathNodeType.Hang, 5, 30, 0, 60)];
        var (learner, bots) = Begin(TeamMode.FreeForAll, mapsCompleted: 0, bots: 1);
        Move(learner, new Vector3(20, 0, 0));
        Move(bots[0], new Vector3(-20, 0, 0));
        Circle.RequestStart();
        // Steps until the first blow has landed, so the samples below start from 70 and don't
        // depend on how long the circle takes to begin.
        while (learner.health.hitPoints == 100)
            Step();
        // Halfway to the next blow, so that each second sees exactly one.
        Play(0.5f);

        var seen = new List<(int, int)>();
        for (var second = 0; second < 4; second++)
        {
            // The kill comes before the sample is taken, so this second already reads 40 for the
            // player and 0 for the bot.
            if (second == 1 && beaten)
                Kill(bots[0], bots[0]);
            seen.Add(((int)learner.health.hitPoints, (int)bots[0].health.hitPoints));
            Play(1);
        }

        Assert.Equal(player.Zip(bot), seen);
    }

    [Fact]
    public void Objectives_without_a_panel_are_kept_and_complete_at_once()
    {
        Begin(TeamMode.FreeForAll, mapsCompleted: 0, bots: 1);
        var objective = Arena.components.Get<TutorialObjectiveController>();

        objective.ShowObjective(TutorialObjective.CollectShields);
        // Two of the three shields are in, so completion is not reached by the count; with no
        // panel to wait for, the returned task must be finished already.
        objective.SetProgress(2);
        var completed = objective.CompleteObjective();
        objective.ShowObjective(TutorialObjective.UseFireball);

        Assert.True(completed.IsCompletedSuccessfully);
        // The undefined UseFireball step only logs a warning. The objective shown before it stays
        // current, even though it has been completed.
        Assert.Equal(TutorialObjective.CollectShields, objective.current?.eventKey);
        Assert.Equal(["No objective definition found for step UseFireball"], TakeWarnings().Where(
            warning => warning.Contains("objective")));
    }

    // The player may walk over tokens while the guide still speaks of them. The panel, up from the start in the first
    // lesson and coming up as she stops in the second, counts those; once all are in, the lesson has gone on to the
    // fireball, and her stopping does not put the token objective back over it at nought.
    [Theory]
    [InlineData(0, 3, 1, TutorialObjective.CollectAbilityTokens, 1)]
    [InlineData(1, 3, 2, TutorialObjective.CollectAbilityTokens, 2)]
    [InlineData(0, 1, 1, TutorialObjective.UseFireball, 0)]
    public void Tokens_picked_up_before_the_guide_stops_speaking_still_count_on_the_panel(
        int mapsCompleted, int goal, int pickedUp, TutorialObjective shown, int progress)
    {
        // Must be added before Begin registers the definition. Without it the lesson could not
        // show the fireball objective that the last row expects.
        _definition.tutorial.objectiveDefinitions =
        [
            .. _definition.tutorial.objectiveDefinitions,
            new(TutorialObjective.UseFireball, "Hit dummies", 2, TutorialObjectiveIconType.Aim),
        ];
        var (player, _) = Begin(TeamMode.FreeForAll, mapsCompleted, bots: 1);
        var tutorial = Arena.components.Get<Tutorial>();
        Arena.definition.consumables = ["Sandbox"];
        Arena.components.AddEnabled(new ArenaConsumables(Game, Arena));
        using var stop = new CancellationTokenSource();
        var context = new TutorialFlowContext(Game, Arena, tutorial, Game.components.Get<LocalPlayerData>(), stop.Token);
        // Begin has removed the flow that would run this state, so it is started by hand. It is
        // not awaited, because it may still be waiting for tokens when the checks are made.
        var running = new CollectAbilityTokensState(goal).RunAsync(context);
        Step(2);

        // Raising the ability event stands for a token picked up. It happens before the dialog is
        // hidden, which is the early pickup under test.
        for (var token = 0; token < pickedUp; token++)
            player.abilities.events.onAbilityLevelChanged.Invoke(0);
        Step(2);
        // Hiding the dialog is how the guide stops speaking. With a goal of 1 and one token in,
        // the fireball objective must still be current at 0 after this.
        tutorial.HideDialog(TutorialStep.COLLECT_ABILITY_TOKENS);
        Step(2);

        // A fault in a task that nobody awaits would go unnoticed, so it is looked for here.
        Assert.Null(running.Exception);
        Assert.Equal(shown, tutorial.objective.current?.eventKey);
        Assert.Equal(progress, tutorial.objective.progress);
        // Ends a state that is still waiting, and the steps after it let the cancellation run
        // through before the test is torn down.
        stop.Cancel();
        Step(2);
    }

    [Fact]
    public void Only_the_player_walking_into_a_zone_moves_the_lesson_on()
    {
        var (player, bots) = Begin(TeamMode.FreeForAll, mapsCompleted: 0, bots: 1);
        List<TutorialStep> asked = [];
        Arena.components.Get<Tutorial>().tutorialEvents.onTryStateTransition += asked.Add;
        var entrance = new ColliderTriggerRetranslator();
        var zone = Place(new BoxCollider { IsTrigger = true }, entrance, new TriggerZoneTryStateTransition
        {
            _step = TutorialStep.EVENT_FINISH,
            _colliderTriggerRetranslator = entrance,
        });
        Step(2);

        // The bot goes in first. A zone that answered to it would leave two entries in the list,
        // and one that answered to nobody would leave none.
        foreach (var walker in (Character[])[bots[0], player])
            entrance.onEnter.Invoke(zone, BodyOf(walker));

        Assert.Equal([TutorialStep.EVENT_FINISH], asked);
    }

    [Fact]
    public void Each_dummy_patrols_the_route_of_its_marker_and_a_stray_gets_none()
    {
        Begin(TeamMode.FreeForAll, mapsCompleted: 0, bots: 1);
        var (wave, route) = (TutorialDummySpawner.ENEMY_WAVE1, Place());
        route.Position = new Vector3(3, 0, 3);
        var markers = new NPCSpawnPointCollection(Game, Arena);
        markers.Add(wave, new Vector3(10, 0, 0), [route]);
        markers.Add(wave, new Vector3(20, 0, 0), []);
        List<Character> spawned = [];
        // Answers the request for a character with a real one that carries the requested tag and
        // spawn point, since those are what tie a dummy to its marker.
        Arena.components.Get<CharacterInstantiation>().events.onPerformCharacterInstantiation.Subscribe(
            (PlayerSessionParameters asked) => spawned.Add(Spawn(x: 10, prepare: Like(asked))));

        Arena.components.Get<Tutorial>().dummySpawner.SpawnDummies(wave, markers);
        // Carries a dummy's tag but was not asked for by the spawner, so it must end up without a
        // waypoint container.
        var stray = Spawn(prepare: Like(new() { identifierTag = TutorialDummySpawner.ENEMY_WAVE2 }));

        // Null means no container and an empty list means a marker without a route. The stray is
        // put in front; then the marker added second is expected before the first, so the spawn
        // order is part of the check.
        Assert.Equal(
            [null, [], [new SimpleVector3(3, 0, 3)]],
            spawned.Prepend(stray).Select(each => each.components.GetOptional<TutorialWaypointsContainer>()?.Waypoints));
    }

    [Theory]
    [InlineData(0, "LESSON 1 OF")]
    [InlineData(2, "LESSON 3 OF")]
    public void A_lesson_closes_under_its_own_number_as_soon_as_its_results_are_drawn_up(
        int mapsCompleted, string title)
    {
        Begin(TeamMode.FreeForAll, mapsCompleted, bots: 1);
        var card = LessonEnd.Build().Place();
        var end = card.Require<TutorialEndDialog>();
        Step(2);
        Assert.False(end.isShown);

        // The last lesson step counts the map as done before the match ends.
        Game.components.Get<LocalPlayerData>().userJourney.data.ftueMapsCompleted.Add("This map");
        // The journey now holds one map more than when the lesson began. The title must not follow
        // it: the row with 0 maps still reads lesson 1, not 2.
        Rank(ArenaQuitReason.TutorialFinished);

        Assert.True(end.isShown);
        Assert.StartsWith(title, card.GetInChildren<Label>(includeInactive: true)!.Text);
    }

    [Theory]
    [InlineData(TutorialStep.EVENT_FINISH, TutorialStep.EVENT_FINISH, true, "")]
    [InlineData(
        TutorialStep.SETUP_WAITFORMATCHSTART, TutorialStep.SHOW_TDM_INFO, false,
        "[TutorialFlow] Skip target SETUP_WAITFORMATCHSTART not found after current step SETUP_WAITFORMATCHSTART")]
    public void A_skip_goes_only_ahead_and_a_skip_to_the_end_finishes_the_lesson_before_the_match_starts(
        TutorialStep target, TutorialStep then, bool finished, string warning)
    {
        // The match has not started at this point, so the flow is still at its first wait when the
        // skip is asked for.
        var tutorial = BeginWithLessons();
        var journey = Game.components.Get<LocalPlayerData>().userJourney;

        tutorial.TryStateTransition(target);
        Step(2);

        // A skip to the current step is not ahead, so it is refused with a warning and the flow
        // walks on to SHOW_TDM_INFO by itself. A skip to EVENT_FINISH completes the match and
        // quits the arena.
        Assert.Equal(then, tutorial.currentStep);
        Assert.Equal(finished ? 1 : 0, journey.MatchesCompleted);
        Assert.Equal(finished, Arena.quitting);
        Assert.Equal(warning, TakeWarnings().FirstOrDefault(each => each.Contains("Skip target")) ?? "");

        // This arena has no screens: the briefing that comes next stops at its first, and says so.
        Assert.Equal(finished ? 0 : 1, TakeErrors().Count);
    }

    /// <summary>
    /// Copies only the tag and the spawn point, and builds the player id from both, so dummies from
    /// different markers of one wave get different ids.
    /// </summary>
    private static Action<PlayerSessionParameters> Like(PlayerSessionParameters asked) => parameters =>
    {
        (parameters.identifierTag, parameters.spawnPoint) = (asked.identifierTag, asked.spawnPoint);
        (parameters.isPlayer, parameters.playerId) = (false, $"AITest {asked.identifierTag} {asked.spawnPoint}");
    };

    /// <summary>
    /// A trigger event carries only a collider, so the character has to be reachable from it: both
    /// components sit on one scene object, and the controller refers to the character.
    /// </summary>
    private static Collider BodyOf(Character character)
    {
        var (controller, collider) = (new MainCharacterController(), new CapsuleCollider());
        controller.SetReference(character);
        new SceneObject(character.displayName) { ActiveSelf = false }.With(controller, collider);
        return collider;
    }

    /// <summary>The third lesson as it starts, waiting for its match to begin.</summary>
    private Tutorial BeginWithLessons()
    {
        // The arena finds its rules by this name, so the definition must be registered under it
        // before the Tutorial is added.
        const string name = "TUTORIAL_DEFINITION_03";
        (Arena.definition.gameModeDefinition, Arena.definition.totalPlayers) = (name, 1);
        Game.staticData.gameModeDefinitionsByName[name] = _definition;
        Add(new PlayerSelection(Game));

        // The lessons run on the world's frames from the start.
        Step(0);
        var tutorial = Arena.components.AddEnabled(new Tutorial(Game, Arena));
        Step(2);
        Spawn(isLocalHuman: true);
        Step(2);
        return tutorial;
    }

    /// <summary>
    /// The order matters: team setup, definition and completed maps are in place before the
    /// Tutorial is added, and the flow is removed before anyone spawns. The player count is the
    /// bots plus one.
    /// </summary>
    private (Character Player, Character[] Bots) Begin(TeamMode teamMode, int mapsCompleted, int bots)
    {
        const string name = "TUTORIAL_DEFINITION_03";
        (Arena.definition.gameModeDefinition, Arena.definition.totalPlayers) = (name, bots + 1);
        (Arena.definition.teamMode, Arena.definition.teamsDefinitions) =
            (teamMode, teamMode == TeamMode.BalancedTeams ? ["Blue", "Red"] : []);
        Game.staticData.gameModeDefinitionsByName[name] = _definition;
        var journey = Game.components.Get<LocalPlayerData>().userJourney;
        // The completed maps form a set, so each needs a name of its own to count; with 0 nothing
        // is added and this is the first lesson.
        journey.data.ftueMapsCompleted.UnionWith(Enumerable.Range(1, mapsCompleted).Select(map => $"Map {map}"));
        Add(new PlayerSelection(Game));
        Arena.components.AddEnabled(new Tutorial(Game, Arena));
        Step(2);

        // Its lessons need screens that this arena lacks.
        Arena.components.Remove(Arena.components.Get<TutorialFlow>());
        var player = Spawn(isLocalHuman: true);
        Character[] opponents =
            [.. Enumerable.Range(1, bots).Select(bot => Spawn(x: bot * 5, prepare: p => p.playerId = $"AITest{bot}"))];
        StartMatch();
        return (player, opponents);
    }
}
