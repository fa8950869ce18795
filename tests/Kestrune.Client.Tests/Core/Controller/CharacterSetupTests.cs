/*
 * Checks how a hero is put together and kept in step with its state: puppet and skin, spawn point,
 * ghost and invisible looks, bot packages, streamed state and attack animation. Most tests embody
 * one or more heroes, change a flag, raise an event or feed in a message, play some time, and read
 * the puppet or the components. Templates, catalog entries and the master role have to be set
 * before the hero that uses them is embodied, because its packages are chosen then or when its
 * control changes hands.
 */
using TimelineState = Kestrune.Core.Controller.MultiTimelineAggregator.TimelineState;

namespace Kestrune.Client.Tests;

public sealed class CharacterSetupTests : BodyTest
{
    /// <summary>
    /// A bootstrap whose only work is to call back when it creates its models, which lets a test
    /// list the packages a hero was given, in order.
    /// </summary>
    private sealed class Package(Action onCreate) : CharacterBootstrapController
    {
        protected override void CreateModels() => onCreate();
    }

    [Fact]
    public void An_unknown_skin_falls_back_on_the_heros_own_puppet_with_the_next_view_id()
    {
        var hero = Embody(skin: "Nonesuch");

        Assert.StartsWith("Failed to get asset for skin", Assert.Single(TakeErrors()));
        // The fallback puppet takes the id right after its hero's, just as a puppet with a working
        // skin would need.
        Assert.Equal(hero.viewID + 1, hero.puppetController!.SceneObject.Require<NetworkView>().viewID);
        Assert.Equal("Local(P1)-Hero 1-SWIFTBLADE-MainCharacterController", hero.transform.Name);
        Assert.False(hero.isAI);
    }

    [Fact]
    public void A_skin_that_fails_to_load_falls_back_on_the_heros_own_puppet_and_keeps_the_ids_of_later_spawns()
    {
        // The catalog knows this entry, but loading it throws, unlike the unknown skin of the test
        // before.
        World.Library.Catalog.Add<Template>("torn", () => throw new InvalidDataException("It is damaged."));
        World.Library.Add(CatalogCache.CACHE_KEY, () => new CatalogCache());
        Add(new CatalogAssetProvider(Game, Game.assets));
        var skin = new SkinDefinition { skinPrefabArenaGuid = "torn" };
        skin.basic.codeName = "Torn";
        Definition(Melee).skins.skins = [skin];

        // No frames are played here, so the second hero takes its ids before the first one's
        // puppet has settled on the fallback.
        var hero = Embody(skin: "Torn", frames: 0);
        var next = Embody();
        Step(5);

        // The failed load may log errors of its own first, so only the last one is compared.
        Assert.Equal("Failed to get asset for skin with guid torn", TakeErrors().Last());
        Assert.Equal(hero.viewID + 1, hero.puppetController!.SceneObject.Require<NetworkView>().viewID);
        // The ids run hero, its puppet, next hero. A fallback that drew a fresh id would break
        // this order, and with it the match between peers.
        Assert.Equal(hero.viewID + 2, next.viewID);
    }

    [Fact]
    public void The_master_respawns_a_hero_on_a_point_that_it_holds_for_two_seconds_and_a_stranger_cannot()
    {
        var point = new SpawnPoint(Guid.NewGuid(), new Vector3(30, 0, 40), Quaternion.Identity);
        var points = Arena.components.AddEnabled(new SpawnPoints(Game, Arena));
        // With a single point in the lookup the master's choice is certain.
        points.AddToLookups(new() { [SpawningType.Team1] = [point] });
        var hero = Embody();
        List<Guid> placed = [];
        Arena.events.onRemoteRespawnSet += (_, id) => placed.Add(id);

        var payload = new VeskWriter();
        payload.WriteGuid(point.id);
        // The payload is well formed and names a real point, so the sender is the one reason to
        // drop it.
        ReceiveFromStranger(CharacterSpawnController.SetToSpawnPosition, payload.buffer[..payload.count], hero.viewID);
        Assert.Contains("Dropped SetToSpawnPosition", Assert.Single(TakeWarnings()));

        Arena.MasterRequestRespawn(hero);
        // The list holds one entry, which also proves that the stranger's message placed nobody.
        Assert.Equal([point.id], placed);
        Assert.Equal((30f, true), (hero.position.X, points.IsLocked(point.id)));
        // 1.9 and then 0.2 seconds bracket the two seconds for which the point is held.
        Play(1.9f);
        Assert.True(points.IsLocked(point.id));
        Play(0.2f);
        Assert.False(points.IsLocked(point.id));
    }

    [Fact]
    public void Only_ghosts_see_ghosts_also_one_that_arrived_after_the_player_turned()
    {
        World.Library.AddTemplate(CharacterLocalHumanBootstrapController.InputControllers, () => new SceneObject());
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = "P1" };
        var (player, early) = (Embody(), Embody(new Vector3(4, 0, 0)));
        Arena.events.SetGhostModeActivated(early, true);
        // The ghost state is set on this hero, but its puppet does not show it while the player is
        // no ghost.
        Assert.False(early.puppetController!.IsGhostModeActive);

        Arena.events.SetGhostModeActivated(player, true);
        // This hero is embodied after the player turned, so it cannot have been reached by the
        // player's change and must be checked when it turns itself.
        var late = Embody(new Vector3(8, 0, 0));
        Arena.events.SetGhostModeActivated(late, true);
        Character[] everyone = [player, early, late];
        Assert.All(everyone, ghost => Assert.True(ghost.puppetController!.IsGhostModeActive));

        // One change to the player alters how all three puppets look, although the other two are
        // still ghosts.
        Arena.events.SetGhostModeActivated(player, false);
        Assert.All(everyone, ghost => Assert.False(ghost.puppetController!.IsGhostModeActive));
    }

    [Fact]
    public void A_body_at_rest_hears_only_the_updates_for_the_dead()
    {
        var (killer, fallen) = (Embody(), Embody(new Vector3(4, 0, 0)));
        Kill(killer, fallen);
        // A body goes on receiving updates for this long after death, so counting starts just past
        // it.
        Play(Death.UPDATE_TIME_AFTER_DEATH + 0.1f);
        var (updates, deadUpdates, timers) = (0, 0, 0);
        fallen.events.onUpdate += () => updates++;
        fallen.events.onLateUpdate += () => updates++;
        fallen.events.onFixedUpdate += () => updates++;
        fallen.events.onUpdateEvenWhenDead += () => deadUpdates++;
        // An interval of zero makes the timer fire whenever timers run, so a count of 0 means that
        // they did not run at all.
        fallen.lifecycle.ObserveTimer(fallen.events.onTimer, () => timers++, repeatInterval: 0);

        Step(10);
        Assert.Equal((0, 10, 0), (updates, deadUpdates, timers));

        Revive(fallen);
        Step(2);
        Assert.True(updates > 0 && timers > 0);
    }

    /// <summary>
    /// A bot player and a summoned creature, which has a master's view id, both get the standard
    /// mind. A profile with a bootstrap of its own replaces Behaviour but not Navigation, and a
    /// peer that is not the master loads nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 0, null, true, "Navigation Behaviour")]
    [InlineData(false, 1001, null, true, "Navigation Behaviour")]
    [InlineData(false, 0, "Patrol", true, "Navigation Patrol")]
    [InlineData(true, 0, null, false, "")]
    public void A_bot_is_given_its_navigation_and_its_mind_by_the_master_alone(
        bool isPlayer, int summoner, string? profile, bool isMaster, string packages)
    {
        List<string> loaded = [];
        (string Resource, string Name)[] kinds =
        [
            (nameof(ResourceNames.NavigationCharacterBootstrap), "Navigation"),
            (nameof(ResourceNames.BehaviorCharacterBootstrap), "Behaviour"), ("PatrolBootstrap", "Patrol"),
        ];
        foreach (var (resource, name) in kinds)
            World.Library.AddTemplate(resource, () => new SceneObject().With(new Package(() => loaded.Add(name))));
        Game.staticData.characterAIParametersByName["Patrol"] = new() { customBootstrapName = "PatrolBootstrap" };
        Game.SetIsMasterClientFunc(() => isMaster);

        Embody(prepare: each => (each.playerId, each.isPlayer, each.masterCharacterViewId, each.aiDefinitionKey) =
            ("AITest_Bot", isPlayer, summoner, profile));
        Assert.Equal(packages, string.Join(" ", loaded));
    }

    [Fact]
    public void A_hero_whose_player_left_is_taken_over_by_the_master_as_a_bot()
    {
        List<string> loaded = [];
        World.Library.AddTemplate(
            nameof(ResourceNames.NavigationCharacterBootstrap),
            () => new SceneObject().With(new Package(() => loaded.Add("Navigation"))));
        var hero = Embody(prepare: each => each.aiDefinitionKey = "Patrol");
        Assert.False(hero.isAI);

        // Tells the hero that this peer now simulates it. It becomes a bot but still counts as a
        // human player, so the two properties are not opposites.
        hero.LocalChanged(true);
        Step(2);
        Assert.Equal((true, true), (hero.isAI, hero.isHumanPlayer));
        Assert.Equal(["Navigation"], loaded);
    }

    // The last row is a hero whose player left before the master did: the new master drives it as the old one did.
    [Theory]
    [InlineData(true, "AITest_Bot", "Navigation Behaviour")]
    [InlineData(false, "AITest_Bot", "Navigation")]
    [InlineData(true, "Player_1", "Navigation")]
    public void A_bot_that_passes_to_a_new_master_is_given_its_mind_where_bots_are_driven(
        bool hostsBots, string playerId, string packages)
    {
        // Where bots are not hosted, the new master gives a bot its navigation but no mind.
        Arena.hostsBots = hostsBots;
        List<string> loaded = [];
        (string Resource, string Name)[] kinds =
        [
            (nameof(ResourceNames.NavigationCharacterBootstrap), "Navigation"),
            (nameof(ResourceNames.BehaviorCharacterBootstrap), "Behaviour"),
        ];
        foreach (var (resource, name) in kinds)
            World.Library.AddTemplate(resource, () => new SceneObject().With(new Package(() => loaded.Add(name))));
        // The hero starts on a peer that is not the master, so that nothing is loaded before the
        // handover.
        Game.SetIsMasterClientFunc(() => false);
        var bot = Embody(prepare: each => (each.playerId, each.isPlayer, each.aiDefinitionKey) =
            (playerId, true, "Patrol"));
        // Only the Player_1 row comes here. Its player leaves while another peer is master, and
        // this must not load anything either.
        if (bot.isHumanPlayer)
            bot.LocalChanged(false);
        Assert.Empty(loaded);

        // The role changes before the hero is told, so that its packages are chosen under the new
        // role.
        Game.SetIsMasterClientFunc(() => true);
        bot.LocalChanged(true);
        Step(2);
        Assert.Equal(packages, string.Join(" ", loaded));
    }

    [Fact]
    public void A_streamed_state_is_taken_over_and_one_without_numbers_is_dropped()
    {
        var (sender, copy) = (Embody(new Vector3(5, 0, 0)), Embody(new Vector3(20, 0, 0)));
        sender.transform.Require<RigidBody>().Velocity = new Vector3(4, 0, 0);
        sender.fastData.SetFlag(CharacterFlags.Casting, true);
        var state = new VeskWriter();
        sender.transform.Require<CharacterNetworkController>().WriteState(state);
        var receiver = copy.transform.Require<CharacterNetworkController>();

        // Taking a range of the array copies it, so the NaN written over its first four bytes
        // leaves the good state intact for the second read.
        var spoilt = state.buffer[..state.count];
        BitConverter.TryWriteBytes(spoilt, float.NaN);
        receiver.ReadState(new VeskReader(spoilt, spoilt.Length), lag: 0);
        // A dropped state must not count as a first one, or the copy would start to follow numbers
        // it never received.
        Assert.False(receiver.CanSync);

        receiver.ReadState(new VeskReader(state.buffer, state.count), lag: 0.4f);
        // The sum is 76 bytes. Anything added to or taken from what WriteState writes fails here
        // and needs the same change in ReadState.
        Assert.Equal(12 + 16 + 12 + 12 + 4 + 4 + 4 + 12, state.count);
        // A lag of 0.4 gives 1, while 0.09 gives 0.6 in the next test, so the factor does not grow
        // in proportion to the lag.
        Assert.Equal(1, copy.smoothedLagFactor);
        Assert.True(copy.fastData.isCasting);
        Assert.Equal(4, copy.transform.Require<RigidBody>().Velocity.X);
    }

    [Fact]
    public void A_state_stamped_ahead_of_this_clock_leaves_the_lag_as_it_was()
    {
        var (sender, copy) = (Embody(), Embody(new Vector3(20, 0, 0)));
        var state = new VeskWriter();
        sender.transform.Require<CharacterNetworkController>().WriteState(state);
        var view = copy.transform.Require<NetworkView>();
        var now = RoomSystem.Client.ServerTime;

        view.ReadState(new VeskReader(state.buffer, state.count), now - 0.09);
        Assert.Equal(0.6f, copy.smoothedLagFactor, 0.001f);
        // This stamp lies 0.05 ahead of the clock, so the lag would come out negative. The factor
        // keeps the 0.6 of the state before instead of dropping.
        view.ReadState(new VeskReader(state.buffer, state.count), now + 0.05);

        Assert.Equal(0.6f, copy.smoothedLagFactor, 0.001f);
    }

    [Fact]
    public void An_attack_plays_on_after_one_that_was_interrupted_and_a_first_cast_shows_at_once()
    {
        var (hero, puppet, strikes) = EmbodyCountingStrikes();

        hero.fastData.SetFlag(CharacterFlags.Casting, true);
        Play(0.4f);
        // The raised hand shows that a cast is visible even though no attack came before it.
        Assert.True(hero.puppetController!.GetLocator(CharacterLocator.leftHand).Position.Y > 1.3f);
        hero.fastData.SetFlag(CharacterFlags.Casting, false);
        Play(0.2f);
        Assert.Equal(TimelineState.Disabled, puppet.Require<PuppetAnimationController>().timelineState);

        hero.InvokeEnterAttackState(PrimaryAttackStage.Warmup);
        Step(5);
        // The reason is the third in order of value. Five frames are too few for the attack to
        // have struck yet.
        hero.AttackInterrupted(Enum.GetValues<AttackInterruptionReasons>()[2]);
        Step(2);
        hero.InvokeEnterAttackState(PrimaryAttackStage.Warmup);
        Play(0.3f);
        // Exactly one strike comes from the second attack. Two would mean that the interrupted one
        // had played on, none that it had blocked its successor.
        Assert.Equal(1, strikes());
    }

    [Fact]
    public void A_clip_that_strikes_through_the_event_controller_strikes_only_while_the_puppet_is_set_up()
    {
        var (hero, puppet, strikes) = EmbodyCountingStrikes();

        // Of the three calls only this one counts. The next comes from an inactive puppet, and the
        // last from a controller that belongs to no object and must not throw.
        puppet.Require<AnimationEventController>().AEAttack();
        puppet.ActiveSelf = false;
        puppet.Require<AnimationEventController>().AEAttack();
        new AnimationEventController().AEAttack();

        Assert.Equal(1, strikes());
    }

    // A target is taken within 15 m, and struck within 10: no new attack starts by itself.
    [Theory]
    [InlineData(13, TimelineState.IdleAttack)]
    [InlineData(40, TimelineState.Disabled)]
    public void An_attack_that_a_cast_cut_short_plays_on_after_the_cast_only_while_a_target_remains(
        float enemyDistance, TimelineState afterCast)
    {
        var hero = Embody();
        var enemy = Embody(
            new Vector3(0, 0, enemyDistance), prepare: enemy => enemy.spawningType = (int)SpawningType.Team2);
        // A hero targets only what it is aware of, so the enemy is entered by hand and distance
        // alone decides between the rows.
        hero.hideableObject!.ObjectsIamAware.Add(enemy.hideableObject!.HideableId);
        var animation = hero.puppetController!.SceneObject.Require<PuppetAnimationController>();
        hero.fastData.coneAttackDirection = Vector3.Forward;
        Play(0.3f);
        Assert.Equal(enemyDistance < 15, hero.targeting.currentTarget is not null);

        // The attack is started by hand, so it begins in the row without a target too and the rows
        // differ only after the cast.
        hero.InvokeEnterAttackState(PrimaryAttackStage.Warmup);
        Step(2);
        Assert.Equal(TimelineState.IdleAttack, animation.timelineState);
        hero.fastData.SetFlag(CharacterFlags.Casting, true);
        Play(0.3f);
        Assert.Equal(TimelineState.IdleCast, animation.timelineState);
        hero.fastData.SetFlag(CharacterFlags.Casting, false);
        Play(0.3f);

        // With the enemy at 13 the attack is taken up again after the cast, and with it at 40 the
        // timeline is switched off.
        Assert.Equal(afterCast, animation.timelineState);
    }

    [Fact]
    public void A_cast_that_cut_no_attack_short_adds_no_garbage_to_a_frame()
    {
        var hero = Embody();
        Play(0.4f);
        // The cost of a frame before the cast is the yardstick, so garbage that a frame makes
        // anyway does not fail the test.
        var before = GarbageOf(() => Step());
        hero.fastData.SetFlag(CharacterFlags.Casting, true);
        Play(0.4f);
        hero.fastData.SetFlag(CharacterFlags.Casting, false);
        Play(0.4f);

        // Every frame from now on looks through the cast in the history for an attack that it cut short.
        Assert.Equal(before, GarbageOf(() => Step()));
    }

    /// <summary>
    /// Movement is along yaw 0. With the aim at 60 the legs face the way they run, and with it at
    /// 160 they turn to 180 and run backwards, which spares the waist a twist of more than a right
    /// angle.
    /// </summary>
    [Theory]
    [InlineData(60, 0)]
    [InlineData(160, 180)]
    public void The_chest_faces_the_aim_while_the_legs_run_forwards_or_backwards(float aim, float legs)
    {
        var hero = Embody();
        var rig = hero.puppetController!.SceneObject.GetInChildren<AnimationRiggerController>()!;
        hero.input.UpdateMovement(Vector3.Forward, true);
        hero.input.UpdateConeAttack(Vector3.FromYaw(aim), true);
        hero.InvokeEnterAttackState(PrimaryAttackStage.Warmup);
        Play(0.6f);

        // DeltaAngle measures the shorter way round, so 180 and -180 count as the same heading.
        Assert.Equal(0, Scalar.DeltaAngle(legs, rig.lowerBodyRotationManipulator.Forward.Yaw), 1f);
        Assert.Equal(0, Scalar.DeltaAngle(aim, rig.upperBodyRotationManipulator.Forward.Yaw), 1f);
    }

    [Fact]
    public void A_hero_is_invisible_in_its_status_until_the_last_of_two_appliers_lets_go()
    {
        var hero = Embody();
        var hideable = hero.hideableObject!;

        hideable.ApplyInvisibilityEffect(true, 1);
        hideable.ApplyInvisibilityEffect(true, 2);
        // Appliers are told apart by their number. A plain flag would be cleared here while
        // applier 2 still holds on.
        hideable.ApplyInvisibilityEffect(false, 1);
        Assert.True(hero.isInvisible);

        hideable.ApplyInvisibilityEffect(false, 2);
        Assert.False(hero.isInvisible);
    }

    /// <summary>An embodied hero, its puppet, and how many strikes its attack animation has raised so far.</summary>
    private (Character Hero, SceneObject Puppet, Func<int> Strikes) EmbodyCountingStrikes()
    {
        var hero = Embody();
        var strikes = 0;
        hero.events.onAttackAnimationEvent += () => strikes++;
        // The count is handed out as a function because it grows later, and a plain int would stay
        // at the 0 it has now.
        return (hero, hero.puppetController!.SceneObject, () => strikes);
    }
}
