using Kestrune.Core.Model;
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

    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Where(key => key != Key.None)];
    private static readonly Key[] PlayKeys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Q, Key.E, Key.R];
    private static readonly (int Width, int Height)[] Sizes =
        [(1280, 720), (1024, 768), (2560, 1080), (800, 600), (1920, 1080), (720, 1280), (640, 360)];

    // The screens' ways back and onward, tried in this order when Esc changes nothing.
    private static readonly string[] WaysBack =
    [
        "Back button", "Close button", "Home button", "OK", "GOT IT", "COLLECT", "NICE!", "SKIP", "CONTINUE", "NO",
        "RESUME",
    ];

    public override string Name => "soak-monkey";
    public override string Description => "100,000 random presses (--count N), always with a way back to the menu";
    public override bool HasScreens => false;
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
            var kind = await Act(player, random);
            tally[kind] = tally.GetValueOrDefault(kind) + 1;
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

    /// <returns>What kind of thing it did.</returns>
    private static async Task<string> Act(Player player, Random random)
    {
        var screen = player.World.Screen.Size;
        Vector2 Anywhere() => new(random.NextSingle() * screen.X, random.NextSingle() * screen.Y);
        var inMatch = player.Game.components.ComponentExists<Arena>();

        if (random.Next(10) == 0)
            await player.Wait(random.NextSingle() * (inMatch ? 2 : 0.5f));

        switch (random.Next(100))
        {
            case < 30:
                await player.ClickAt(AnyControl(player, random)?.Rect.ScreenArea.Center ?? Anywhere());
                return "clicks";
            case < 45:
                await player.ClickAt(Anywhere());
                return "clicks";
            case < 55:
                await player.Drag(AnyControl(player, random)?.Rect.ScreenArea.Center ?? Anywhere(), Anywhere());
                return "drags";
            case < 60:
                player.World.Input.Send(new InputEvent(
                    InputKind.Wheel, Position: Anywhere(), Wheel: new Vector2(0, random.Next(-5, 6))));
                await Frames.Skip(2);
                return "wheels";
            case < 62:
                var (width, height) = Sizes[random.Next(Sizes.Length)];
                await player.Resize(width, height);
                return "resizes";
            case < 65 when player.World.Input.WantsText:
                await player.Type(new string((char)random.Next('a', 'z' + 1), random.Next(1, 4)));
                return "texts";
            case < 80 when inMatch:
                await player.Hold(PlayKeys[random.Next(PlayKeys.Length)], seconds: random.NextSingle());
                return "keys";
            default:
                await player.Press(Keys[random.Next(Keys.Length)]);
                return "keys";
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

        for (var step = 0; step < MostStepsHome; step++)
        {
            if (IsHome())
                return step;
            if (Game.Current is null || player.Game.metaStateMachine.currentState is not MetaStateMainMenu)
            {
                await Onward();
                continue;
            }

            if (player.Game.components.GetOptional<Arena>() is { quitting: false })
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

        throw new InvalidOperationException(
            $"After {afterActions} actions, {MostStepsHome} steps did not lead back to the main menu. {Sight.Describe()}");

        bool IsHome() => Game.Current is { metaStateMachine.currentState: MetaStateMainMenu }
            && !player.Game.components.ComponentExists<Arena>()
            && Sight.Find("PLAY").Exists(element => Sight.Obstacle(element) is null);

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
