using Kestrune.Content;
using Kestrune.Content.Abilities;
using Kestrune.Content.Kit;
using Kestrune.Content.PostMatch;
using Kestrune.Content.Rewards;
using Kestrune.FeatureLoadout.Model;
using Kestrune.FeatureMainUI.Controller;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureRewards.Model;

namespace Kestrune.Client.Tests;

/// <summary>
/// A running arena with real characters, combat and remote calls, but no bodies that move and no puppets. Everyone
/// sees everyone, and every hero has the same round numbers.
/// </summary>
public abstract class FightTest : ShellTest
{
    protected const string Melee = "SWIFTBLADE";
    protected const string Ranged = "JAVELINEER";
    protected const string Combo = "STORMCALLER";
    protected const string Forge = "FORGEMASTER";

    private readonly List<Character> _spawned = [];

    /// <param name="analytics">Hears the product events, which by default go nowhere.</param>
    protected FightTest(Func<Game, GameComponent>? analytics = null)
    {
        GameLayers.Install(World);
        ReadStaticData().characterDefinitions.ForEach(MakePlain);
        Game.SetIsMasterClientFunc(() => true);
        Game.realtimeNetwork = new RealtimeNetwork(Game);
        Add(new CharacterDefinitions(Game));
        Add(new StandIn<PlayerHeroes>());
        Add(analytics?.Invoke(Game) ?? new DummyAnalytics(Game));

        Arena = AddArena();
        Place(new ArenaController());
        Place(new BroadcastController());
        Arena.components.AddEnabled(new RealtimeNetworkRoom(Game, Arena, "Test"));
        CombatObject = Place(new NetworkView { viewID = 1, streamMode = StreamMode.Off }, new CombatController());
        Arena.combat.eventProcessingEnabled = true;
        Arena.combat.events.onAttackResult += Results.Add;
        Arena.events.onReportAutopsy += Deaths.Add;

        // Far enough from the start of time for any attack to be ready.
        Play(2);
    }

    protected Arena Arena { get; }
    protected SceneObject CombatObject { get; }
    protected List<Combat.EventInfo> Results { get; } = [];
    protected List<AutopsyReport> Deaths { get; } = [];

    /// <summary>The shapes of screen a layout must hold at: 16:9, 21:9 and 4:3.</summary>
    public static TheoryData<int, int> ScreenShapes => new() { { 1280, 720 }, { 2560, 1080 }, { 1024, 768 } };

    /// <summary>Those, a large window and a small one of 16:10.</summary>
    public static TheoryData<int, int> ScreenShapesAndWindows =>
        new() { { 1280, 720 }, { 2560, 1080 }, { 1024, 768 }, { 1920, 1080 }, { 1024, 640 }, { 2520, 1080 } };

    /// <summary>A screen built as the game builds it, shown on a screen of this size.</summary>
    /// <param name="enabled">False leaves the view's own logic off, so that only its layout is looked at.</param>
    protected TView ScreenAt<TView>(int width, int height, Func<TView, SceneObject> build, bool enabled = true)
        where TView : ViewBase, new()
    {
        World.Screen.Resize(width, height);
        var view = new TView();
        build(view).Place();
        if (!enabled)
            view.Enabled = false;
        view.content!.ActiveSelf = true;
        return view;
    }

    /// <summary>Lets characters be given the game's real abilities, whose areas then reach them.</summary>
    protected void AddRealAbilities()
    {
        AbilityContent.Register(World.Library);
        Add(new StandIn<LocalPlayerData>());
        Add(new AbilityDefinitions(Game));
        Arena.components.AddEnabled(new AreaEffectsArenaHook(Game, Arena, Place()));
    }

    protected static void Move(Character character, Vector3 position)
    {
        character.UpdateSpacialInfo(position, Quaternion.Identity, Vector3.Zero);
        character.transform.Position = position;
    }

    protected static Combat.EventInfo Blow(Character attacker, Character defender, CombatFlags flags = default) =>
        new() { attackerID = attacker.viewID, defenderID = defender.viewID, flags = flags };

    protected static byte[] BytesOf(ISerialize record)
    {
        var writer = new VeskWriter();
        record.Serialize(writer);
        return writer.buffer[..writer.count];
    }

    /// <summary>The data of a player who has nothing yet.</summary>
    protected void AddPlayerData()
    {
        Add(new DeferredPayloads(Game)).AddPayload(DeferredPayloadId.userReadOnly, new());
        Add(new OnlineEconomy(Game, new NoShop()));
        Add(new LocalPlayerData(Game));
    }

    /// <summary>
    /// The interface, once the view <paramref name="shown"/> has been fetched, with the player's data, the abilities
    /// and the bundles that rewards are shown with.
    /// </summary>
    protected (UIFramework Ui, Bundles Bundles) RewardScreens(string shown)
    {
        RewardContent.Register(World.Library);
        World.Library.Add(CatalogCache.CACHE_KEY, () => new CatalogCache { builtVersion = World.Options.Version });
        Add(new CatalogAssetProvider(Game, Game.assets));
        var ui = Add(new UIFramework(Game, World.Library.Views));
        PlayUntil(() => Game.assets.IsAssetDownloaded(shown));
        AddPlayerData();
        Add(new AbilityDefinitions(Game));
        var bundles = Add(new Bundles(Game));
        Game.staticData.bundles.Bundles.ForEach(bundles.AddBundle);
        Game.staticData.assetsForBundles.ForEach(bundles.AddAssetsForBundle);
        return (ui, bundles);
    }

    /// <summary>
    /// The abilities as the abilities screen lists them, for a player with <paramref name="experience"/> who has
    /// claimed no level's reward yet.
    /// </summary>
    protected AbilitySelection AbilitiesOfAPlayerWith(int experience)
    {
        World.Library.AddView<PlayerLevelUpView>(Celebrations.LevelUp);
        AbilityContent.Register(World.Library);
        RewardScreens(nameof(PlayerLevelUpView));
        Game.localPlayerData.stats.progression = new(0, 0, experience, []);
        Add(new PlayerProgression(Game));
        Add(new AbilityProgression(Game));
        Game.localPlayerSessionParameters = new();
        Add(new PlayerAbilities(Game));
        Add(new StandIn<OnlineGateway>());
        var meta = Add(new MetaComponentsContainer(Game));
        Play(0.1f);
        return meta.components.Get<AbilitySelection>();
    }

    /// <summary>To be edited before that hero is spawned.</summary>
    protected CharacterDefinition Definition(string hero) => Game.characterDefinitions.Get(hero);

    /// <summary>A character in a team of its own, aiming along +Z. It attacks only once it is armed.</summary>
    /// <param name="viewId">By default one of the scene's, from 1001 up.</param>
    protected Character Spawn(
        float x = 0, float y = 0, float z = 0, string hero = Melee, bool isLocal = true, bool isLocalHuman = false,
        Action<PlayerSessionParameters>? prepare = null, int? viewId = null)
    {
        var number = _spawned.Count + 1;
        var parameters = new PlayerSessionParameters
        {
            characterCodeName = hero,
            playerId = $"P{number}",
            displayName = $"Hero {number}",
            isPlayer = true,
            spawningType = (int)SpawningType.Team1 + _spawned.Count,
        };
        prepare?.Invoke(parameters);
        var character = Arena.CreateCharacter(viewId ?? 1000 + number, isLocalHuman, isLocal, parameters);
        character.fastData.coneAttackDirection = Vector3.Forward;
        if (isLocalHuman)
            Arena.components.AddEnabled(new LocalHumanPlayerCharacter(Game, Arena, character));
        GiveBody(character);
        Move(character, new Vector3(x, y, z));
        return character;
    }

    protected Character Armed(string hero)
    {
        var character = Spawn(hero: hero);
        character.LocalChanged(true);
        return character;
    }

    /// <summary>Sends an amount that needs no working out, and waits until it has had all its consequences.</summary>
    protected void Deal(Character attacker, Character defender, short amount)
    {
        Arena.combat.OnAttackSendResult(Blow(attacker, defender) with { damageInflicted = amount });
        Step(5);
    }

    protected void Kill(Character killer, Character victim) => Deal(killer, victim, 1000);

    protected void Revive(Character character)
    {
        character.Reset();
        Step(2);
    }

    /// <summary>A call from actor 2, who is not the master and simulates nothing.</summary>
    protected void ReceiveFromStranger(string key, byte[] payload, int networkId = -1) => Arena.events.ReceiveRPC(
        key, new VeskReader(payload, payload.Length), networkId, new RpcSender(2, false, false));

    private static void MakePlain(CharacterDefinition hero)
    {
        hero.health.maxHitPoints = 100;
        hero.physics = new() { radius = 0.5f, hittableRadius = 0.2f, height = 2, hittableHeight = 2 };
        hero.targeting = new() { radius = 0.5f, minOuterRange = 15, maxOuterRange = 20 };
        hero.attack = hero.attack with
        {
            strength = 10,
            period = 1,
            duration = 0.25f,
            criticalMultiplier = 0.5f,
            projectileSpeed = 30,
            pushBack = 0,
        };
        hero.range = CharacterDefinitionRange.FromMainConeConfig(
            new AimConeConfig { widthAngle = 60, minWidthAngle = 60, length = 10 }, 0.5f);
        hero.criticalRanges = [];
    }

    private void GiveBody(Character character)
    {
        var eyes = new Eyes();
        var body = new SceneObject(character.displayName) { Layer = PhysicsLayer.characters.LayerInt }.With(
            eyes, new CharacterTicker(character), new TargetingController { rangeLineRenderer = new Line() },
            new CapsuleCollider { Radius = 0.5f, Height = 2, Center = Vector3.Up });
        character.components.AddEnabled(new CharacterMainHook(Game, Arena, character, body));
        character.components.AddEnabled(new PuppetHook(Game, Arena, character, body));
        CharacterBaseController.SetCharacterReferencesInInstance(body, character);
        body.KeepAcrossScenes();

        eyes.HideableId = character.viewID;
        eyes.ShowFromFocused(default);
        eyes.ObjectsIamAware.UnionWith(_spawned.Select(other => other.viewID));
        _spawned.ForEach(other => other.hideableObject!.ObjectsIamAware.Add(character.viewID));
        _spawned.Add(character);
    }

    /// <summary>Satisfies a dependency that is waited for but never used.</summary>
    protected sealed class StandIn<T> : Component
    {
        public override Type GetDependencyType() => typeof(T);
    }

    private sealed class NoShop : IEconomyDataProvider
    {
        public void FetchAllCatalogItems(Action<List<CatalogItem>> onSuccess, Action<DatabaseError> onError) { }
    }

    private sealed class Eyes : HideableObject
    {
        public override void MakeVisibleToCamera(bool visible) { }
    }

    // Runs the character's events each frame, as its main controller does in a match.
    private sealed class CharacterTicker(Character character) : Behaviour
    {
        protected override void OnFixedUpdate() => character.events.FixedUpdate(character.lifecycle);
        protected override void OnLateUpdate() => character.events.LateUpdate(character.lifecycle);

        protected override void OnUpdate()
        {
            character.events.UpdateEvenWhenDead(character.lifecycle);
            character.events.Update(character.lifecycle);
            character.deets.Update();
            character.boons.Update();
        }
    }
}
