/*
 * Checks how a character's stats combine bonuses and multipliers, and how timed effects expire and
 * tick. Changes to a stat show in its total only after Update, so the tests change, update and
 * then read. Expiry runs on the world's clock, which Play advances, while the ticking test sets a
 * clock by hand to hit exact moments.
 */
using static Kestrune.Core.Model.CharacterDeetType;

namespace Kestrune.Client.Tests;

public sealed class StatTests : WorldTest
{
    private readonly CharacterDeetBoons _stats = new(new CharacterDefinition
    {
        attack = new() { strength = 10 },
        movement = new() { maxSpeed = 4 },
    });

    // Each has a bonus of 2 as well, which speed ignores.
    [Theory]
    [InlineData(PrimaryAttackDamage, 18, 0.2f, 0.3f)]
    [InlineData(MovementSpeed, 5.2f, 0.2f, 0.3f)]
    [InlineData(MovementSpeed, 2, -0.5f, -0.3f)]
    [InlineData(MovementSpeed, 2.5f, -0.5f, -0.3f, 0.25f)]
    public void Multipliers_add_up_but_only_the_extremes_count_for_speed(
        CharacterDeetType stat, float total, params float[] multipliers)
    {
        _stats.AddBonus(stat, 2, source: 0);
        // The first multiplier of each case has source 0 too and replaces this 9; were they added
        // up, every total would be far too high.
        _stats.AddMultiplier(stat, 9, source: 0);
        foreach (var (source, multiplier) in multipliers.Index())
            _stats.AddMultiplier(stat, multiplier, source);
        Assert.Equal(_stats.GetBase(stat), _stats.GetTotal(stat));

        _stats.Update();

        // Damage is (10 + 2) * (1 + 0.2 + 0.3) = 18. Speed takes only the highest increase, 4 *
        // 1.3 = 5.2, or the strongest slowdown, 4 * 0.5 = 2. With both present they multiply: 4 *
        // 0.5 * 1.25 = 2.5.
        Assert.Equal(total, _stats.GetTotal(stat), 1e-4f);
    }

    [Fact]
    public void A_renewed_multiplier_lasts_its_whole_new_lifetime()
    {
        _stats.AddExpiringMultiplier(JumpHeight, 1, source: 7, lifetime: 1);
        Assert.Equal(2, JumpAfter(0.8f));
        _stats.AddExpiringMultiplier(JumpHeight, 2, source: 7, lifetime: 1);

        // The renewal at 0.8 s moves the end from 1 s to 1.8 s, so the new value holds at 1.6 s
        // and is gone at 1.9 s.
        Assert.Equal(3, JumpAfter(0.8f));
        Assert.Equal(1, JumpAfter(0.3f));

        float JumpAfter(float seconds)
        {
            Play(seconds);
            _stats.Update();
            return _stats.GetTotal(JumpHeight);
        }
    }

    [Theory]
    [InlineData("start end", 1f, 3.1f)]
    [InlineData("start tick tick end", 1.1f, 2.1f, 3.1f, 4.1f)]
    [InlineData("start tick", 2.9f, 2.95f)]
    public void A_ticking_boon_never_catches_up_and_never_ticks_at_its_end(string expected, params float[] updates)
    {
        var (clock, calls) = (new HandClock(), new List<string>());
        var boons = new BoonManager(clock);
        boons.AddTickingBoon(
            BoonType.Bleeding, None, value: 5, source: 1, lifetime: 3, tickTime: 1,
            _ => calls.Add("tick"), _ => calls.Add("start"), () => calls.Add("end"));

        // The boon is added at time 0. An update at exactly 1 does not tick yet, one at 2.9 ticks
        // once although two periods have passed, and one after 3 only ends the boon.
        foreach (var time in updates)
        {
            clock.Now = time;
            boons.Update();
        }

        Assert.Equal(expected, string.Join(' ', calls));
        Assert.Equal(!calls.Contains("end"), boons.HasBoon(BoonType.Bleeding));
    }

    private sealed class HandClock : TimeSupplier
    {
        public float Now { get; set; }

        public override float GetTime() => Now;
    }
}
