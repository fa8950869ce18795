/*
 * Builds PlayerAbilities on top of stored player data and checks its slots, the abilities
 * published in the session parameters, and the loadout written back. The constructor adds the
 * services and definitions first. The tests add PlayerAbilities themselves, after shaping the
 * stored data that it reads.
 */
namespace Kestrune.Client.Tests;

/// <summary>The loadout of the menus, and what of it the room is told.</summary>
public sealed class LoadoutTests : ShellTest
{
    private readonly LocalPlayerData _data;

    public LoadoutTests()
    {
        ReadStaticData();
        Game.localPlayerSessionParameters = new();
        Add(new DeferredPayloads(Game)).AddPayload(DeferredPayloadId.userReadOnly, new());
        Add(new OnlineEconomy(Game, new NoShop()));
        _data = Add(new LocalPlayerData(Game));
        Add(new AbilityDefinitions(Game));
    }

    // Without a stored loadout the first three of the data's initial abilities are given.
    [Theory]
    [InlineData("None,None,None", "FireBall,Dash,Healing", "FireBall,Dash,Healing")]
    [InlineData("FireBall,None,Dash", "FireBall,,Dash", "FireBall,Dash")]
    [InlineData("Mount,FireBall,None", ",FireBall,", "FireBall")]
    public void The_stored_loadout_is_taken_and_published_without_its_empty_slots(
        string stored, string slots, string published)
    {
        var ids = stored.Split(',').Select(Enum.Parse<AbilityId>).ToArray();
        _data.abilities.equipped = new(ids[0], ids[1], ids[2]);

        var loadout = Add(new PlayerAbilities(Game));

        Assert.Equal(slots, string.Join(',', loadout.GetNames()));
        Assert.Equal(published, string.Join(',', Game.localPlayerSessionParameters.abilities!));
        // An equipped Mount is turned down with a warning that names it and leaves its slot blank,
        // while a stored None leaves a blank without that warning.
        Assert.Equal(ids.Contains(AbilityId.Mount), TakeWarnings().Any(warning => warning.Contains("Mount")));
    }

    [Fact]
    public void A_loadout_with_an_ability_the_player_lacks_is_neither_saved_nor_published()
    {
        _data.abilities.progression = [new("FireBall", 0, 1, isUnlocked: true)];
        var loadout = Add(new PlayerAbilities(Game));
        var definitions = Game.components.Get<AbilityDefinitions>();

        // Slots count from zero, so Shield takes the place of Dash. The player has only FireBall
        // unlocked, so saving changes neither the published nor the stored loadout.
        loadout.Equip(definitions.Get("Shield"), 1);
        loadout.SaveLoadout();
        Assert.Equal("FireBall,Dash,Healing", string.Join(',', Game.localPlayerSessionParameters.abilities!));
        Assert.Equal(default, _data.abilities.equipped);

        // Healing has to go as well as Shield, because the save goes through once FireBall alone
        // is left.
        loadout.UnequipFrom(1);
        loadout.UnequipFrom(2);
        loadout.SaveLoadout();
        Assert.Equal([AbilityId.FireBall], Game.localPlayerSessionParameters.abilities!);
        Assert.Equal(new(AbilityId.FireBall, AbilityId.None, AbilityId.None), _data.abilities.equipped);
    }

    private sealed class NoShop : IEconomyDataProvider
    {
        /// <summary>
        /// Calls neither callback, so the economy gets neither a catalog nor an error during a
        /// test.
        /// </summary>
        public void FetchAllCatalogItems(Action<List<CatalogItem>> onSuccess, Action<DatabaseError> onError) { }
    }
}
