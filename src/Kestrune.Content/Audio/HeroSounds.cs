/*
 * Declares the sounds of heroes and maps a hero's code name to the set it uses. Each field pairs a
 * category and a volume with a function that composes a score from the instruments of Band and
 * Foley; those with a count of 3 take a variant number, so that repeats can differ. For picks the
 * weapon sounds by name and hands them to Armed, which chooses between melee and projectile events
 * and adds what everyone shares. Footfall builds the four kinds of step on one common thump.
 */
using System.Runtime.CompilerServices;
using Kestrune.Engine.Audio.Synthesis;
using static Kestrune.Content.Band;
using static Kestrune.Content.Foley;

namespace Kestrune.Content;

/// <summary>What heroes sound like: each has a weapon of its own, and all share their steps and pick-ups.</summary>
public static class HeroSounds
{
    private const AudioEventCategory Hero = AudioEventCategory.Characters;
    private const AudioEventCategory Pickup = AudioEventCategory.Consumables;

    /// <summary>
    /// Each variant starts its sweep 200 Hz higher, while the end stays at 4200.
    /// </summary>
    public static readonly Sound BladeSwing = new(Hero, 0.5f, 3, variant =>
        new Score().Play(Whoosh(900 + 200 * variant, 4200, 0.2f), "C4").Play(Sparkle, "B6", 0.05f, gain: 0.06f));

    /// <summary>
    /// Only the clang changes, a semitone for each variant; thud and rustle stay the same.
    /// </summary>
    public static readonly Sound BladeHit = new(Hero, 0.7f, 3, variant => new Score()
        .Play(Thud, "E3").Play(Rustle(4500, 0.12f), "C4").Play(Clang, (Pitch)"B5" + variant, gain: 0.45f));

    public static readonly Sound JavelinWindUp = new(Hero, 0.3f, () =>
        new Score().Play(Whoosh(400, 1100, 0.22f), "C4"));

    public static readonly Sound JavelinThrow = new(Hero, 0.55f, () =>
        new Score().Play(Whoosh(2400, 600, 0.3f), "C4").Play(Thud, "A2", gain: 0.3f));

    public static readonly Sound JavelinHit = new(Hero, 0.7f, () =>
        new Score().Play(Thud, "G2").Rhythm(Knock, "D4", "Xxoo", 0.035f, gain: 0.7f).Play(Clang, "E5", gain: 0.15f));

    /// <summary>
    /// Seven ticks 0.022 apart put the last at 0.132 seconds, inside the 0.16 of the whoosh, so the
    /// ticks climb while the air still moves.
    /// </summary>
    public static readonly Sound BowDraw = new(Hero, 0.22f, () =>
        new Score().Phrase(Knock, "C4 D4 E4 F4 G4 G#4 A4", 0.022f).Play(Whoosh(600, 1500, 0.16f), "C4"));

    public static readonly Sound BowRelease = new(Hero, 0.55f, () =>
        new Score().Play(Harp, "D3").Play(Knock, "A3", gain: 0.6f).Play(Whoosh(5000, 1800, 0.2f), "C4"));

    public static readonly Sound ArrowHit = new(Hero, 0.6f, () =>
        new Score().Play(Thud, "A3", gain: 0.8f).Rhythm(Knock, "A4", "Xoo", 0.03f));

    public static readonly Sound StormGather = new(Hero, 0.3f, () =>
        new Score().Play(Whoosh(1500, 6500, 0.22f), "C4").Phrase(Sparkle, "D6 A6", 0.07f, gain: 0.25f));

    public static readonly Sound StormBolt = new(Hero, 0.5f, 3, variant =>
        new Score().Play(Zap, (Pitch)"D4" + 2 * variant).Play(Thud, "D3", gain: 0.4f));

    /// <summary>
    /// The pattern has six steps of 0.03 with a rest at the dot, so the last crackle falls at 0.15
    /// seconds.
    /// </summary>
    public static readonly Sound StormHit = new(Hero, 0.6f, () => new Score()
        .Play(Zap, "D3", gain: 0.7f).Play(Thud, "D2").Rhythm(Rustle(5000, 0.04f), "C4", "XxXo.o", 0.03f));

    public static readonly Sound HammerSwing = new(Hero, 0.5f, () => new Score().Play(Whoosh(250, 1300, 0.36f), "C4"));

    public static readonly Sound HammerHit = new(Hero, 0.75f, () =>
        new Score().Play(Thud, "C2").Play(Clang, "G4", gain: 0.6f).Play(Rustle(700, 0.3f), "C4"));

    public static readonly Sound FlaskShake = new(Hero, 0.3f, () => new Score().Phrase(Pop, "C4 G4 E4 B4", 0.05f));

    public static readonly Sound FlaskThrow = new(Hero, 0.45f, () =>
        new Score().Play(Whoosh(700, 2200, 0.26f), "C4").Play(Pop, "F4", gain: 0.5f));

    /// <summary>
    /// Glass comes first, at 0, 0.03 and 0.06 seconds; the bubbles wait until 0.08 so that they
    /// follow the shards.
    /// </summary>
    public static readonly Sound FlaskBurst = new(Hero, 0.65f, () => new Score()
        .Phrase(Clang, "F#7 C7 A6", 0.03f, gain: 0.25f).Play(Rustle(1500, 0.35f), "C4").Play(Thud, "F2", gain: 0.7f)
        .Phrase(Pop, "D5 A4 F5", 0.07f, at: 0.08f, gain: 0.3f));

    public static readonly Sound Step = Footfall(0.2f, (score, _) => score.Play(Rustle(900, 0.08f), "C4"));
    public static readonly Sound BushStep = Footfall(0.28f, (score, _) => score.Play(Whoosh(6000, 3000, 0.2f), "C4"));

    /// <summary>
    /// The drops shift by the same two semitones a variant as the thump in Footfall, so the step
    /// moves as a whole.
    /// </summary>
    public static readonly Sound WaterStep = Footfall(0.3f, (score, variant) =>
        score.Play(Rustle(1700, 0.26f), "C4").Phrase(Pop, "G4 D5", 0.06f, gain: 0.25f, shift: 2 * variant));

    public static readonly Sound LavaStep = Footfall(0.3f, (score, _) =>
        score.Play(Rustle(7000, 0.4f), "C4", gain: 0.5f).Play(Pop, "C3", 0.04f, gain: 0.5f));

    public static readonly Sound Jump = new(Hero, 0.4f, () =>
        new Score().Play(Whoosh(500, 2400, 0.2f), "C4").Phrase(Pop, "G3 D4", 0.04f, gain: 0.4f));

    /// <summary>
    /// Four falling notes 0.09 apart end at 0.27 seconds, and the two thuds of the body follow at
    /// 0.36 and 0.50.
    /// </summary>
    public static readonly Sound Death = new(Hero, 0.8f, () => new Score { RoomSeconds = 0.8f }
        .Play(Thud, "A2").Play(Whoosh(2600, 300, 0.5f), "C4")
        .Phrase(Marimba, "A4 F4 D4 A3", 0.09f, gain: 0.5f).Phrase(Thud, "D2 F2", 0.14f, at: 0.36f, gain: 0.7f));

    public static readonly Sound HealthPickup = new(Pickup, 0.55f, () =>
        new Score().Phrase(Pop, "D4 F4 A4", 0.06f).Phrase(Bell, "F5+C6", 0.2f, at: 0.16f, gain: 0.35f));

    public static readonly Sound SpeedPickup = new(Pickup, 0.55f, () =>
        new Score().Play(Whoosh(600, 6000, 0.3f), "C4").Phrase(Harp, "D5 F5 A5 D6 F6", 0.035f, gain: 0.4f));

    public static readonly Sound ArmorPickup = new(Pickup, 0.55f, () =>
        new Score().Phrase(Clang, "D4 A4", 0.09f).Play(Thud, "D3", gain: 0.7f));

    /// <summary>
    /// Two rests hold the sparkle back to 0.12 seconds, so it enters after the marimba's second
    /// note at 0.06.
    /// </summary>
    public static readonly Sound AbilityPickup = new(Pickup, 0.55f, () =>
        new Score().Phrase(Marimba, "D5 A5", 0.06f).Phrase(Sparkle, ". . D6 A6", 0.06f, gain: 0.5f));

    /// <summary>
    /// The harp's fifth note falls at 0.18 seconds, so the bell chord at 0.22 lands on top of the
    /// finished run.
    /// </summary>
    public static readonly Sound SuperAbilityPickup = new(Pickup, 0.7f, () => new Score { RoomSeconds = 0.9f }
        .Phrase(Harp, "D4 A4 D5 F#5 A5", 0.045f).Phrase(Bell, "D6+A6", 0.2f, at: 0.22f, gain: 0.5f)
        .Play(Timpani, "D2", gain: 0.6f));

    public static readonly Sound GoldPickup = new(Pickup, 0.4f, () =>
        new Score().Phrase(Sparkle, "A6 D7", 0.06f).Play(Clang, "D6", gain: 0.3f));

    /// <summary>A creature that is not one of the heroes fights with plain, heavy blows.</summary>
    public static CharacterAudioScriptable For(string codeName) => codeName switch
    {
        "SWIFTBLADE" => Armed(BladeSwing, null, BladeHit),
        "JAVELINEER" => Armed(JavelinWindUp, JavelinThrow, JavelinHit),
        "RANGER" => Armed(BowDraw, BowRelease, ArrowHit),
        "STORMCALLER" => Armed(StormGather, StormBolt, StormHit),
        "FORGEMASTER" => Armed(HammerSwing, null, HammerHit),
        "ALCHEMIST" => Armed(FlaskShake, FlaskThrow, FlaskBurst),
        _ => Armed(HammerSwing, null, JavelinHit),
    };

    /// <summary>
    /// A null launch marks a melee weapon: hit then goes to the melee event, and both projectile
    /// events stay null. With a launch it goes to the projectile event instead, so just one hit
    /// event is set. SWIFTBLADE gets BladeHit as a melee hit, RANGER gets ArrowHit as a projectile
    /// hit.
    /// </summary>
    private static CharacterAudioScriptable Armed(Sound windUp, Sound? launch, Sound hit) => new()
    {
        primaryAttackCastEvent = windUp,
        primaryMeleeHitEvent = launch is null ? hit : null,
        primaryProjectileLaunchedEvent = launch,
        primaryProjectileHitEvent = launch is null ? null : hit,
        footStepAudioEvent = Step,
        bushesFootStepAudioEvent = BushStep,
        waterFootStepAudioEvent = WaterStep,
        lavaFootStepAudioEvent = LavaStep,
        jumpAudioEvent = Jump,
        healthConsumablePickupEvent = HealthPickup,
        speedConsumablePickupEvent = SpeedPickup,
        armorConsumablePickupEvent = ArmorPickup,
        abilityConsumablePickupEvent = AbilityPickup,
        superAbilityConsumablePickupEvent = SuperAbilityPickup,
        goldConsumablePickupEvent = GoldPickup,
        deathAudioEvent = Death,
    };

    /// <summary>A soft thump in three variants, under the noise of the ground.</summary>
    private static Sound Footfall(float volume, Func<Score, int, Score> ground, [CallerMemberName] string name = "")
    {
        // CallerMemberName yields the field being set, such as Step, and passing it on names the
        // four sounds apart instead of after this method.
        return new Sound(Hero, volume, 3, Compose, name) { priority = AudioPriority.Low };

        // The thump goes in first at gain 0.4, two semitones higher for each variant, and the
        // ground function then adds its noise to that score.
        Score Compose(int variant) =>
            ground(new Score { RoomSeconds = 0.15f }.Play(Thud, (Pitch)"E2" + 2 * variant, gain: 0.4f), variant);
    }
}
