namespace Kestrune.Client.Tests;

public sealed class CharactersTests : FightTest
{
    [Fact]
    public void A_removed_character_stays_in_the_lists_but_cannot_be_found_or_fought()
    {
        var (hero, bot) = (Armed(Forge), Spawn(z: 3, prepare: parameters => parameters.playerId = "AITest_1"));
        Spawn(z: 60, prepare: parameters => parameters.isPlayer = false);
        var near = new List<Character>();
        PlayUntil(() => Results.Count > 0);
        Assert.True(hero.spacialLookup.TryGetAllInRange(near, range: 3));
        Assert.Equal([bot], near);

        Arena.RemoveCharacter(bot);
        Play(2);

        var characters = Arena.characters;
        Assert.Equal((2, 3), (characters.count, characters.allCharacters.Count));
        Assert.Equal((2, 1), (characters.CountAllPlayerCharacters(), characters.CountHumanPlayers()));
        Assert.Null(characters.GetCharacter(bot.viewID) ?? characters.GetCharacter(bot.playerID));
        Assert.Null(hero.targeting.currentTarget);
        Assert.False(hero.spacialLookup.TryGetAllInRange(near, range: 3));
        Assert.Throws<InvalidOperationException>(() => Spawn(prepare: parameters => parameters.playerId = "P1"));
    }

    [Fact]
    public void Upgrades_bought_in_the_menu_raise_the_stats()
    {
        var hero = Spawn(prepare: parameters => parameters.heroUpgrades = new() { healthUpgrades = 2 });
        Step();
        hero.RestoreSyncableProperties();
        Step();

        Assert.Equal(Definition(Melee).progression.health[1], hero.health.hitPoints);
        Assert.Equal(10, hero.deets.GetTotal(CharacterDeetType.PrimaryAttackDamage));
    }
}
