/*
 * Runs fights between spawned characters and compares the counters, levels, gold and messages that
 * result. Kills, revivals and passing time go through shared helpers, while some tests raise match
 * and combat events directly. Gold starts at 300 here, and its amount is read after two steps.
 */
using Kestrune.Content.Features;
using Kestrune.FeatureGold.Controller;
using Kestrune.FeatureHealOnKill.Model;

namespace Kestrune.Client.Tests;

/// <summary>What kills, deaths and time add up to: messages, levels, gold and survival.</summary>
public sealed class TallyTests : FightTest
{
    [Fact]
    public void Kills_within_eighteen_seconds_of_each_other_make_a_series()
    {
        var (hero, enemy) = (Spawn(isLocalHuman: true), Spawn(z: 40));
        var messages = new List<string>();
        Arena.events.onHudMessage += (_, text) => messages.Add(text);

        // The kills fall at 0, 17, 34 and 53 s. The third still extends the series though 34 s
        // have passed since the first, so the window runs from the previous kill; the gap of 19 s
        // starts a new series.
        foreach (var pause in (float[])[17, 17, 19, 0])
        {
            Kill(hero, enemy);
            Revive(enemy);
            Play(pause);
        }

        // A mob's death goes to npcKillCount without a message, and the suicide below adds a death
        // and a self kill but no player kill, which leaves that count at 4.
        Kill(hero, Spawn(prepare: mob => mob.isPlayer = false));
        Kill(enemy, hero);
        Revive(hero);
        Kill(hero, hero);

        Assert.Equal(
            ["Kill!", "Double-Kill!", "Triple-Kill!", "Kill!", "Killed by Hero 2!", "Self destruct!"], messages);
        Assert.True(hero.killCounter is { playerKillCount: 4, npcKillCount: 1, deathCount: 2, selfKillCount: 1 });
    }

    [Fact]
    public void Kills_raise_the_maximum_health_and_a_death_takes_all_of_that_away()
    {
        Game.staticData.characterLevelDefinition.hitPointsIncreasePercentage = 0.25f;
        var hero = Spawn();

        Kill(hero, Spawn());
        Kill(hero, Spawn());
        // Two kills add 2 * 25 to the maximum, but the current 100 hit points stay as they are.
        Assert.True(hero is { level.value: 3, health: { hitPoints: 100, maxHitPoints: 150 } });

        Kill(Spawn(), hero);
        Revive(hero);
        // The death costs one level but the whole bonus, so level 2 goes with 100 here, not 125.
        Assert.True(hero is { level.value: 2, health.maxHitPoints: 100 });

        hero.components.AddEnabled(new HealOnKill(Game, Arena, hero, 0.3f));
        Deal(hero, hero, 60);
        Kill(hero, Spawn());
        // The damage leaves 40, and the heal adds 0.3 * 100 = 30, taken from the maximum before
        // this kill raises it. Level 3 then brings the full bonus of 50, which follows from the
        // level and not from the kills since the death.
        Assert.True(hero is { level.value: 3, health: { hitPoints: 70, maxHitPoints: 150 } });
    }

    [Fact]
    public void Only_the_followed_hero_hears_of_the_health_that_a_level_brings()
    {
        Game.staticData.characterLevelDefinition.hitPointsIncreasePercentage = 0.1f;
        LevelUpContent.Register(World.Library);
        World.Library.Get<Template>("CharacterLevelController").Instantiate(Vector3.Zero, Quaternion.Identity);
        var (hero, rival) = (Spawn(isLocalHuman: true), Spawn());
        Arena.components.Get<FocusedCharacter>().ChangeFocusNow(hero);
        var messages = new List<(HUDMessageTypes, string)>();
        Arena.events.onHudMessage += (type, text) => messages.Add((type, text));

        // Three kills raise a level, but the rival's gives no message because the focus is on
        // hero.
        Kill(hero, Spawn());
        Kill(rival, Spawn());
        Kill(hero, Spawn());

        Assert.Equal(
            [(HUDMessageTypes.PlusMaxHealth, "+ 10 max health!"), (HUDMessageTypes.PlusMaxHealth, "+ 10 max health!")],
            messages.Where(message => message.Item1 == HUDMessageTypes.PlusMaxHealth));
        Assert.Equal((3, 2), (hero.level.value, rival.level.value));
    }

    [Fact]
    public void A_gold_boost_begun_before_this_peer_became_master_still_counts_once_it_is()
    {
        var gold = Spawn().gold;
        Game.SetIsMasterClientFunc(() => false);
        gold.SetMultiplier(2);

        Game.SetIsMasterClientFunc(() => true);
        gold.Add(10);
        Step(2);
        // 300 + 10 * 2: the multiplier set while not master is kept and applied.
        Assert.Equal(320, gold.amount);
    }

    [Fact]
    public void Gold_changed_several_times_in_a_frame_loses_nothing()
    {
        var gold = Spawn().gold;
        gold.SetMultiplier(1.5f);

        gold.Add(3);
        gold.Add(10);
        Assert.Equal(20, gold.Subtract(20));
        gold.Add(2);
        Step(2);
        // The gains come to 15 * 1.5 = 22.5, so 300 + 22.5 - 20 = 302.5, which ends as 303 in
        // whole gold.
        Assert.Equal(303, gold.amount);

        // Subtract returns what it could take, 303 and not 500. The Add below is ignored because
        // this peer is no longer master.
        Assert.Equal(303, gold.Subtract(500));
        Game.SetIsMasterClientFunc(() => false);
        gold.Add(10);
        Step(2);
        Assert.Equal(0, gold.amount);
    }

    [Fact]
    public void The_gold_label_shows_the_gold_of_whoever_is_watched()
    {
        var (hero, rival) = (Spawn(isLocalHuman: true), Spawn(z: 40));
        var (focus, label) = (Arena.GetFocusedCharacter()!, new Label());
        focus.ChangeFocusNow(hero);
        Place(new GoldOverlayUiController { _playerGoldLabel = label });
        rival.gold.Add(50);
        Step(2);
        Assert.Equal("300", label.Text);

        focus.ChangeFocusNow(rival);
        // No step lies between the change of focus and this check, so the change itself must
        // rewrite the label.
        Assert.Equal("350", label.Text);
        hero.gold.Add(5);
        Step(2);
        Assert.Equal("350", label.Text);
    }

    [Fact]
    public void Preparing_the_results_twice_counts_no_second_twice()
    {
        var (survivor, victim) = (Spawn(), Spawn(z: 40));
        Play(2);
        Kill(survivor, victim);
        var data = new ClientMatchEndData();

        for (var leaver = 0; leaver < 2; leaver++)
        {
            Play(3);
            Arena.match.events.onPrepareResults.Invoke(ref data);
        }

        // The survivor has lived 2 + 3 + 3 = 8 s; adding the full time at both calls would give 5
        // + 8 = 13. The victim's time stops at its death.
        Assert.Equal(8, survivor.survivalTimeCounter.TotalTimeAlive, 0.2f);
        Assert.Equal(2, victim.survivalTimeCounter.TotalTimeAlive, 0.2f);
    }

    [Fact]
    public void An_attacker_tallies_its_hits_misses_and_heals_and_a_blow_of_nothing_counts_as_neither()
    {
        var (hero, enemy) = (Spawn(), Spawn(z: 40));
        var results = Arena.combat.events.onAttackResult;
        foreach (var damage in (short[])[10, 20, 30])
            results.Invoke(Blow(hero, enemy) with { damageInflicted = damage });
        results.Invoke(Blow(hero, enemy, CombatFlags.MissByLeft));
        results.Invoke(Blow(hero, enemy));
        results.Invoke(Blow(hero, hero) with { damageInflicted = -15 });
        results.Invoke(Blow(enemy, hero) with { damageInflicted = 50 });

        var tally = hero.combatStatsCounter;
        // Three hits and one miss give 3 / 4. The empty blow would make it 0.8 as a hit or 0.6 as
        // a miss, and negative damage counts as healing.
        Assert.Equal((60, 15, 0.75f), (tally.DamageDealt, tally.HealDealt, tally.HitMissRatio));
        // Without a blow the ratio is 0 and not the NaN of 0 / 0.
        Assert.Equal(0, Spawn().combatStatsCounter.HitMissRatio);
    }
}
