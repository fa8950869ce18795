/*
 * Checks how spawn parameters turn into characters: who can still be found after a removal, who
 * counts as a bot, and which stats and attack times a hero ends up with. Spawn makes each
 * character from parameters that a test adjusts in its prepare callback. Bonuses and upgrades need
 * an update or a step to take effect, so the tests run those before they read a result.
 */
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
        // Three were spawned and one removed: count falls to 2 while allCharacters keeps 3. The
        // bot still counts as one of the two players, and only the hero is human.
        Assert.Equal((2, 3), (characters.count, characters.allCharacters.Count));
        Assert.Equal((2, 1), (characters.CountAllPlayerCharacters(), characters.CountHumanPlayers()));
        Assert.Null(characters.GetCharacter(bot.viewID) ?? characters.GetCharacter(bot.playerID));
        Assert.Null(hero.targeting.currentTarget);
        Assert.False(hero.spacialLookup.TryGetAllInRange(near, range: 3));
        Assert.Throws<InvalidOperationException>(() => Spawn(prepare: parameters => parameters.playerId = "P1"));
    }

    /// <summary>
    /// A missing id makes a bot, as do the AITest_ and SUMMON_MONSTER ids here. Type 100 gives team
    /// 1 and 109 gives team 10, the type less 99; on either side of them, 99 and 110 give team 0.
    /// </summary>
    [Theory]
    [InlineData(null, 100, true, 1)]
    [InlineData("AITest_SWIFTBLADE_3", 109, true, 10)]
    [InlineData("x-SUMMON_MONSTER_01-y", 110, true, 0)]
    [InlineData("Human", 99, false, 0)]
    public void Who_is_a_bot_and_which_team_a_spawn_gives_follow_the_record(
        string? playerId, int spawningType, bool isAI, int teamId)
    {
        var character = Spawn(prepare: parameters => (parameters.playerId, parameters.spawningType) =
            (playerId, spawningType));

        Assert.Equal((isAI, !isAI, teamId), (character.isAI, character.isHumanPlayer, character.teamId));
    }

    [Theory]
    [InlineData(0.8f, 0.8f)]
    [InlineData(1.5f, 1.0f)]
    public void An_attack_never_lasts_longer_than_its_period(float period, float duration)
    {
        Definition(Melee).attack.duration = 1;
        var hero = Spawn();
        // The bonus comes on top of a period of 1: -0.2 makes 0.8, which cuts the duration of 1
        // short, while +0.5 makes 1.5, which leaves it alone.
        hero.deets.AddBonus(CharacterDeetType.PrimaryAttackPeriod, period - 1, source: 7);
        hero.deets.Update();
        hero.ForceModifyDefinition();

        Assert.Equal(duration, hero.modifiedDefinition.attack.duration, 0.001f);
    }

    [Fact]
    public void Upgrades_bought_in_the_menu_raise_the_stats()
    {
        var hero = Spawn(prepare: parameters => parameters.heroUpgrades = new() { healthUpgrades = 2 });
        Step();
        hero.RestoreSyncableProperties();
        Step();

        // Upgrades count from one and the table from zero, so two upgrades read index 1.
        Assert.Equal(Definition(Melee).progression.health[1], hero.health.hitPoints);
        Assert.Equal(10, hero.deets.GetTotal(CharacterDeetType.PrimaryAttackDamage));
    }
}
