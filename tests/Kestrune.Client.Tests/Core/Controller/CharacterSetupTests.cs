using TimelineState = Kestrune.Core.Controller.MultiTimelineAggregator.TimelineState;

namespace Kestrune.Client.Tests;

public sealed class CharacterSetupTests : BodyTest
{
    [Fact]
    public void An_unknown_skin_falls_back_on_the_heros_own_puppet_with_the_next_view_id()
    {
        var hero = Embody(skin: "Nonesuch");

        Assert.StartsWith("Failed to get asset for skin", Assert.Single(TakeErrors()));
        Assert.Equal(hero.viewID + 1, hero.puppetController!.SceneObject.Require<NetworkView>().viewID);
        Assert.Equal("Local(P1)-Hero 1-SWIFTBLADE-MainCharacterController", hero.transform.Name);
        Assert.False(hero.isAI);
    }

    [Fact]
    public void A_skin_that_fails_to_load_falls_back_on_the_heros_own_puppet()
    {
        World.Library.Catalog.Add<Template>("torn", () => throw new InvalidDataException("It is damaged."));
        World.Library.Add(CatalogCache.CACHE_KEY, () => new CatalogCache());
        Add(new CatalogAssetProvider(Game, Game.assets));
        var skin = new SkinDefinition { skinPrefabArenaGuid = "torn" };
        skin.basic.codeName = "Torn";
        Definition(Melee).skins.skins = [skin];

        var hero = Embody(skin: "Torn");
        Step(5);

        Assert.Equal("Failed to get asset for skin with guid torn", TakeErrors().Last());
        Assert.NotNull(hero.puppetController);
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

        var spoilt = state.buffer[..state.count];
        BitConverter.TryWriteBytes(spoilt, float.NaN);
        receiver.ReadState(new VeskReader(spoilt, spoilt.Length), lag: 0);
        Assert.False(receiver.CanSync);

        receiver.ReadState(new VeskReader(state.buffer, state.count), lag: 0.4f);
        Assert.Equal(12 + 16 + 12 + 12 + 4 + 4 + 4 + 12, state.count);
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
        view.ReadState(new VeskReader(state.buffer, state.count), now + 0.05);

        Assert.Equal(0.6f, copy.smoothedLagFactor, 0.001f);
    }

    [Fact]
    public void An_attack_plays_on_after_one_that_was_interrupted_and_a_first_cast_shows_at_once()
    {
        var hero = Embody();
        var puppet = hero.puppetController!.SceneObject;
        var strikes = 0;
        hero.events.onAttackAnimationEvent += () => strikes++;

        hero.fastData.SetFlag(CharacterFlags.Casting, true);
        Play(0.4f);
        Assert.True(hero.puppetController.GetLocator(CharacterLocator.leftHand).Position.Y > 1.3f);
        hero.fastData.SetFlag(CharacterFlags.Casting, false);
        Play(0.2f);
        Assert.Equal(TimelineState.Disabled, puppet.Require<PuppetAnimationController>().timelineState);

        hero.InvokeEnterAttackState(PrimaryAttackStage.Warmup);
        Step(5);
        hero.AttackInterrupted(Enum.GetValues<AttackInterruptionReasons>()[2]);
        Step(2);
        hero.InvokeEnterAttackState(PrimaryAttackStage.Warmup);
        Play(0.3f);
        Assert.Equal(1, strikes);
    }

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

        Assert.Equal(0, Scalar.DeltaAngle(legs, rig.lowerBodyRotationManipulator.Forward.Yaw), 1f);
        Assert.Equal(0, Scalar.DeltaAngle(aim, rig.upperBodyRotationManipulator.Forward.Yaw), 1f);
    }
}
