using Kestrune.Content.Data;
using Kestrune.FeatureMatchMaking.Model;

namespace Kestrune.Client.Tests;

/// <summary>A test with a game that has its shell and nothing else: no backend, no room, no start-up flow.</summary>
public abstract class ShellTest : WorldTest
{
    protected ShellTest()
    {
        SyncedTime.EstablishTime();
        DataContent.Register(World.Library);
        Game.Replace(Game);
        Game.MustEnable();
        Game.metaStateMachine = Add(Meta = new TriggerBoard(Game));
        Game.serialization = Add(new SerializationController(Game));
        Game.content = Add(new Core.Model.Content(Game));
        Game.assets = Add(new AssetController(Game));
        Place(new GameController(), new LastToExecuteController());
    }

    // Gameplay draws start from the clock and carry on from the draws of the tests before: fixed here, each test sees
    // the same drifts, spreads and picks on every run and in any order.
    private readonly FixedDraws _draws = new(1);

    protected Game Game { get; } = new();
    protected TriggerBoard Meta { get; }
    protected string BuiltInData => World.Library.Get<string>("StaticData_0001");

    public override void Dispose()
    {
        Game.Current?.components.GetOptional<Arena>()?.events.onCleanupServices.Invoke();
        try
        {
            base.Dispose();
        }
        finally
        {
            Game.Replace(null);
            _draws.Dispose();
        }
    }

    protected static SceneObject Place(params Behaviour[] behaviours)
    {
        var holder = new SceneObject().With(behaviours);
        holder.KeepAcrossScenes();
        return holder;
    }

    protected T Add<T>(T component) where T : Component => Game.components.AddEnabled(component);

    protected StaticDataModel ReadStaticData(string? json = null)
    {
        Game.staticDataHandler = new StaticDataHandler(Game, json ?? BuiltInData);
        return Add(Game.staticDataHandler).staticData;
    }

    /// <summary>An arena that is not enabled yet, as it is until its scene's controller wakes.</summary>
    protected Arena AddArena(ArenaDefinition? definition = null)
    {
        definition ??= new ArenaDefinition();
        definition.basic = new BasicDefinitionData { codeName = "Test", displayName = "Test" };
        definition.armorSetup = definition.startingGoldSetup = "Test";
        definition.cameraSettings = definition.fallDamageSettingsName = "Default";
        var data = Game.staticDataHandler?.staticData ?? ReadStaticData();
        data.armorDefinitionsByName["Test"] = new() { armorPlatesCount = 3, armorPlateHitpoints = 50 };
        data.startingGoldDefinitionsByName["Test"] = new() { defaultStartingGold = 300 };
        if (!Game.components.ComponentExists<ArenaDefinitions>())
        {
            data.arenaDefinitions.Add(definition);
            Add(new ArenaDefinitions(Game));
            Add(new MatchFlow(Game));
            Game.components.Add(new MatchMaking(Game));
        }

        return Game.components.Add(new Arena(Game, "Test"));
    }

    /// <summary>Stands where the meta state machine would, and only notes the triggers.</summary>
    protected sealed class TriggerBoard : GameStateMachineBase, IMetaStateMachine
    {
        public TriggerBoard(Game game) : base(game, game.components) => RegisterInterface<IMetaStateMachine>();

        public List<Enum> Set { get; } = [];
        public IState? currentState { get; set; }

        public override void SetTrigger(Enum type) => Set.Add(type);

        protected override void CreateTriggers() { }
        protected override void CreateAllStates() { }
    }
}
