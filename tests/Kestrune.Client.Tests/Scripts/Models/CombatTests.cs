/*
 * Checks combat from the bytes it sends to the hit points it leaves. Most tests spawn an attacker
 * and a defender, build an attack with Blow and hand it to the combat controller, either through
 * Deal or through RequestAttack. A request is not answered at once: its outcome reaches Results
 * and the defender's health only after some steps, so a test has to step before it reads either.
 * The rest call a single piece directly, such as the push or the processing of a result.
 */
namespace Kestrune.Client.Tests;

public sealed class CombatTests : FightTest
{
    /// <summary>
    /// Both flags are needed for a critical hit: CriticalZone without Primary adds neither the
    /// damage bonus nor the critical multiplier, as one row of the damage test shows.
    /// </summary>
    private const CombatFlags Critical = CombatFlags.Primary | CombatFlags.CriticalZone;

    [Fact]
    public void A_result_travels_as_34_bytes_and_a_string()
    {
        // The fields stand in the order of the initializer below, low byte first and without
        // padding. The string comes last, as a four-byte length and then its characters, because
        // it alone varies in size.
        var bytes = Convert.FromHexString(string.Concat(
            "E9030000", "D2070000", "E2FF", "B9000000", "1E", "2C01", "0000003F", "0B", "0200", "0100", "0300", "6400",
            "81100000", "020000004162"));
        var info = new Combat.EventInfo
        {
            attackerID = 1001,
            defenderID = 2002,
            damageInflicted = -30,
            projectileName = ResourceNames.PrimaryAttackProjectile,
            projectileSpeed = 30,
            baseDamage = 300,
            pushBackStrength = 0.5f,
            abilityId = AbilityId.FireBall,
            specialMessage = LocalizedTextId.abilityResisted,
            attackerDeathCount = 1,
            defenderDeathCount = 3,
            defenderHitpoints = 100,
            flags = Critical | CombatFlags.HighGroundDamage,
            boonCauserId = "Ab",
        };

        Assert.Equal(bytes, BytesOf(info));
        Assert.Equal(info, new VeskReader(bytes, bytes.Length).ReadSerializable<Combat.EventInfo>());
        // An empty result still takes 38 bytes: the 34 fixed ones and a string length of zero.
        Assert.Equal(new byte[38], BytesOf(new Combat.EventInfo()));
    }

    [Fact]
    public void A_launch_travels_as_58_bytes()
    {
        // The sizes add up to 1 + 4 * 4 + 12 + 12 + 16 + 1 = 58. Speed is a four-byte float here
        // but a single byte in a result, so the two formats cannot share a reader.
        var bytes = Convert.FromHexString(string.Concat(
            "01", "02000000", "03000000", "0000F041", "B9000000", "0000803F0000000000000000",
            "000000000000004000000000", "0000000000000000000000000000803F", "0B"));
        var args = new SimpleProjectileController.ProjectileInfoArgs
        {
            shouldNotFollowTarget = true,
            casterId = 2,
            targetId = 3,
            speed = 30,
            name = ResourceNames.PrimaryAttackProjectile,
            missedTarget = Vector3.UnitX,
            startPosition = Vector3.UnitY * 2,
            startRotation = Quaternion.Identity,
            abilityId = AbilityId.FireBall,
        };

        Assert.Equal(bytes, BytesOf(args));
        Assert.Equal(args, new VeskReader(bytes, 58).ReadSerializable<SimpleProjectileController.ProjectileInfoArgs>());
    }

    // The attacker has a damage bonus of 2 and a critical multiplier of 0.5.
    [Theory]
    [InlineData(10, CombatFlags.None, 0, 0, 10)]
    [InlineData(10, CombatFlags.Primary, 0, 0, 12)]
    [InlineData(10, Critical, 0, 0, 18)]
    [InlineData(10, Critical, 0, 0.2f, 16)]
    [InlineData(10, CombatFlags.CriticalZone, 4.5f, 0.25f, 8)]
    [InlineData(0, Critical, 4.5f, 0.5f, 2)]
    [InlineData(10, CombatFlags.Primary, 0.5f, 0, 12)]
    [InlineData(10, CombatFlags.Primary, -5, 0, 12)]
    [InlineData(10, CombatFlags.Primary, 1.98f, 0, 13, true)]
    [InlineData(10, CombatFlags.Primary, 1.995f, 0, 14, true)]
    [InlineData(10, Critical, 4.5f, 0, 26, true)]
    public void Damage_adds_up(
        short baseDamage, CombatFlags flags, float height, float reduction, int expected, bool highGround = false)
    {
        // The rows fit (base * (1 + height bonus) + damage bonus) * (1 + critical - reduction),
        // with halves rounded to the even number. From 4.5 up, a critical hit of 10 gives (15 + 2)
        // * 1.5 = 25.5, so 26; from 1.995 up, a plain one gives 12.5 + 2 = 14.5, so 14. The
        // highest ledge reached counts, and 1.995 is near enough to 2 where 1.98 is not. The
        // height bonus needs the Primary flag and a base damage above zero.
        Game.environmentalData = Game.environmentalData with
        {
            heightDamageMultipliers = [Ledge(1, 0.1f), Ledge(2, 0.25f), Ledge(4, 0.5f)],
        };
        Definition(Ranged).health.damageReductionPercent = reduction;
        var (attacker, defender) = (Spawn(y: height), Spawn(z: 3, hero: Ranged));
        attacker.deets.AddBonus(CharacterDeetType.PrimaryAttackDamage, 2, source: 1);
        Step();

        Arena.combat.RequestAttack(Blow(attacker, defender, flags) with { baseDamage = baseDamage });
        // A request only queues the attack, so nothing may have landed before the steps that
        // follow.
        Assert.Empty(Results);
        Step(4);

        var result = Assert.Single(Results);
        Assert.Equal((expected, highGround), (result.damageInflicted, result.isHighGroundDamage));
        Assert.Equal((100 - expected, 100f - expected), (result.defenderHitpoints, defender.health.hitPoints));
        Assert.Equal(expected, attacker.combatStatsCounter.DamageDealt);

        static HeightDamageInfo Ledge(float minHeight, float bonus) => new() { minHeight = minHeight, bonus = bonus };
    }

    [Theory]
    [InlineData(15, 90, 5)]
    [InlineData(25, 85, 0)]
    [InlineData(500, 0, 0)]
    [InlineData(-30, 100, 20)]
    public void Armor_goes_first_and_is_never_healed(short amount, float hitPoints, float armor)
    {
        var (attacker, defender) = (Spawn(), Spawn(z: 3));
        // The first 10 takes health to 90 before there is armor. After that, 25 uses up the armor
        // of 20 and takes 5 from health, while a heal of 30 stops at 100 and leaves the armor at
        // 20.
        Deal(attacker, defender, 10);
        defender.armor.RequestArmorChange(20);

        Deal(attacker, defender, amount);

        Assert.Equal((hitPoints, armor), (defender.health.hitPoints, defender.armor.armorHitPoints));
    }

    [Theory]
    [InlineData(0, 30, 1)]
    [InlineData(2, 21.21f, 22.21f)]
    [InlineData(-2, 30, 1)]
    public void A_push_goes_away_from_the_attacker_but_never_down(float height, float x, float y)
    {
        // The defender stands 2 to the side. At a height of 2 the push of 30 splits evenly into 30
        // * 0.7071 = 21.21 each way, and a lift of 1 is added to y. Below the attacker the
        // downward part is dropped, which leaves the full 30 sideways.
        var (attacker, defender) = (Spawn(), Spawn(2, height));
        var impulse = Vector3.Zero;
        defender.events.onAddImpulse += given => impulse = given;

        Combat.TryExecutePushBack(new() { pushBackStrength = 0.5f }, defender, attacker);

        Assert.True(impulse.IsApproxTo(new Vector3(x, y, 0), 0.01f), $"{impulse}");
    }

    [Fact]
    public void Results_for_an_earlier_life_or_against_an_immunity_are_dropped()
    {
        var (attacker, defender) = (Spawn(), Spawn(z: 3));
        Kill(attacker, defender);
        Revive(defender);
        defender.ImmuniteSet("Acid");

        // The first result still carries the death count from before the kill, so it belongs to
        // the earlier life. The second has the current count of 1 and can be stopped only by the
        // immunity to its causer.
        Arena.combat.ProcessAttackResult(Results[0]);
        Arena.combat.ProcessAttackResult(Results[0] with { defenderDeathCount = 1, boonCauserId = "Acid" });
        Step(2);

        Assert.Single(Results);
        Assert.Equal(100, defender.health.hitPoints);
    }

    [Fact]
    public void An_invulnerable_defender_is_hurt_by_nothing_sent_before_or_after_but_is_still_healed()
    {
        var (attacker, defender) = (Spawn(), Spawn(z: 3));
        Deal(attacker, defender, 40);
        // This result is sent while the defender can still be hurt, but is not processed until
        // after invulnerability is set.
        Arena.combat.OnAttackSendResult(Blow(attacker, defender) with { damageInflicted = 10 });
        defender.events.onModifyDefinition += definition => definition.health.invulnerable.Set();
        defender.ForceModifyDefinition();
        Step(4);

        Arena.combat.RequestAttack(Blow(attacker, defender, CombatFlags.Primary) with { baseDamage = 10 });
        Step(4);
        Deal(attacker, defender, -30);

        // Of the two blows of 10, one leaves a result of zero and the other leaves none. Health
        // goes from 100 to 60 and then, by the heal, to 90.
        Assert.Equal([40, 0, -30], Results.Select(result => (int)result.damageInflicted));
        Assert.True(Results[1] is { isHit: false, isHealing: false });
        Assert.Equal(90, defender.health.hitPoints);
    }

    [Fact]
    public void The_dead_and_the_blocked_strike_only_with_leave()
    {
        var (dead, blocked, target) = (Spawn(), Spawn(x: 3), Spawn(z: 3));
        Kill(target, dead);
        blocked.components.AddEnabled(new AttackBlocker(Game, Arena, blocked));

        // Each strike has its own power of two as damage, so the health that is left tells exactly
        // which ones landed: 1 and 2 must be missing.
        Strike(dead, CombatFlags.None, 1);
        Strike(blocked, CombatFlags.Primary, 2);
        Strike(dead, CombatFlags.AttackerCanBeDead, 4);
        Strike(blocked, CombatFlags.Primary | CombatFlags.AttackerCanBeDisabled, 8);
        blocked.components.TryRemove<AttackBlocker>();
        Strike(blocked, CombatFlags.Primary, 16);
        Step(4);

        Assert.Equal(100 - 4 - 8 - 16, target.health.hitPoints);

        void Strike(Character attacker, CombatFlags flags, short damage) =>
            Arena.combat.RequestAttack(Blow(attacker, target, flags) with { baseDamage = damage });
    }

    [Fact]
    public void A_quick_attacker_does_not_shorten_its_victims_wind_up()
    {
        // Only the attacker's definition is made quicker. The defender comes from another one, so
        // its duration has to stay at 0.25 when the blow arrives.
        Definition(Ranged).attack = Definition(Ranged).attack with { period = 0.1f, duration = 0.1f };
        var (attacker, defender) = (Spawn(hero: Ranged), Spawn(z: 3));

        Arena.combat.RequestAttack(Blow(attacker, defender) with { baseDamage = 1 });

        Assert.Equal(0.25f, defender.modifiedDefinition.attack.duration);
    }

    [Fact]
    public void Combat_runs_from_three_seconds_after_the_start_until_gameplay_finishes()
    {
        // Processing is stopped by hand first, so that the later true can come only from the start
        // of the match. The two checks, at 2.9 and 3.1 seconds, close in on the delay of three.
        Arena.combat.StopEventProcessing();
        Arena.match.events.onStartMatch.Invoke();
        Play(2.9f);
        Assert.False(Arena.combat.eventProcessingEnabled);
        Play(0.2f);
        Assert.True(Arena.combat.eventProcessingEnabled);

        Arena.events.onGameplayFinished.Invoke(ArenaQuitReason.GameModeFinish);
        Deal(Spawn(), Spawn(z: 3), 10);
        Assert.Empty(Results);
    }

    [Theory]
    [InlineData(99, 1)]
    [InlineData(100, 100)]
    public void The_first_tutorial_spares_its_hero_the_fatal_hit(short damage, float left)
    {
        AddPlayerData();
        // The ordinary controller goes before the tutorial's is added, so that only one handles
        // the attacks.
        CombatObject.Require<CombatController>().DestroyNow();
        CombatObject.Add(new TutorialCombatController());
        var (bot, hero) = (Spawn(), Spawn(z: 3, isLocalHuman: true));

        // Two equal blows follow each other. With 99 the first lands and leaves 1, and the second
        // would kill and is spared; with 100 both would kill, so health stays at 100. A fatal hit
        // is dropped whole, not cut down to leave 1.
        Deal(bot, hero, damage);
        Arena.combat.RequestAttack(Blow(bot, hero) with { baseDamage = damage });
        Step(5);

        Assert.Equal(left, hero.health.hitPoints);
    }
}
