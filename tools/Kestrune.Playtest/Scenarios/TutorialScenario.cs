using Kestrune.Core.Model;
using Kestrune.FeatureCharacterUI.Controller;
using Kestrune.FeatureConsumables.Model;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureInGameOverlay.Controller;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMatchMaking.Controller;
using Kestrune.FeatureMatchMaking.View;
using Kestrune.FeatureNames;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureTutorial.Controller;
using Kestrune.GameModeTutorial.Controller;
using Kestrune.GameModeTutorial.Model;
using Kestrune.UI;
using Kestrune.VeskInput;

namespace Kestrune.Playtest;

public sealed class TutorialScenario : Scenario
{
    private const string Prompt = "press Space to continue";

    public override string Name => "tutorial";
    public override string Description =>
        "A new player's three matches, with the game closed in the middle of two, between the last two and at the name";
    public override bool IsLong => true;
    public override IReadOnlyList<Func<Player, Task>> Launches =>
        [GiveUpEarly, PlayTheFirst, PlayTheSecond, PlayTheThird, ChooseTheNameLater];
    public override TimeSpan WallTimeLimit => TimeSpan.FromMinutes(20);

    private static async Task GiveUpEarly(Player player)
    {
        await BeginFirstMatch(player, SignIn);
        await player.Press(Key.Escape);
        await player.See("LEAVE MATCH");
        Assert.Equal("is disabled", Sight.Obstacle(Sight.Find("LEAVE MATCH")[0]));
    }

    internal static Task PlayTheFirst(Player player) => PlayTheFirst(player, SignIn);

    /// <param name="signIn">Starts the game and signs a new account in.</param>
    internal static async Task PlayTheFirst(Player player, Func<Player, Task> signIn)
    {
        await BeginFirstMatch(player, signIn);
        var drawnUp = ResultsDrawnUp(player);
        await player.Wait(1.5f);
        await player.LookAt("shields");
        await player.Press(Key.Space);
        await Collect(player, () => player.Sees("ATTACKING"));
        await Understand(player, "attacking");

        await player.Wait(1.5f);
        await player.LookAt("dummies");
        KeepBarsOverHeads(player);
        await FightDummies(player, () => player.Sees("orange tokens"));
        await Listen(player, "orange tokens", "tokens");
        await Collect(player, () => player.Sees("Hit dummies"));
        await player.Wait(1.5f);
        await player.LookAt("fireball");
        Assert.Equal("is hidden", Sight.Obstacle(Sight.Find("Close map button").Single()));
        await FightDummies(player, () => player.Sees("rivals"));

        await Listen(player, "three real rivals", "rivals");
        await player.Screenshot("fight");
        await new Contender(player) { Hunts = true }.PlayUntil(() => player.Sees("first victory"));
        await Listen(player, "first victory", "victory");
        await LeaveResults<MatchmakingScreenView>(player, "first", completed: 1, drawnUp);
        await player.See("teal token", seconds: 60);
    }

    /// <summary>
    /// The counters along the top are faded out until a later lesson, so a dummy in the middle of the screen, however
    /// high, keeps its bar over its head rather than at its feet, unless its name would reach past the top of the
    /// screen; and no dummy whose head is on the screen has its name or bar cut off by that edge.
    /// </summary>
    private static void KeepBarsOverHeads(Player player)
    {
        var shown = player.World.Scenes.FindAll<CharacterUIController>()
            .Where(overlay => overlay is { ShowsLabels: true, IsFocusedCharacter: false }).ToList();
        var middle = shown.Where(overlay =>
            MathF.Abs(overlay.visibilityCheck.Alone.X / overlay.visibilityCheck._thisRectTransform.Size.X - 0.5f)
            < 0.25f).ToList();
        Assert.NotEmpty(middle);
        Assert.All(middle, overlay =>
        {
            var place = overlay.visibilityCheck;
            var reachesTop = overlay.Covered(place.Alone).Max.Y > place._thisRectTransform.Size.Y - OverlayCrowding.Gap;
            Assert.True(
                MathF.Abs(place.Placed.Y - place.Alone.Y) < 1 || reachesTop,
                $"{overlay.character.displayName}'s bar stands at {place.Placed.Y}, not over its head at {place.Alone.Y}");
        });
        Assert.All(shown, overlay =>
        {
            var place = overlay.visibilityCheck;
            var (top, covered) = (place._thisRectTransform.Size.Y, overlay.Covered(place.Placed));
            // One that would have to come down further than its own height passes under the edge, as under a plate.
            var alone = overlay.Covered(place.Alone);
            Assert.True(
                alone.Max.Y - top > alone.Height - OverlayCrowding.Gap || covered.Max.Y <= top + 0.5f,
                $"{overlay.character.displayName}'s name and bar reach {covered.Max.Y}, past the screen's top at {top}");
        });

        // Nor do the camera and settings buttons in the corner hide one: it stands beside them.
        var buttons = player.World.Scenes.FindAll<CharacterUIHookController>().Single().keepBeside;
        Assert.NotEmpty(buttons);
        Assert.All(shown, overlay =>
        {
            var canvas = overlay.visibilityCheck._thisRectTransform;
            var (units, covered) = (canvas.Size.Y / canvas.ScreenArea.Height, overlay.Covered(overlay.visibilityCheck.Placed));
            foreach (var button in buttons.Where(button => button.SceneObject.IsActive))
            {
                var area = new Rect((button.ScreenArea.Min - canvas.ScreenArea.Min) * units, button.ScreenArea.Size * units);
                Assert.False(
                    covered.Overlaps(area),
                    $"{overlay.character.displayName}'s name and bar at {covered} pass under the buttons at {area}");
            }
        });
    }

    /// <summary>
    /// The objective comes in over the middle of the screen, where the hero's own bar stands, and slides away to its
    /// place: the bar keeps under it until it has passed, and is never hidden behind it.
    /// </summary>
    private static async Task KeepOwnBarClearOfTheObjective(Player player)
    {
        var objective = player.World.Scenes.FindAll<TutorialObjectiveView>().Single();
        var own = player.World.Scenes.FindAll<CharacterUIController>().Single(overlay => overlay.IsFocusedCharacter);
        var panel = objective.Panel;
        // From the frame after it first shows: the bars keep under the plates as they stood a frame before.
        await player.Until(() => UiGroup.AlphaOf(panel.SceneObject) > 0.01f, "the objective comes in", seconds: 5);
        await Frames.Skip(1);
        // Within seconds of the game's clock, not frames: the same lesson on a server runs on the wall clock, and
        // many more of its frames pass while the panel slides in.
        var (passedOver, frames, until) = (false, 0, Clock.Now + 10);
        for (; Vector2.Distance(panel.ScreenArea.Min, objective.Plate.ScreenArea.Min) > 1 && Clock.Now < until; frames++)
        {
            var canvas = own.visibilityCheck._thisRectTransform;
            var scale = canvas.ScreenArea.Height / canvas.Size.Y;
            var covered = own.Covered(own.visibilityCheck.Placed);
            var bar = new Rect(canvas.ScreenArea.Min + covered.Min * scale, covered.Size * scale);
            var head = canvas.ScreenArea.Min.X + own.visibilityCheck.Alone.X * scale;
            passedOver |= panel.ScreenArea.X < head && head < panel.ScreenArea.Max.X;
            Assert.False(
                panel.ScreenArea.Overlaps(bar), $"at frame {frames}, the objective at {panel.ScreenArea} hides {bar}");
            await Frames.Skip(1);
        }

        Assert.True(Clock.Now < until, "the objective never comes to rest");
        Assert.True(passedOver, "the objective came in clear of the hero");
    }

    internal static async Task PlayTheRest(Player player)
    {
        await PlayTheSecond(player);
        await PlayTheLast(player);
        await ChooseTheName(player);
    }

    /// <summary>Ends as the last match is being found: the name is still to be asked for after it.</summary>
    private static async Task PlayTheSecond(Player player)
    {
        await SignIn(player);
        await Listen(player, "teal token", "second");
        var drawnUp = ResultsDrawnUp(player);
        await Collect(player, () => player.Sees("TAP OR AIM"));
        await Understand(player, "tap-or-aim");
        await Listen(player, "Five rivals", "five-rivals");

        // Doing nothing loses the match, and must still lead on.
        await player.Until(() => player.Arena.quitting, "the second match ends", seconds: 300);
        await LeaveResults<MatchmakingScreenView>(player, "second", completed: 2, drawnUp);
    }

    private static async Task PlayTheThird(Player player)
    {
        await SignIn(player);

        // The account's placeholder is still not taken for a name: the name is asked for after this match.
        await player.Until(() => player.Game.metaStateMachine.currentState is IMetaStateTutorial, "the last match begins");
        Assert.Equal("", player.Game.localPlayerData.displayName);
        await PlayTheLast(player);
    }

    /// <summary>Ends as the name is asked for.</summary>
    private static async Task PlayTheLast(Player player)
    {
        await player.See("TEAM UP", seconds: 60);
        await player.Until(
            () => World.Current.Scenes.FindAll<SceneSetupArenaCanvasController>()
                .TrueForAll(setup => !setup._arenaCanvas.Enabled),
            "the score, the clock and the map are put away under the team screen", seconds: 1);
        await Understand(player, "teams");

        // The name is asked for only after this match, and the card that introduces the player is not left blank.
        await player.Until(() => World.Current.Scenes.FindAll<MatchPlayersUIBootstrapController>()
            .Any(screen => screen._localPlayerCards._playerNameLabel.Text == "You"), "the player's card is named");
        await Listen(player, "violet token", "team-battle");
        var drawnUp = ResultsDrawnUp(player);
        await player.Wait(7);
        await player.Screenshot("third");
        await Collect(player, () => player.Sees("YOUR THIRD ABILITY"), "ability_token_slot_3");

        // Nobody fights on while the player reads. Left alone, it closes by itself, and lets everyone go.
        Assert.All(player.Arena.characters.allCharacters, each => Assert.True(IsHeld(each), $"{each} is not held"));
        await player.LookAt("third-ability");
        await player.Until(() => !player.Sees("YOUR THIRD ABILITY"), "the instructions time out");
        await player.Until(
            () => !player.Arena.characters.allCharacters.Any(IsHeld), "everyone is let go", seconds: 2);
        await FallAndComeBack(player);
        await new Contender(player) { Hunts = true }.PlayUntil(() => false);
        await LeaveResults<NameInputView>(player, "third", completed: 3, drawnUp);
    }

    private static async Task ChooseTheNameLater(Player player)
    {
        await SignIn(player);
        await player.Until(player.IsShown<NameInputView>, "the name is asked for again", seconds: 60);
        await player.LookAt("name-again");
        await ChooseTheName(player);
    }

    private static async Task ChooseTheName(Player player)
    {
        await player.EnterName("Robin");
        await player.SeeScreen<MainMenuView>();
        await player.PrepareAccount(_ => Task.CompletedTask);
        Assert.Equal(3, player.Game.localPlayerData.userJourney.MatchesCompleted);
        Assert.Equal(LocalPlayerDataSelection.defaultHero, player.Game.localPlayerData.selection.character);
        await player.LookAt("menu");
    }

    /// <summary>Falling needs help here: these bots may well lose even to a player who does nothing.</summary>
    private static async Task FallAndComeBack(Player player)
    {
        var hero = player.Hero;
        player.Arena.combat.OnAttackSendResult(new Combat.EventInfo
        {
            attackerID = player.Opponents.First().viewID,
            defenderID = hero.viewID,
            damageInflicted = short.MaxValue,
        });
        await player.Until(() => hero.health.isDead, "the hero falls");
        await player.Until(() => hero.health.isAlive, "the hero comes back", seconds: 8);
        await player.Wait(1);
        var start = hero.position;
        await player.Hold(Key.D, seconds: 0.5f);
        Assert.True(Vector3.Distance(start, hero.position) > 0.5f && hero.GetAbility(2)!.unlocked);
    }

    private static bool IsHeld(Character character) =>
        character.components.ComponentExists<MovementBlocker>()
        && character.components.ComponentExists<AttacksAndAbilitiesBlocker>();

    private static async Task SignIn(Player player)
    {
        await player.StartGame(skipTutorial: false);
        await player.Click("CONTINUE", seconds: 30);
    }

    private static async Task BeginFirstMatch(Player player, Func<Player, Task> signIn)
    {
        await signIn(player);
        await player.See("WELCOME", seconds: 60);
        await player.Wait(3);
        await player.LookAt("welcome");

        // The dialog that waits behind the welcome must not take the same key.
        await player.Press(Key.Space);
        await Listen(player, "three shields", "dialog");
        await KeepOwnBarClearOfTheObjective(player);
        await player.See("Collect shields");
        Assert.Equal(Tutorial.TUTORIAL_CHARACTER_CODE_NAME, player.Hero.playerSessionParameters.characterCodeName);

        // A lesson can point at either stick.
        var hooks = player.Arena.components;
        Assert.NotNull(hooks.Get<TutorialMovementButtonHook>().Get<SceneObject>().Get<VeskMovementInputController>());
        Assert.NotNull(hooks.Get<TutorialAimButtonHook>().Get<SceneObject>().Get<VeskAimingInputController>());
    }

    private static async Task Listen(Player player, string words, string picture)
    {
        await player.See(words, seconds: 60);
        await player.See(Prompt);
        await player.LookAt(picture);
        await player.ClickAt(player.World.Screen.Size / 2);
        await player.Until(() => !player.Sees(Prompt) || !player.Sees(words), "the guide falls silent", seconds: 2);
    }

    private static async Task Understand(Player player, string picture)
    {
        // Halfway through the wait before it may be closed, the button is still out of use, and has filled about half
        // of its face with gold.
        await player.Wait(1.2f);
        var lesson = player.World.Scenes.Find<TutorialInstructionScreenBase>()!;
        var close = lesson.CloseButton!;
        var filled = close.SceneObject.FindDescendant("Sweep")!.Rect.Width / close.Rect.Width;
        Assert.True(
            !close.IsUsable && filled is > 0.3f and < 0.7f,
            $"The lesson's button is {(close.IsUsable ? "usable" : "out of use")}, {filled:P0} filled, "
            + "halfway through the wait.");
        await player.Screenshot($"{picture}-waiting");
        await player.Wait(1.2f);
        await player.LookAt(picture);
        await player.Click("GOT IT");
        await player.Until(() => !player.Sees("GOT IT"), "the instructions close", seconds: 2);
    }

    private static Task Collect(Player player, Func<bool> isDone, string? kind = null)
    {
        var lying = player.Arena.components.Get<ArenaConsumables>().consumablesCollection;
        return new Contender(player).VisitUntil(isDone, () => lying.All
            .Where(each => (kind ?? each.definitionId) == each.definitionId).Select(each => each.dropPosition));
    }

    private static async Task FightDummies(Player player, Func<bool> isDone)
    {
        var tutorial = player.Arena.components.Get<Tutorial>();
        var fight = new Contender(player) { Prey = tutorial.dummies }.PlayUntil(isDone, seconds: 120);
        var heldFar = new Dictionary<CharacterUIController, int>();
        while (!fight.IsCompleted)
        {
            KeepBarsByTheirHeads(player, heldFar);
            await Frames.Skip(1);
        }

        await fight;
    }

    /// <summary>
    /// A dummy near the map or the objective, its bar clear of others', has that bar held down under them by no more
    /// than the bar's own height, so that it never stands at another's feet, far from its own head. The hold is judged
    /// where the head stood a frame before the bar is placed, and read here between the two, so a bar that the camera
    /// has just swept along may trail for a frame or two: hence the half height of leeway, and the frames of grace.
    /// </summary>
    /// <param name="heldFar">For how many frames running each bar has been held down too far.</param>
    private static void KeepBarsByTheirHeads(Player player, Dictionary<CharacterUIController, int> heldFar)
    {
        foreach (var overlay in player.World.Scenes.FindAll<CharacterUIController>())
        {
            var place = overlay.visibilityCheck;
            if (overlay is not { ShowsLabels: true, IsFocusedCharacter: false } || place.crowdShift != Vector2.Zero
                || Vector2.Distance(place.Unheld, place.Alone) > 1
                || place.Placed.Y > place.Alone.Y - overlay.Covered(place.Placed).Height * 1.5f)
            {
                heldFar.Remove(overlay);
                continue;
            }

            heldFar[overlay] = heldFar.GetValueOrDefault(overlay) + 1;
            Assert.True(
                heldFar[overlay] < 3,
                $"{overlay.character.displayName}'s bar is held down to {place.Placed.Y}, from {place.Alone.Y}");
        }
    }

    /// <summary>The lesson's end is told over the arena once its results are drawn up, clear of all else on screen.</summary>
    private static async Task SeeTheLessonClose(Player player, string name, Func<bool> drawnUp)
    {
        var end = World.Current.Scenes.FindAll<TutorialEndDialog>().Single();
        await player.Until(() => end.isShown || drawnUp(), "the lesson's results are drawn up");
        Assert.True(end.isShown && drawnUp(), "the lesson's end is told together with its results");
        await player.See("WELL FOUGHT!");
        var middle = end.contentContainer.GetInChildren<UiImage>()!.Rect.ScreenArea.Center;
        Assert.False(World.Current.Get<UiSystem>().ElementAt(middle)?.IsWithin(end.contentContainer) ?? false,
            "the lesson's end takes the pointer");
        // The plates over the heroes go where their heroes go, and a hero may stand under the words as the lesson ends.
        var plates = World.Current.Scenes.FindAll<CharacterUIHookController>().Select(hook => hook.SceneObject).ToList();
        await player.LookAtEverySize($"{name}-end", () => Assert.Empty(Sight.ReadableLabels()
            .Where(label => !label.SceneObject.IsWithin(end.contentContainer)
                && !plates.Exists(plate => label.SceneObject.IsWithin(plate)))
            .Select(label => (label.PlainText, Area: label.TextArea))
            .Concat(Counters().Select(counter => ($"{counter}", Area: counter.Rect.ScreenArea)))
            .Where(other => end.contentContainer.GetAllInChildren<UiImage>()
                .Any(part => part.Rect.ScreenArea.Overlaps(other.Area)))
            .Select(other => other.Item1)));

        // The counters along the top and down the right, each as large as what it holds.
        static IEnumerable<SceneObject> Counters() => ((IEnumerable<Behaviour>)[
                .. World.Current.Scenes.FindAll<Status01UIHookController>(),
                .. World.Current.Scenes.FindAll<Status02UIHookController>(),
                .. World.Current.Scenes.FindAll<Status03UIHookController>(),
                .. World.Current.Scenes.FindAll<RightPanel01UIHookController>()])
            .Select(hook => hook.SceneObject).Where(hook => hook.IsActive && hook.Rect.ScreenArea.Size != Vector2.Zero);
    }

    /// <summary>Whether the match's own results have been drawn up since this was asked.</summary>
    private static Func<bool> ResultsDrawnUp(Player player)
    {
        var drawnUp = false;
        player.Arena.match.events.onPostGetResultsUnsynced += _ => drawnUp = true;
        return () => drawnUp;
    }

    private static async Task LeaveResults<TNext>(Player player, string name, int completed, Func<bool> drawnUp)
        where TNext : ViewBase
    {
        await SeeTheLessonClose(player, name, drawnUp);
        await player.Until(() => !player.Game.components.ComponentExists<Arena>(), "the arena is gone");
        Assert.Equal(completed, player.Game.localPlayerData.userJourney.MatchesCompleted);
        await player.Until(() => player.Sees("CONTINUE") || player.IsShown<MatchResultScreenView>(), "results come");
        await player.LookAt($"{name}-results");

        // The lessons hide the trophy bar, and still the rewards must count on to the end without a skip.
        await player.PassScreensUntil<MatchResultScreenView>();
        var results = await player.SeeScreen<MatchResultScreenView>();
        var levelUps = 0;
        void Count(ViewHandle shown) => levelUps += shown.type == typeof(PlayerLevelUpView) ? 1 : 0;
        player.Screens.onViewShown += Count;
        await player.Until(
            () => results.currentState > MatchResultScreenView.AnimationState.Trophies,
            "the trophies are counted without a skip");
        await player.PassScreensUntil<TNext>();
        player.Screens.onViewShown -= Count;

        // Every lesson raises the level, and each new level is told once.
        var level = player.Game.components.Get<PlayerProgression>().currentLevel;
        Assert.Equal((completed + 1, 1), (level, levelUps));
    }
}
