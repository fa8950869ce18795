/*
 * Checks what a peer does with ability messages for a hero that another actor owns. A press,
 * set-up, upgrade or reset arrives as an RPC with a hand-built payload and an RpcSender whose
 * flags say what the sender may do. The tests then read the ability slots together with the logged
 * warnings or errors, so a refused message has to be both without effect and reported. One test
 * instead sets abilities up directly and watches for the component that marks the loadout as
 * ready.
 */
namespace Kestrune.Client.Tests;

/// <summary>Presses that reach a peer which does not simulate the hero, over a link that may be slow.</summary>
public sealed class AbilityActivationTests : BodyTest
{
    /// <summary>
    /// This is slot 6, as the error for the slot after it shows by naming index 7.
    /// </summary>
    private const int Regenerate = (int)Ability.AbilityIndex.Regenerate;

    public AbilityActivationTests()
    {
        AddRealAbilities();
    }

    [Fact]
    public void A_press_of_a_mode_ability_that_comes_before_this_peer_made_it_is_let_go_and_later_ones_count()
    {
        var hero = Embody(prepare: parameters => parameters.ownerActor = 2);
        List<int> pressed = [];
        hero.events.onActivateAbility += pressed.Add;

        PressFromOwner(hero, Regenerate);
        Assert.Empty(pressed);

        // The slot is filled only after the first press has been dropped. That press is not kept
        // and replayed, since the list below holds one entry, not two.
        hero.abilities.SetDefaultAbilities([new(Regenerate, AbilityId.Regenerate)]);
        Step(2);
        PressFromOwner(hero, Regenerate);
        Assert.Equal([Regenerate], pressed);

        // Once the mode's abilities are here, a slot that still has none is the owner's fault.
        PressFromOwner(hero, Regenerate + 1);
        // Single also covers the very first press: had it logged an error as well, two would be
        // waiting here.
        Assert.Equal("Player activated unknown ability with index 7", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void The_loadout_is_ready_with_its_last_ability_and_only_on_the_local_heros_peer()
    {
        World.Library.AddTemplate(CharacterLocalHumanBootstrapController.InputControllers, () => new SceneObject());
        var hero = Embody(prepare: parameters =>
            (parameters.playerId, parameters.abilities) = ("Nobody", [AbilityId.FireBall, AbilityId.Dash]));
        // This hero's loadout of one ability is complete after its set-up, yet it must not raise
        // the ready component, because it is not the local player's hero.
        var other = Embody(prepare: parameters => parameters.abilities = [AbilityId.FireBall]);
        other.abilities.RequestSetupAbility(AbilityId.FireBall, 0);
        // Regenerate is not part of the loadout and must not be counted towards it. With FireBall
        // in slot 0, Dash is the one ability still missing.
        hero.abilities.RequestSetupAbility(AbilityId.Regenerate, Regenerate);
        hero.abilities.RequestSetupAbility(AbilityId.FireBall, 0);
        Step(2);
        Assert.False(Arena.components.ComponentExists<ArenaAbilitiesReady>());

        hero.abilities.RequestSetupAbility(AbilityId.Dash, 1);
        Step(2);

        Assert.True(hero.isLocalHumanPlayer);
        Assert.True(Arena.components.ComponentExists<ArenaAbilitiesReady>());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_ability_is_set_up_only_at_the_call_of_the_peer_that_simulates_the_hero(
        bool fromOwner, bool isSetUp)
    {
        var hero = Embody(prepare: parameters => parameters.ownerActor = 2);
        // The first byte is the ability id, and the four zero bytes after it put the ability in
        // slot 0, where the assertion looks for it.
        byte[] payload = [(byte)AbilityId.FireBall, 0, 0, 0, 0];

        Arena.events.ReceiveRPC(
            CharacterAbilitiesController.RPCSetupAbility, new VeskReader(payload, payload.Length), hero.viewID,
            new RpcSender(2, false, controlsTarget: fromOwner));
        Step(2);

        // An accepted call gives an ability and no warning, a refused one no ability and exactly
        // one warning.
        Assert.Equal((isSetUp, isSetUp ? 0 : 1), (hero.GetAbility(0) is not null, TakeWarnings().Count));
    }

    [Theory]
    [InlineData("RPCUpgradeAbility", false, true, 2)]
    [InlineData("RPCUpgradeAbility", false, false, 1)]
    [InlineData("RPCUpgradeAbility", true, false, 1)]
    [InlineData("RPCResetAbilities", true, false, 0)]
    [InlineData("RPCResetAbilities", false, true, 1)]
    public void Tokens_come_only_from_the_heros_own_peer_and_a_reset_only_from_the_master(
        string key, bool fromMaster, bool fromOwner, int tokens)
    {
        var hero = Embody(prepare: parameters => parameters.ownerActor = 2);
        byte[] setup = [(byte)AbilityId.FireBall, 0, 0, 0, 0];
        byte[] upgrade = [0, 0, 0, 0, 0, 0, 0, 0, 1];
        Receive(hero, CharacterAbilitiesController.RPCSetupAbility, setup, new(2, false, controlsTarget: true));
        Step(2);
        Receive(hero, "RPCUpgradeAbility", upgrade, new(2, false, controlsTarget: true));
        // Every row starts from one token, so afterwards 2 means an accepted upgrade, 0 an
        // accepted reset and 1 a refused message.
        Assert.Equal(1, hero.GetAbility(0)!.currentLevel.tokensCollected);

        // The sender is now actor 3 while the hero belongs to actor 2, so the accepted rows show
        // that the flags decide and not the actor number.
        Receive(hero, key, key == "RPCUpgradeAbility" ? upgrade : [], new(3, fromMaster, fromOwner));

        var honest = tokens != 1;
        Assert.Equal((tokens, honest ? 0 : 1), (hero.GetAbility(0)!.currentLevel.tokensCollected, TakeWarnings().Count));
    }

    private void Receive(Character hero, string key, byte[] payload, RpcSender sender) =>
        Arena.events.ReceiveRPC(key, new VeskReader(payload, payload.Length), hero.viewID, sender);

    /// <summary>
    /// The press is handled within this call, so callers may look at its effect without stepping a
    /// frame.
    /// </summary>
    private void PressFromOwner(Character hero, int slot)
    {
        var payload = BitConverter.GetBytes(slot);
        Arena.events.ReceiveRPC(
            CharacterAbilitiesController.RPCOnRequestActivateAbility, new VeskReader(payload, payload.Length),
            hero.viewID, new RpcSender(2, false, controlsTarget: true));
    }
}
