/*
 * Checks the messages that announce dropped tokens: their byte layout, and what the arena lays
 * when one arrives. The tests write the arguments to bytes and feed them to ReceiveRPC as if
 * another peer had sent them, so no death is needed. What is laid is seen through onDropped, and a
 * refused message through the warnings it leaves.
 */
using Kestrune.FeatureAbilityToken.Model;

namespace Kestrune.Client.Tests;

public sealed class AbilityTokenDropTests : FightTest
{
    private readonly ArenaConsumables _consumables;
    private readonly Character _fallen;

    public AbilityTokenDropTests()
    {
        Arena.definition.consumables = ["Sandbox"];
        Arena.components.Get<MatchInProgress>(mustBeEnable: false)!.MustEnable();
        Arena.components.AddEnabled(new SpawnPoints(Game, Arena));
        _consumables = Arena.components.AddEnabled(new ArenaConsumables(Game, Arena));
        Arena.components.AddEnabled(new DropAbilityTokensOnCharacterDeath(Game, Arena));
        _fallen = Spawn(x: 4);
    }

    [Fact]
    public void A_drop_travels_as_its_id_and_three_lists()
    {
        var args = new DropAbilitiesRpcArgs
        {
            characterViewId = 1001,
            consumableIds = [7],
            slots = [2],
            dropPositions = [new Vector3(1, 0, 2)],
        };

        // Numbers travel with their low byte first: 1001 is 0x3E9 and becomes E9030000. Each list
        // is led by its count, here 1, and the position follows as three floats, 1, 0 and 2. Peers
        // read the fields in this order, so changing it breaks the exchange between them.
        Assert.Equal(
            "E9030000" + "0100000007000000" + "0100000002000000" + "01000000" + "0000803F" + "00000000" + "00000040",
            Convert.ToHexString(BytesOf(args)));
    }

    /// <summary>
    /// There are two consumable ids in each case. The drop is refused whole when there are fewer
    /// slots or places than ids, and also when a slot is 3 or -1, even though slot 0 beside it
    /// would be good.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2 }, 2, "ability_token_slot_1 at 1,2; ability_token_slot_3 at 2,2")]
    [InlineData(new[] { 0 }, 2, "")]
    [InlineData(new[] { 0, 3 }, 2, "")]
    [InlineData(new[] { 0, -1 }, 2, "")]
    [InlineData(new[] { 0, 2 }, 1, "")]
    public void A_drop_lays_a_token_for_each_slot_and_one_whose_lists_disagree_lays_none(
        int[] slots, int places, string laid)
    {
        var dropped = new List<string>();
        _consumables.onDropped += (from, tokens) => dropped.AddRange(tokens.Select(token =>
            $"{token.definitionId} at {token.dropPosition.X},{token.dropPosition.Z}"));
        // The places run along x from 1 at z = 2, so two of them give "1,2" and "2,2" in the
        // expected text.
        var args = new DropAbilitiesRpcArgs
        {
            characterViewId = _fallen.viewID,
            consumableIds = [11, 12],
            slots = [.. slots],
            dropPositions = [.. Enumerable.Range(1, places).Select(x => new Vector3(x, 0, 2))],
        };

        var bytes = BytesOf(args);
        Arena.events.ReceiveRPC(
            DropAbilityTokensOnCharacterDeath.RPCDropAbilities, new VeskReader(bytes, bytes.Length));

        Assert.Equal(laid, string.Join("; ", dropped));
        // A refused drop must leave exactly one warning that names the message, and a good one
        // none.
        Assert.Equal(laid.Length == 0 ? 1 : 0, TakeWarnings().Count(warning => warning.Contains("RPCDropAbilities")));
    }

    [Theory]
    [InlineData("ability_token_slot_2", 2)]
    [InlineData("no_such_item", 0)]
    public void A_mob_drop_lays_only_items_that_the_arena_knows(string item, int laid)
    {
        var count = 0;
        _consumables.onDropped += (_, tokens) => count += tokens.Count;
        var bytes = BytesOf(new DropMobsAbilityTokensRpcArgs
        {
            dropRotation = Quaternion.Identity,
            consumableDefinitionId = item,
            consumableIds = [21, 22],
        });

        Arena.events.ReceiveRPC(
            DropAbilityTokensOnCharacterDeath.RPCDropMobsAbilityTokens, new VeskReader(bytes, bytes.Length));

        // Both ids are laid when the item is known; an unknown name lays neither and is named in
        // one warning.
        Assert.Equal(laid, count);
        Assert.Equal(laid == 0 ? 1 : 0, TakeWarnings().Count(warning => warning.Contains("no_such_item")));
    }
}
