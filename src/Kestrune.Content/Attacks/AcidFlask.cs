/*
 * Describes the thrown flask as one effect definition with a second, the puddle, nested in it.
 * Attack gives a template to each stage, flight, trail, muzzle and hit, and chains Puddle on
 * through onHitTargetEffeto. The templates take builder functions, not built objects; Flask and
 * Pond are the two that have methods of their own.
 */
using Kestrune.Content.Heroes;

namespace Kestrune.Content.Attacks;

/// <summary>The alchemist's attack: a thrown flask that bursts into a burning puddle.</summary>
public static class AcidFlask
{
    /// <summary>Enough for the fastest attack that abilities allow.</summary>
    private const int Pool = 8;

    private static readonly Color Acid = Color.Hex(0xC8FF2E);
    private static readonly Color Dregs = Color.Hex(0xC23BD6);

    /// <summary>
    /// The hit timer of 0.45 just outlasts the longest-lived star of Impacts.Burst, at 0.42
    /// seconds; a shorter one could cut the burst off.
    /// </summary>
    public static EffetoProjectileScriptable Attack() => new()
    {
        name = "AcidFlask",
        precachedCount = Pool,
        projectile =
        {
            visualTemplate = new("Flask", Flask),
            activationStage = ProjectileActivationStage.Muzzle,
            projectileLenght = 0.5f,
            MainLaunchLocator = CharacterLocator.projectileLaunch,
        },
        trail = { visualTemplate = new("Fumes", () => new SceneObject().With(Shots.Streak(Acid, 0.45f, 0.18f))) },
        muzzle =
        {
            visualTemplate = new("Splutter", () => new SceneObject().With(Fx.Puffs(Acid, 4, 0.5f, size: 0.4f))),
            timer = 0.5f,
            audioEvent = HeroSounds.FlaskThrow,
        },
        hit =
        {
            visualTemplate = new("Shatter", () => Impacts.Burst(Acid, 1.1f)),
            locator = CharacterLocator.projectileHit,
            timer = 0.45f,
            audioEvent = HeroSounds.FlaskBurst,
        },
        onHitTargetEffeto = Puddle(),
    };

    /// <summary>
    /// A puddle can outlast its thrower, so its boon carries AttackerCanBeDead.
    /// </summary>
    private static EffetoAreaScriptable Puddle() => new()
    {
        name = "AcidPuddle",
        precachedCount = Pool,
        boonDefinition = new() { boonId = "ACID_PUDDLE", combatFlags = CombatFlags.AttackerCanBeDead },
        main = { visualTemplate = new("Puddle", Pond) },
        cast = { visualTemplate = new("Spill", () => new SceneObject().With(Fx.Ring(Acid, 2.2f))), timer = 0.35f },
        postEffect =
            { visualTemplate = new("Vapour", () => new SceneObject().With(Fx.Puffs(Dregs, 6, 1.2f))), timer = 0.7f },
    };

    private static SceneObject Flask() =>
        new MeshBuilder().Add(Alchemist.Flask()).Turned(pitch: -60).ToObject("Flask", Figures.Outlined());

    private static SceneObject Pond()
    {
        // Kept in a variable because the same object is both a child of the puddle and the one
        // that the quality component refers to.
        var bubbles = new SceneObject("Bubbles").With(
            Fx.Rising(Acid, rate: 14, radius: 0.8f, 1.4f, ParticleShape.Puff));
        // Acid lies 0.01 above the dregs and is narrower, 0.7 against 0.92, so a rim of dregs
        // shows around it. Five small discs around each centre make the outline lobed, the dregs
        // reaching 0.78 + 0.24 = 1.02.
        return new MeshBuilder()
            .Cylinder(Dregs, 0.92f, 0.02f, 14).At(0, 0.03f, 0).Glowing(0.4f)
            .Cylinder(Dregs, 0.24f, 0.02f, 8).At(0.78f, 0.03f, 0).Around(5).Glowing(0.4f)
            .Cylinder(Acid, 0.7f, 0.02f, 11).At(0.03f, 0.04f, 0).Glowing(0.7f)
            .Cylinder(Acid, 0.2f, 0.02f, 8).At(0.66f, 0.04f, 0).Around(5).Glowing(0.7f)
            .ToObject("Puddle")
            .Containing(bubbles)
            .With(new DisableObjectsByQualitySettings { mediumQuality = bubbles });
    }
}
