/*
 * Plays short fights step by step and checks when a hero's primary attack starts, strikes, hits or
 * breaks off, and how much damage it does. Watched arms a hero and subscribes to its events, which
 * fill the three lists with times and reasons; Results collects the hits that land. A test places
 * the targets, lets time run with Play or PlayUntil, and then reads the lists, the health or the
 * state machine. Values in an attack definition are set before the hero is armed from it.
 */
namespace Kestrune.Client.Tests;

// Every attack winds up for 0.25 s, comes once a second and has a strength of 10.
public sealed class PrimaryAttackTests : FightTest
{
    /// <summary>
    /// Tolerance in seconds when recorded times are compared.
    /// </summary>
    private const float Frame = 0.04f;
    private const CharacterDeetType Damage = CharacterDeetType.PrimaryAttackDamage;

    private readonly List<float> _starts = [];
    private readonly List<float> _strikes = [];
    private readonly List<AttackInterruptionReasons> _interruptions = [];

    [Theory]
    [InlineData(Melee, 0.25f)]
    [InlineData(Ranged, 0.25f + 9f / 30)]
    public void The_strike_follows_the_wind_up_and_the_flight(string hero, float delay)
    {
        // The target stands 9 units away, so the ranged case expects 0.25 s of wind-up plus 9 / 30
        // s of flight, 0.55 s in all, while the melee case expects the wind-up alone.
        var (_, target) = (Watched(hero), Spawn(z: 9));

        PlayUntil(() => Results.Count == 2);
        Step();

        Assert.Equal(delay, _strikes[0] - _starts[0], Frame);
        Assert.Equal(1, _starts[1] - _starts[0], Frame);
        // Two hits of 10 leave 80 of 100.
        Assert.Equal(80, target.health.hitPoints);
    }

    [Fact]
    public void An_attack_given_up_costs_as_long_again_as_it_had_run()
    {
        var (hero, _, other) = (Watched(Melee), Spawn(z: 3), Spawn(2, 0, 8));
        PlayUntil(() => _starts.Count == 1);
        Play(0.2f);

        hero.targeting.SetTarget(other);
        PlayUntil(() => Results.Count == 1);

        Assert.Equal([AttackInterruptionReasons.TargetChanged], _interruptions);
        // Given up after 0.2 s, the attack costs another 0.2 s before the next may start, hence
        // 0.4 s between the two starts.
        Assert.Equal(0.4f, _starts[1] - _starts[0], 2 * Frame);
        Assert.Equal(other.viewID, Results[0].defenderID);
    }

    [Fact]
    public void Death_stops_the_attacks_and_a_new_life_resumes_them()
    {
        var (hero, target) = (Watched(Ranged), Spawn(z: 9));
        PlayUntil(() => _starts.Count == 1);

        // The hero dies after its wind-up has begun, so the attack under way must not land: the
        // target keeps all 100 points until the hero lives again.
        Kill(target, hero);
        Play(2);
        Assert.Equal([AttackInterruptionReasons.Death], _interruptions);
        Assert.Equal(100, target.health.hitPoints);

        Revive(hero);
        PlayUntil(() => target.health.hitPoints == 90, seconds: 2);
    }

    [Fact]
    public void Only_the_simulating_peer_attacks()
    {
        var (hero, _) = (Watched(Melee), Spawn(z: 3));
        PlayUntil(() => _starts.Count == 1);

        // The start has been seen but not yet a strike, so losing the simulation here must drop an
        // attack in mid wind-up.
        hero.LocalChanged(false);
        Play(2);
        Assert.Empty(_strikes);
        Assert.Equal("Initializing", hero.attackMachineDebug);

        hero.LocalChanged(true);
        PlayUntil(() => Results.Count == 1, seconds: 2);
    }

    [Fact]
    public void A_hero_handed_over_in_mid_cast_attacks_for_its_new_peer()
    {
        var (hero, _) = (Spawn(hero: Melee, isLocal: false), Spawn(z: 3));
        // The flag is set while another peer simulates the hero, as if that peer had left in mid
        // cast. The new peer has to clear it as well as attack.
        hero.fastData.SetFlag(CharacterFlags.Casting, true);

        hero.LocalChanged(true);
        PlayUntil(() => Results.Count == 1, seconds: 2);
        Assert.False(hero.fastData.isCasting);
    }

    [Fact]
    public void A_combo_climbs_to_its_last_tier_and_is_lost_by_waiting()
    {
        Definition(Combo).attack.combo = new() { maxTimeToReset = 1, tiers = [Tier(2, 0), Tier(0, 0.5f)] };
        var (hero, target) = (Armed(Combo), Spawn(z: 3));
        var machine = (AutoRangedComboAttackStateMachine)hero.primaryAttack!;

        PlayUntil(() => Results.Count == 4);
        // The first hit does the base 10, the second 10 + 2 = 12 and the third 10 * 1.5 = 15. A
        // tier replaces the one before it, since both together would give more than 15. The level
        // goes on counting to 3, past the two tiers, while the damage stays at the last tier.
        Assert.Equal([10, 12, 15, 15], Results.Select(result => (int)result.damageInflicted));
        Assert.Equal(3, machine.comboLevel);

        Move(target, Vector3.Forward * 40);
        Play(3);
        Assert.Equal(0, machine.comboLevel);
        Assert.Equal(10, hero.deets.GetTotal(Damage));
    }

    [Theory]
    [InlineData(2, 0, 10f)]
    [InlineData(8, 2, 12f)]
    public void A_combo_counts_a_run_of_strikes_as_idle_time_at_the_first_idle_moment_after_it(
        float maxTimeToReset, int level, float damage)
    {
        Definition(Combo).attack.combo = new() { maxTimeToReset = maxTimeToReset, tiers = [Tier(2, 0)] };
        var (hero, target) = (Armed(Combo), Spawn(z: 40));
        var machine = (AutoRangedComboAttackStateMachine)hero.primaryAttack!;
        // The target is still out of reach, so the machine has been idle before the run of strikes
        // begins.
        Play(0.5f);

        // Four strikes in a row, over three seconds, with no idle moment between them.
        Move(target, Vector3.Forward * 3);
        PlayUntil(() => Results.Count == 4);
        Move(target, Vector3.Forward * 40);
        Play(1);
        // The run lasts longer than a limit of 2 s, so the level falls to 0 and the damage to 10.
        // A limit of 8 s outlasts it, and the tier's 10 + 2 = 12 stays.
        Assert.Equal((level, damage), (machine.comboLevel, hero.deets.GetTotal(Damage)));
    }

    [Fact]
    public void The_forge_reaches_the_near_enemy_first_then_burns_both_and_goes_out()
    {
        // Through the ref local the three assignments reach the definition itself, and they come
        // before Watched arms the hero from it.
        ref var attack = ref Definition(Forge).attack;
        (attack.tick, attack.cooldownTime, attack.projectileSpeed) = (0.25f, 0.25f, 2);
        var (hero, near, far) = (Watched(Forge), Spawn(-0.8f, 0, 2), Spawn(2, 0, 8));
        var machine = (ForgeAttackStateMachine)hero.primaryAttack!;

        PlayUntil(() => near.health.hitPoints < 100);
        Assert.Equal(100, far.health.hitPoints);
        PlayUntil(() => far.health.hitPoints < 100, seconds: 1);
        Assert.Empty(_interruptions);

        PlayUntil(() => near.health.isDead && far.health.isDead, seconds: 4);
        Play(1.5f);
        Assert.Equal([AttackInterruptionReasons.LoopEnd], _interruptions);
        // Once both targets are dead the cone has to be back at its short length, with the machine
        // ready for a new target.
        Assert.Equal((0.5f, "Ready_NoTarget"), (machine.internalCone.maxLength, machine.debug));
    }

    private static ComboTierDefinition Tier(float addition, float multiplier) => new()
    {
        bonus = [new() { deet = Damage, addition = addition, multiplier = multiplier }],
    };

    private Character Watched(string codeName)
    {
        var hero = Armed(codeName);
        hero.events.onAttackStrike += () => _strikes.Add(SyncedTime.time);
        hero.events.onAttackInterrupted += _interruptions.Add;
        hero.events.onEnterPrimaryAttackStage += stage =>
        {
            if (stage == PrimaryAttackStage.Warmup)
                _starts.Add(SyncedTime.time);
        };
        return hero;
    }
}
