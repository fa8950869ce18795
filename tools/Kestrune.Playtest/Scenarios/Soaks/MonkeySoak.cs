using Kestrune.Core.Model;
using Kestrune.FeatureNames;
using Kestrune.UI;

namespace Kestrune.Playtest;

/// <summary>
/// Someone who presses anything at all, anywhere, in the menus and in matches. Every so often they want to go
/// home, and Esc and the screens' own ways back must take them to the main menu.
/// </summary>
public sealed class MonkeySoak : Scenario
{
    private const int Actions = 100_000;
    private const int HomeEvery = 1_000;
    private const int MostStepsHome = 25;
    private const int TrailLength = 40;

    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(key => key != Key.None)];
    private static readonly Key[] PlayKeys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Q, Key.E, Key.R];
    private static readonly (int Width, int Height)[] Sizes =
        [(1280, 720), (1024, 768), (2560, 1080), (800, 600), (1920, 1080), (720, 1280), (640, 360)];

    /// <summary>The last things it did, which a failure tells. Each is in the game's log as well.</summary>
    private static readonly Queue<string> Trail = new();

    // The screens' ways back and onward, tried in this order when Esc changes nothing.
    private static readonly string[] WaysBack =
    [
        "Back button", "Close button", "Home button", "OK", "GOT IT", "COLLECT", "NICE!", "SKIP", "CONTINUE", "NO",
        "RESUME",
    ];

    public override string Name => "soak-monkey";
    public override string Description => "100,000 random presses (--count N), always with a way back to the menu";
    public override bool HasScreens => false;
    public override int? SuiteCount => 5000;
    public override TimeSpan WallTimeLimit => TimeSpan.FromHours(3);
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        var actions = player.Options.Count ?? Actions;
        var random = new Random(player.Options.Seed);
        var tally = new Dictionary<string, int>();
        var (matches, longestWayHome) = (0, 0);
        Arena? lastArena = null;
        await player.PrepareVeteran();

        for (var done = 1; done <= actions; done++)
        {
            var (kind, what) = await Act(player, random);
            tally[kind] = tally.GetValueOrDefault(kind) + 1;
            Trail.Enqueue($"{done}: {what}");
            EngineLog.Info($"Random action {done}: {what}");
            if (Trail.Count > TrailLength)
                Trail.Dequeue();
            if (player.Game.components.GetOptional<Arena>() is { } arena && arena != lastArena)
                (lastArena, matches) = (arena, matches + 1);
            if (done % HomeEvery != 0 && done != actions)
                continue;
            longestWayHome = Math.Max(longestWayHome, await GoHome(player, done));

            // Pressing at random seldom leaves matchmaking alone long enough, so every other stretch is a match.
            if (done / HomeEvery % 2 == 1 && done != actions)
            {
                await player.Click("PLAY");
                await player.UntilRoundStarts();
            }
        }

        player.Report("actions", actions);
        foreach (var (kind, count) in tally.OrderBy(pair => pair.Key))
            player.Report(kind, count);
        player.Report("matchesEntered", matches);
        player.Report("mostStepsHome", longestWayHome);
    }

    /// <returns>What kind of thing it did, and what exactly.</returns>
    private static async Task<(string Kind, string What)> Act(Player player, Random random)
    {
        var screen = player.World.Screen.Size;
        Vector2 Anywhere() => new(random.NextSingle() * screen.X, random.NextSingle() * screen.Y);
        var inMatch = player.Game.components.ComponentExists<Arena>();

        if (random.Next(10) == 0)
            await player.Wait(random.NextSingle() * (inMatch ? 2 : 0.5f));

        switch (random.Next(100))
        {
            case < 30:
                var control = AnyControl(player, random);
                await player.ClickAt(control?.Rect.ScreenArea.Center ?? Anywhere());
                return ("clicks", $"click {control?.Path}");
            case < 45:
                var point = Anywhere();
                await player.ClickAt(point);
                return ("clicks", $"click at {point}");
            case < 52:
                var (grip, to) = (AnyControl(player, random), Anywhere());
                await player.Drag(grip?.Rect.ScreenArea.Center ?? Anywhere(), to);
                return ("drags", $"drag {grip?.Path} to {to}");
            case < 55:
                var (finger, from, end) = (random.Next(2), Anywhere(), Anywhere());
                await player.Drag(from, end, pointer: finger);
                return ("drags", $"drag finger {finger} from {from} to {end}");
            case < 58:
                // Faster than a frame: the second press has to find the first one's work under way.
                var target = AnyControl(player, random);
                var place = target?.Rect.ScreenArea.Center ?? Anywhere();
                await player.Point(InputKind.PointerMove, place);
                for (var press = random.Next(2, 5); press > 0; press--)
                {
                    player.World.Input.Send(new InputEvent(InputKind.PointerDown, Position: place));
                    player.World.Input.Send(new InputEvent(InputKind.PointerUp, Position: place));
                }

                await Frames.Skip(2);
                return ("bursts", $"presses in one frame on {target?.Path ?? $"{place}"}");
            case < 61:
                var notches = random.Next(-5, 6);
                player.World.Input.Send(new InputEvent(
                    InputKind.Wheel, Position: Anywhere(), Wheel: new Vector2(0, notches)));
                await Frames.Skip(2);
                return ("wheels", $"wheel {notches}");
            case < 63:
                var (width, height) = Sizes[random.Next(Sizes.Length)];
                await player.Resize(width, height);
                return ("resizes", $"resize to {width}x{height}");
            case < 66 when player.World.Input.WantsText:
                var text = new string((char)random.Next('a', 'z' + 1), random.Next(1, 4));
                await player.Type(text);
                return ("texts", $"type {text}");
            case < 80 when inMatch:
                var (held, seconds) = (PlayKeys[random.Next(PlayKeys.Length)], random.NextSingle());
                await player.Hold(held, seconds);
                return ("keys", $"hold {held} for {seconds:0.00} s");
            default:
                var key = Keys[random.Next(Keys.Length)];
                await player.Press(key);
                return ("keys", $"press {key}");
        }
    }

    private static SceneObject? AnyControl(Player player, Random random)
    {
        var usable = player.World.Scenes.FindAll<Control>()
            .Where(control => Sight.Obstacle(control.SceneObject) is null).ToList();
        return usable.Count == 0 ? null : usable[random.Next(usable.Count)].SceneObject;
    }

    /// <summary>Leaves whatever it is in by Esc and the ways back, as someone who has had enough would.</summary>
    /// <returns>How many steps it took.</returns>
    private static async Task<int> GoHome(Player player, int afterActions)
    {
        await player.Point(InputKind.PointerUp, player.World.Screen.Size / 2);
        foreach (var key in Keys)
            player.KeyUp(key);

        // What the last action set going shows first: GOT IT on a button's introduction, for one, opens its screen
        // only once the introduction has gone, and the menu between the two is not home.
        await player.Wait(0.6f);
        for (var step = 0; step < MostStepsHome; step++)
        {
            if (IsHome())
                return step;

            // A new account, signed in from the settings, has to be named first.
            if (player.IsShown<NameInputView>())
            {
                await player.EnterName("Rascal");
                await player.Wait(0.6f);
                continue;
            }

            if (Game.Current?.components.GetOptional<Arena>() is { quitting: false })
            {
                await player.Press(Key.Escape);
                await player.Wait(0.5f);
                if (Sight.Find("LEAVE MATCH").Exists(element => Sight.Obstacle(element) is null))
                {
                    await player.Click("LEAVE MATCH");
                    await player.Wait(1);
                }

                continue;
            }

            var before = Sight.Describe();
            await player.Press(Key.Escape);
            await player.Wait(0.6f);
            if (Sight.Describe() == before)
                await Onward();
        }

        await player.Screenshot("stranded");
        var views = Game.Current?.components.GetOptional<UIFramework>()?.OpenUIStack.Select(view => view.Name);
        throw new InvalidOperationException(
            $"After {afterActions} actions, {MostStepsHome} steps did not lead back to the main menu, from the "
            + $"views {string.Join(", ", views ?? [])}. {Sight.Describe()}\nIt did last:\n{string.Join('\n', Trail)}");

        // The menu's PLAY button, that is: an info screen over the menu may show the word on a step of its own.
        bool IsHome() => Game.Current is { metaStateMachine.currentState: MetaStateMainMenu }
            && !player.Game.components.ComponentExists<Arena>()
            && Sight.Find("PLAY").Exists(element =>
                element.GetInParents<Control>() is not null && Sight.Obstacle(element) is null);

        async Task Onward()
        {
            var way = Array.Find(
                WaysBack, name => Sight.Find(name).Exists(element => Sight.Obstacle(element) is null));
            if (way is not null)
                await player.Click(way);
            await player.Wait(0.6f);
        }
    }
}
