/*
 * Replays written recordings through a SimulationRunner and checks its brains and arenas. The
 * constructor bakes a floor and places a runner whose arena factory notes each arena it makes.
 * Load then writes a two-frame recording, hands its path to the runner and plays until it is
 * ready; only after that may a frame be chosen or the brains be examined.
 */
namespace Kestrune.Client.Tests;

public sealed class BotReplayTests : WorldTest
{
    /// <summary>
    /// Arenas in the order they were built, kept here so that the test can still ask about the
    /// first once the runner has replaced it.
    /// </summary>
    private readonly List<SceneObject> _builtArenas = [];
    private readonly SimulationRunner _runner;

    public BotReplayTests()
    {
        // A walkable floor well away from the origin, so that its bounds are told apart from the fallback about it.
        new SceneObject("Floor").At(30, -1, 0).With(new BoxCollider { Size = new Vector3(20, 2, 20) }).Place();
        // Baked after the floor is placed, since a surface can only take in what is already there.
        new SceneObject("Navigation").With(new NavigationSurface()).Place().Require<NavigationSurface>().Bake();
        _runner = new SimulationRunner
        {
            _characterTemplate = new Template("SimCharacter", Proxy),
            _consumableTemplate = new Template("SimConsumable", () => new SceneObject("SimConsumable").With(new SimConsumable())),
            _arenas = name =>
            {
                _builtArenas.Add(new SceneObject(name));
                return _builtArenas[^1];
            },
            _arenaScenes = ["Near", "Far"],
            _circleOfDeath = new SceneObject("Circle").Inactive(),
        };
        new SceneObject("Replay").With(_runner).Place();
    }

    [Fact]
    public void A_bot_first_seen_in_a_later_frame_plays_within_the_arena_and_a_second_file_takes_the_first_arena_away()
    {
        Load("Near");
        // Bot 8 appears only in this frame, so its play area must be set up here as well as for
        // bot 7.
        _runner.SetSimulationToFrame(1);

        Assert.Equal([7, 8], _runner.brains.Keys.Order());
        foreach (var brain in _runner.brains.Values)
        {
            ((SimulationState)brain.gameState).GetValidPlayArea(out var centre, out _);
            // The frames have no circle, so the centre comes from the walkable bounds, and the
            // floor lies at x 30.
            Assert.Equal(30, centre.X, 1);
        }

        Load("Far");
        Assert.Equal([false, true], _builtArenas.Select(arena => arena.IsAlive));
    }

    private void Load(string arena)
    {
        var recording = new SimulationRecording
        {
            arenaSceneFileName = arena,
            frames = [Frame(0, 7), Frame(0.1f, 7, 8)],
            botParameters = [(7, new CharacterAIRuntimeParameters()), (8, new CharacterAIRuntimeParameters())],
        };
        // The length of the arena's name serves as the seconds, 4 for Near and 3 for Far, which
        // gives the two files different names.
        _runner.UILoadSimulationData(SimulationRecordingFile.Write(recording, new DateTime(2027, 1, 1, 6, 0, arena.Length)));
        PlayUntil(() => _runner.isReady);

        // The bare parameters name no behaviour, so the brains think but run no tree.
        Assert.All(TakeErrors(), error => Assert.StartsWith("No AIBehaviour entry matching", error));
    }

    private static SceneObject Proxy()
    {
        // Held in a local first, so that Bind can fill its two bar fields while the children are
        // made.
        var proxy = new SimCharacter();
        return new SceneObject("SimCharacter").With(proxy).Containing(
            new SceneObject("Health").Bind(out proxy.healthBar), new SceneObject("Armor").Bind(out proxy.armorBar));
    }

    private static GameFrame Frame(float time, params int[] bots) => new()
    {
        time = time,
        botFrames = [.. bots.Select(bot => new BotFrame { viewId = bot, botAbilities = [] })],
        characterData = [.. bots.Select(bot => new KnownCharacter(bot))],
        consumables = [],
    };
}
