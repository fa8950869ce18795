/*
 * Plays a hero through the meadow island and checks the world as he goes: views at each quality
 * level, a walk over the bridge, a rival's route round the wall, then pictures and the satchel
 * panel. Play awaits the steps one after another in a single world, so each starts from what the
 * last one left. The crossing relies on this: the hero must still stand at the landing, because
 * keys are held until he reaches set coordinates. Steps that need another view get a camera from
 * Lookout and destroy it when done.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Playtest;

public sealed class EngineScenario : Scenario
{
    public override string Name => "engine";
    public override string Description => "Walks an island that uses every part of the engine.";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        new Island(Biome.Meadow).Build().Place();
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 38 }).Place();
        var hero = KeyWalker.Create(camera).At(Island.Landing).Turned(160).Place();
        await player.Wait(2);
        await player.Screenshot("landing");
        await LookAround(player);
        await CrossTheBridge(player, hero);
        await SendARivalAroundTheWall(player);

        var panel = new SatchelPanel();
        panel.Root.Place();
        ShowPictures(hero);
        await panel.Try(player);
    }

    /// <summary>
    /// Takes one high view of the island, then moves the same camera close to the landing and
    /// repeats that view at each level, so the pictures differ only by quality.
    /// </summary>
    private static async Task LookAround(Player player)
    {
        var lookout = Lookout(new Vector3(-16, 25, -40), new Vector3(-1, -1, -2));
        await player.Screenshot("island");
        foreach (var (level, quality) in Quality.Levels.Index())
        {
            RenderSystem.Current.QualityLevel = level;
            lookout.At(-3, 3.4f, -15).LookAt(Island.Landing + new Vector3(-1.5f, 2, 2));
            await player.Screenshot($"quality-{quality.Name.ToLowerInvariant()}");
        }

        // The level belongs to the shared render system, so without this the later steps would run
        // at the last level of the loop.
        RenderSystem.Current.QualityLevel = Quality.DefaultLevel;
        lookout.Destroy();
    }

    private static async Task CrossTheBridge(Player player, SceneObject hero)
    {
        var (fanfare, leg) = (new Fanfare(), hero.FindDescendant("LeftLeg")!);
        fanfare.Build().At(Island.Gateway).Place();

        player.KeyDown(Key.W);
        // The run clip swings the leg 50 degrees either way and the idle clip leaves it alone, so
        // passing 30 shows that the run is playing.
        await player.Until(() => Quaternion.Angle(leg.LocalRotation, Quaternion.Identity) > 30, "his legs swing");
        await player.Until(() => hero.Position.Z > Island.Gateway.Z - 0.2f, "he has climbed the ramp");
        player.KeyUp(Key.W);

        player.KeyDown(Key.D);
        await player.Until(() => hero.Position.X > 0, "he is above the river");
        // The bridge deck lies at the island's height of 2, so a hero who had dropped into the
        // river would fail here. The gateway is still ahead, so nothing has been counted yet.
        Assert.Equal(Island.Height, hero.Position.Y, tolerance: 0.1f);
        Assert.Equal((0, 0), (fanfare.Entries, fanfare.Stars.Count));
        await player.Screenshot("bridge");
        await player.Until(() => hero.Position.X > Island.Gateway.X + 2.5f, "he is through the gateway");
        player.KeyUp(Key.D);
        // He touches the trigger near x 5 and is checked past 8.5, about 0.7 seconds later at
        // speed 5. The shortest star life is 1.2 seconds, so the whole burst is still alive to be
        // counted.
        Assert.Equal((1, 1, fanfare.Stars.Burst), (fanfare.Entries, fanfare.Exits, fanfare.Stars.Count));
        await player.Screenshot("gateway");

        await player.Until(() => hero.Require<Animator>().IsIn("Idle"), "he stands at ease");
        await player.Until(() => !fanfare.Stars.IsPlaying, "the stars have faded");
    }

    /// <summary>
    /// Start and goal face each other across the wall, at z -2 and -8.5 with the same x, so the
    /// straight line is blocked and the agent has to find a way round.
    /// </summary>
    private static async Task SendARivalAroundTheWall(Player player)
    {
        var (wall, agent) = (Island.Wall, new NavigationAgent { Speed = 4 });
        var (start, goal) = (wall.Center.Flat + Vector3.Forward * 3, wall.Center.Flat + Vector3.Back * 3.5f);
        var trail = new Trail { Width = 0.5f, Seconds = 1.5f, LiesFlat = true };
        var rival = Squire.Create(Theme.Danger).With(agent).At(start)
            .Containing(
                new SceneObject("Trail").With(trail).At(0, 0.1f, 0),
                Decals.Cone(Theme.Danger, 60, 4),
                Decals.Cone(Theme.Primary, 60, 4, from: 3, fill: 0.5f))
            .Place();
        Decals.Circle(Color.White, 0.8f).At(goal).Place();
        var lookout = Lookout(wall.Center + new Vector3(0, 14, -13), wall.Center);

        Assert.Equal(PathStatus.Complete, agent.GoTo(goal));
        await player.Until(() => rival.Position.Z < wall.Max.Z, "the rival draws level with the wall");
        // The wall reaches 3.2 to either side of its centre. Being level with it and further out
        // than that means he went round the end, not through it.
        Assert.True(MathF.Abs(rival.Position.X - wall.Center.X) > wall.Extents.X, "He passes the end of the wall.");
        await player.Wait(0.5f);
        await player.Screenshot("wall");
        await player.Until(() => !agent.IsMoving, "the rival arrives");
        Assert.InRange(Vector3.Distance(rival.Position, goal), 0, 0.3f);
        lookout.Destroy();
    }

    /// <summary>
    /// Shows a portrait and a live view from above. The overhead camera takes the hero's position
    /// once, 20 units up, and does not follow him.
    /// </summary>
    private static void ShowPictures(SceneObject hero)
    {
        var face = Viewpoint.Looking(new Vector3(1, 1.8f, 3.6f), new Vector3(0, 1.4f, 0));
        var portrait = new Photograph(() => Squire.Model(Theme.Secondary), face, 256, 256);
        var overhead = new Camera { Target = new RenderTexture(160, 160), OrthographicSize = 9 };
        new SceneObject("Overhead").With(overhead).At(hero.Position + Vector3.Up * 20).Turned(pitch: 90).Place();
        var pictures = Ui.Column(Theme.Gap, Framed(portrait), Framed(overhead.Target));
        Ui.Canvas("Pictures", UiOrder.Hud, pictures.Anchor(Corner.TopLeft, Theme.Gutter)).Place();

        static SceneObject Framed(Texture texture) =>
            Ui.Column(0, Ui.Image(new PictureSprite(texture)).Size(220)).Padded(16).On(Theme.Panel);
    }

    /// <summary>
    /// The caller owns the camera and has to destroy it.
    /// </summary>
    private static SceneObject Lookout(Vector3 from, Vector3 at)
    {
        var lookout = new SceneObject("Lookout").With(new Camera { FieldOfView = 38 }).At(from).Place();
        lookout.LookAt(at);
        return lookout;
    }
}
