/*
 * Registers the templates for shots in flight and for the short effects shown where an ability
 * lands, under the ResourceNames that AbilityContent and AreaAbilities use to say what to play.
 * Register hands a function for each look to its local Add, which wraps the result as an inactive,
 * upright effect and adds a shake if asked. The looks are put together from static meshes, built
 * once, and from the helpers of AbilityArt and Magic.
 */
using Kestrune.FeatureBomb.Controller;
using static Kestrune.Content.Abilities.AbilityArt;
using static Kestrune.Content.Abilities.Magic;

namespace Kestrune.Content.Abilities;

/// <summary>The pooled effects: projectiles, and what happens where an ability lands.</summary>
internal static class AbilityBursts
{
    /// <summary>
    /// Effects are built from the feet up, so bursts that should strike the body are lifted by this
    /// much.
    /// </summary>
    private const float Chest = 1.1f;

    private static readonly Color Spark = Color.Hex(0xBFE3FF);
    private static readonly Mesh Ball = new MeshBuilder().Gem(Blaze.Lighter(0.4f), 0.45f, fine: true);
    private static readonly Mesh Blob = new MeshBuilder().Gem(Theme.Ink, 0.42f, fine: true);

    /// <summary>
    /// The rings start at 0.4 and repeat 0.65 apart, giving heights of 0.4, 1.05 and 1.7. The six
    /// bars stand at the rings' radius of 0.95 and are 2.2 tall, so the gems at 2.25 sit on their
    /// tips.
    /// </summary>
    private static readonly Mesh Cage = new MeshBuilder()
        .Torus(ColorOf(AbilityId.Paralyze).Lighter(0.25f), 0.95f, 0.08f).At(0, 0.4f, 0).Repeated(3, y: 0.65f)
        .Cylinder(ColorOf(AbilityId.Paralyze), 0.05f, 2.2f, 4).On(0.95f).Around(6)
        .Gem(Color.White, 0.13f).At(0.95f, 2.25f, 0).Around(6);

    public static void Register(ContentLibrary library)
    {
        // This one goes round Add because it has no look: it is an empty, inactive object without
        // the effect wrapper.
        library.AddTemplate(nameof(ResourceNames.AbilityProjectile), () => new SceneObject("Projectile").Inactive());
        Add(ResourceNames.FireballShot, () => Light("Ball", Ball).Containing(
            Look("Tail", Flames(110, 0.2f, 1.1f).Tuned(tail => (tail.Speed, tail.Lifetime) = (0.5f, (0.2f, 0.35f)))),
            Auras.Streak(Ember, 0.8f, 0.15f)));
        Add(ResourceNames.FireballBlast, () => Explosion(2).At(0, Chest, 0), shake: 0.1f);
        // The sizes inside Explosion follow its radius: the fire flies at 1.5 to 4 times it, so at
        // 3 to 8 for the fireball's 2 and at 4.8 to 12.8 here.
        Add(
            ResourceNames.BombBlast, () => Explosion(3.2f).With(Debris(Soot, 14), new BombExplosionController()),
            shake: 0.22f);
        Add(ResourceNames.InkShot, () =>
            Light("Blob", Blob).Containing(Auras.Streak(ColorOf(AbilityId.Blindness), 0.7f, 0.2f)));
        Add(ResourceNames.InkSplash, () => Look("Splash",
            Debris(Theme.Ink, 18, ParticleShape.Puff), Fx.Puffs(ColorOf(AbilityId.Blindness), 10, 1.4f, 1)).At(
                0, 1.6f, 0));
        Add(ResourceNames.LightningStrike, Lightning, shake: 0.16f);
        // Nothing here ends the cage. AbilityContent plays it with zero seconds and pairs it with
        // an Ends entry at EffectEnd.
        Add(ResourceNames.ParalyzeCage, () => Light("Cage", Cage).Spinning(3).PoppingUp());
        Add(ResourceNames.PS_PowerAttack_Hit_01, () => Impact(ColorOf(AbilityId.PowerAttack)), shake: 0.08f);
        Add(ResourceNames.JusticeHit, () => Impact(Blaze));
        Add(ResourceNames.Scorch, () =>
            Look("Scorch", Fx.Sparks(Ember, 8, 1), Fx.Puffs(Soot, 4, 0.8f)).At(0, Chest, 0));
        // Looping is off and the duration short, so a hit gives one small puff of motes rather
        // than a steady stream.
        Add(ResourceNames.RegenerationMotes, () => Look("Motes", Fx.Rising(Theme.Confirm, 7, 0.6f)
            .Tuned(motes => (motes.Loops, motes.Duration) = (false, 0.45f))).At(0, 0.8f, 0));
        Add(ResourceNames.Rubble, () => Look("Rubble", Debris(Stone, 18), Fx.Puffs(Stone.Lighter(0.4f), 12, 2, 1.1f)));
        Add(ResourceNames.SmokeScreen, () =>
            Look("Smoke", Fx.Puffs(ColorOf(AbilityId.Invisibility).Lighter(0.5f), 20, 1.3f, 1.5f)
            .Tuned(smoke => smoke.From = EmitterShape.Sphere)).At(0, Chest, 0));
        Add(ResourceNames.TeleportSwirl, () => Look("Swirl",
            Fx.Ring(ColorOf(AbilityId.Teleport), 2.4f, 0.4f).Tuned(ring => ring.SizeOverLife = Curve.Ramp(1, 0.1f)),
            Fx.Rising(ColorOf(AbilityId.Teleport), 70, 1, 7).Tuned(
                motes => (motes.Loops, motes.Duration) = (false, 0.35f))));

        // The look is passed as a function because it must be called inside the template's
        // factory: an object built beforehand would be shared by whatever the template makes. The
        // enum member's name is both the key and the object's name.
        void Add(ResourceNames name, Func<SceneObject> look, float shake = 0) =>
            library.AddTemplate(name.ToString(), () =>
        {
            var effect = new SceneObject(name.ToString()).Containing(look()).AsEffect(keepsUpright: true).Inactive();
            return shake > 0 ? effect.Shaking(shake) : effect;
        });
    }

    /// <summary>A ball of fire, a shock wave as wide as the damage, and smoke that lingers.</summary>
    public static SceneObject Explosion(float radius) => Look("Explosion",
        Fx.Puffs(Soot, 10, radius * 0.8f, radius * 0.55f).Tuned(smoke => (smoke.Delay, smoke.Gravity) = (0.1f, -7)),
        Flames(0, radius * 0.25f, radius * 0.7f).Tuned(
            fire => (fire.Loops, fire.Burst, fire.From, fire.Speed, fire.Drag) =
            (false, 26, EmitterShape.Sphere, (radius * 1.5f, radius * 4), 5)),
        Fx.Ring(Blaze, radius),
        Fx.Flash(Ember, radius),
        Fx.Sparks(Blaze, 14, radius)).At(0, 0.3f, 0);

    private static SceneObject Impact(Color color) =>
        Look("Impact", Fx.Sparks(color, 14, 1.6f), Fx.Ring(color.Lighter(0.3f), 1.7f, flat: false)).At(0, Chest, 0);

    private static SceneObject Lightning()
    {
        // The points run from 13 down to 0.4, swinging from side to side and ending at the middle,
        // over the target. Both strokes use this one array, so the white core stays inside the
        // coloured bolt.
        Vector3[] path =
            [new(0.6f, 13, 0), new(-0.9f, 9.5f, 0), new(0.7f, 7.5f, 0), new(-0.7f, 5, 0), new(0.5f, 3.4f, 0), new(
                0, 0.4f, 0)];
        var bolt = Look("Bolt", Stroke(ColorOf(AbilityId.LightningBolt), 0.85f), Stroke(Color.White, 0.35f))
            .Containing(Pool(Spark, 3));
        // Of the six states the fourth and the last are off, so the bolt blinks once and ends
        // hidden.
        return bolt.Moved(new AnimationClip("Flicker", 0.6f), clip => clip.Active(true, true, true, false, true, false))
            .With(Fx.Ring(Spark, 2.8f, 0.4f), Fx.Flash(ColorOf(AbilityId.LightningBolt), 2), Debris(
                Spark, 16, ParticleShape.Star));

        // The width also picks the layer: 0.35 is under 0.5 and gets order 1, while 0.85 gets 0
        // and lies beneath. The points are local, so the bolt stands wherever its effect is
        // placed.
        Line Stroke(Color color, float width) =>
            new Line { IsLocal = true, Color = color, Width = width, SortingOrder = width < 0.5f ? 1 : 0 }
                .Tuned(line => line.SetPoints(path));
    }
}
