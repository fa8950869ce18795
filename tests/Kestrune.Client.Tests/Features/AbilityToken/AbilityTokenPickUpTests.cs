using Kestrune.FeatureAbilityToken.Model;

namespace Kestrune.Client.Tests;

public sealed class AbilityTokenPickUpTests : AbilityTest
{
    private const string Token = "ability_token_slot_1";
    private const string SuperToken = "super_ability_token";

    private readonly ArenaConsumables _consumables;
    private readonly Character _hero;

    public AbilityTokenPickUpTests()
    {
        Arena.definition.consumables = ["Sandbox"];
        Arena.definition.abilitiesUpgradeEnabled = true;
        Arena.components.Get<MatchInProgress>(mustBeEnable: false)!.MustEnable();
        Arena.components.AddEnabled(new SpawnPoints(Game, Arena));
        _consumables = Arena.components.AddEnabled(new ArenaConsumables(Game, Arena));
        _hero = Spawn();
        Step(2);
    }

    // Touched in one frame, before any has been applied: "1" a token of the first slot, "s" a super token, "u" an
    // upgrade of that slot already asked for and not yet back. The only ability sits in the first slot, at level 28 or
    // 29 of 30. A token that could give nothing more stays where it lies.
    [Theory]
    [InlineData(true, 28, "1 1", 0)]
    [InlineData(true, 29, "1 1", 1)]
    [InlineData(false, 29, "1 1 1", 1)]
    [InlineData(true, 29, "u 1", 1)]
    [InlineData(true, 29, "s 1", 1)]
    [InlineData(true, 29, "1 s", 1)]
    public void Tokens_touched_together_are_taken_only_as_far_as_the_ability_can_rise(
        bool unlocked, int level, string touches, int lying)
    {
        var ability = Give(_hero, AbilityId.FireBall, slot: 0, unlocked);
        var tokens = BitConverter.GetBytes(level - ability.currentLevel.metaLevel);
        Arena.events.ReceiveRPC(
            ability.KeyFor("RPCChangeAbilityLevel"), new VeskReader(tokens, tokens.Length), _hero.viewID);
        Step(2);
        Assert.Equal(level, ability.currentLevel.gameplayLevel);

        foreach (var (id, touch) in touches.Split(' ').Index())
        {
            if (touch == "u")
            {
                _hero.abilities.RequestUpgrade(0, upgradeCost: 0, shouldShowToaster: false);
                continue;
            }

            var kind = touch == "s" ? SuperToken : Token;
            _consumables.Add(
                new Consumable(id, kind, _consumables.StrategyBy(kind), _consumables.SpawningTypeBy(kind)));
            _consumables.RequestPickUp(id, _hero);
        }

        Step(8);

        Assert.Equal(
            (true, 30, lying),
            (ability.unlocked, ability.currentLevel.gameplayLevel, _consumables.consumablesCollection.All.Count()));
    }

    // The token is asked for first, then a super token that the second ability still wants: weighed with the token, it
    // is granted too. A rival's ask for the super token comes in between and takes it, so the token alone is left to
    // bring the first ability to its top, and must not be turned away for the super token asked after it.
    [Fact]
    public void A_token_is_weighed_only_against_what_was_asked_before_it()
    {
        var ability = Give(_hero, AbilityId.FireBall, slot: 0);
        Give(_hero, AbilityId.Shield, slot: 1);
        var rival = Spawn(x: 5);
        Give(rival, AbilityId.FireBall, slot: 0);
        var tokens = BitConverter.GetBytes(29 - ability.currentLevel.metaLevel);
        Arena.events.ReceiveRPC(
            ability.KeyFor("RPCChangeAbilityLevel"), new VeskReader(tokens, tokens.Length), _hero.viewID);
        Step(2);

        foreach (var (id, kind) in new[] { Token, SuperToken }.Index())
            _consumables.Add(new Consumable(id, kind, _consumables.StrategyBy(kind), _consumables.SpawningTypeBy(kind)));
        _consumables.RequestPickUp(0, _hero);
        _consumables.RequestPickUp(1, rival);
        _consumables.RequestPickUp(1, _hero);
        Step(8);

        Assert.Equal((30, 0), (ability.currentLevel.gameplayLevel, _consumables.consumablesCollection.All.Count()));
        Assert.Empty(TakeWarnings());
    }

    // The answer to an ask made just before comes after the hero has fallen, as it does on the hero's own peer, where
    // the death is decided at once and the answer waits for the room. Where the fallen leave their tokens, the token
    // goes back where it lay, under a new id, and the dead hero's ability stays locked. A kind that comes back after
    // every pick-up is owed already, on every peer, and is not laid a second time.
    [Theory]
    [InlineData(Token, false)]
    [InlineData(SuperToken, false)]
    [InlineData(Token, true)]
    [InlineData(SuperToken, true)]
    public void A_token_answered_after_its_hero_fell_goes_back_where_it_lay(string kind, bool comesBack)
    {
        if (!comesBack)
            _consumables.data.respawningSetup.definitionIds.Remove(kind);
        Arena.components.AddEnabled(new DropAbilityTokensOnCharacterDeath(Game, Arena));
        Step(2);
        var ability = Give(_hero, AbilityId.FireBall, slot: 0, unlocked: false);
        var lay = new Vector3(3, 0, 4);
        _consumables.Add(new Consumable(1, kind, _consumables.StrategyBy(kind), _consumables.SpawningTypeBy(kind))
        {
            dropPosition = lay,
        });

        _hero.health.RequestHitpointChange(null, -1000);
        Step(3);
        var answer = BytesOf(new ConsumablePickupRpcArgs(1, _hero.viewID));
        Arena.events.ReceiveRPC(ArenaConsumables.RPCPickUp, new VeskReader(answer, answer.Length));
        Step(5);

        Assert.Equal(comesBack, _consumables.ComesBack(kind));
        Assert.False(ability.unlocked);
        if (comesBack)
        {
            Assert.Empty(_consumables.consumablesCollection.All);
            return;
        }

        var token = Assert.Single(_consumables.consumablesCollection.All);
        Assert.Equal((kind, lay), (token.definitionId, token.dropPosition));
        Assert.NotEqual(1, token.id);
    }
}
