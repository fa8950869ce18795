/*
 * Builds the looks that stay on or around a character while an effect lasts, along with a few
 * pieces that other classes borrow, such as Streak for projectiles and ChargedWeapon for the power
 * attack. The meshes are static and shared, while a call to a method makes new scene objects,
 * which lets AbilityContent pass the methods as factories. Auras that mark a clear beginning go
 * through Opening, which adds a Flourish in the ability's colour; the constant ones are returned
 * bare. Colours come from AbilityArt.ColorOf, so an aura matches its ability.
 */
using static Kestrune.Content.Abilities.AbilityArt;
using static Kestrune.Content.Abilities.Magic;

namespace Kestrune.Content.Abilities;

/// <summary>
/// What is seen on a character while an effect lasts. Each has a shape of its own; feet are at the origin.
/// </summary>
internal static class Auras
{
    /// <summary>
    /// Halo works down from this height: its ring floats at 2.9 - 0.7 = 2.2, and its light starts
    /// at 2.6, above the ring.
    /// </summary>
    private const float Overhead = 2.9f;

    private static readonly Mesh Cross = new MeshBuilder()
        .Box(Theme.Confirm, 0.75f, 0.2f, 0.26f).Glowing()
        .Box(Theme.Confirm, 0.26f, 0.2f, 0.75f).Glowing();

    /// <summary>
    /// The last point, (0, 0.05), is the notch that makes an arrowhead of the triangle. The mesh is
    /// white because Reach tints it, and the pitch lays it flat.
    /// </summary>
    private static readonly Mesh Chevron = new MeshBuilder()
        .Extrusion(Color.White, 0.06f, (-0.35f, -0.15f), (0, 0.3f), (0.35f, -0.15f), (0, 0.05f)).Turned(pitch: 90);

    /// <summary>
    /// The outline is one wing, from 0.15 to 1.9 on the right, and Mirrored adds the left one.
    /// Starting at 0.15 leaves a gap of 0.3 for the back. Mirroring comes last so that both wings
    /// get the shading, glow and pitch.
    /// </summary>
    private static readonly Mesh Wings = new MeshBuilder()
        .Extrusion(ColorOf(AbilityId.EagleEye).Lighter(0.4f), 0.08f,
            (0.15f, 0), (0.7f, 0.75f), (1.9f, 1.05f), (1.45f, 0.55f), (1.7f, 0.45f), (1.15f, 0.1f), (1.3f, -0.05f),
            (0.6f, -0.3f))
        .Shaded(ColorOf(AbilityId.EagleEye)).Glowing(0.6f).Turned(pitch: 50).Mirrored();

    private static readonly Mesh Zigzag = new MeshBuilder()
        .Extrusion(Blaze, 0.1f, (0.25f, 0.55f), (-0.32f, -0.08f), (-0.04f, -0.08f), (-0.25f, -0.55f), (0.32f, 0.1f),
            (0.04f, 0.1f))
        .Turned(yaw: 90, pitch: 90).Glowing();

    private static readonly Mesh Leaf = new MeshBuilder()
        .Extrusion(ColorOf(AbilityId.EasyGround), 0.05f, (-0.4f, 0), (-0.15f, 0.2f), (0.4f, 0), (-0.15f, -0.2f))
        .Turned(pitch: 90);

    /// <summary>
    /// The roll of 180 turns the cone's tip down: the blade hangs from 0 to -0.6, with the guard at
    /// 0 and the grip above it.
    /// </summary>
    private static readonly Mesh Knife = new MeshBuilder()
        .Cone(ColorOf(AbilityId.BleedingWeapon).Lighter(0.2f), 0.12f, 0.6f, 4).At(0, -0.3f, 0).Turned(roll: 180)
            .Glowing(0.5f)
        .Box(Theme.Primary, 0.32f, 0.07f, 0.1f)
        .Cylinder(Soot, 0.05f, 0.22f, 5).At(0, 0.13f, 0);

    /// <summary>
    /// One horn is drawn and mirrored, with its root at 0.2 from the middle so that the pair leaves
    /// room for the head.
    /// </summary>
    private static readonly Mesh Horns = new MeshBuilder()
        .Extrusion(
            ColorOf(AbilityId.Bloodlust), 0.2f, (0.2f, 0), (0.5f, 0.3f), (0.55f, 0.85f), (0.8f, 0.25f), (0.45f, -0.2f))
        .Glowing(0.7f).Mirrored();

    /// <summary>
    /// The spike stands at 0.6, the radius of the ring, before Around(6) copies it, so all six sit
    /// on the ring. Halo scales the whole by 1.7, to a radius of about 1.
    /// </summary>
    private static readonly Mesh HaloRing = new MeshBuilder()
        .Torus(Blaze, 0.6f, 0.07f, 16).Glowing()
        .Cone(Blaze, 0.1f, 0.35f, 4).At(0, 0.2f, 0.6f).Glowing().Around(6);

    /// <summary>
    /// White, since Bubble gives it the shield's colour and its transparency.
    /// </summary>
    private static readonly Mesh Globe = new MeshBuilder().Gem(Color.White, 1.85f, fine: true);
    private static readonly Mesh Beam = new MeshBuilder().Tube(ColorOf(AbilityId.Teleport).Lighter(0.3f), 0.9f, 7).On();

    /// <summary>
    /// The body is 1.25 deep, so its front is at 0.625, and the brow, nose and eyes are centred
    /// just beyond that to stand out from it. The arm and the eye are modelled on one side and
    /// mirrored; the other parts sit in the middle. If the body's depth changes, the face must move
    /// with it.
    /// </summary>
    private static readonly Mesh StoneFigure = new MeshBuilder()
        .Cylinder(Stone.Darker(0.25f), 1.15f, 0.35f).On()
        .Box(Stone, 1.5f, 1.3f, 1.25f, bevel: 0.25f).On(0, 0.3f).Mottled(0.08f)
        .Box(Stone.Lighter(0.12f), 1.35f, 1.45f, 1.25f, bevel: 0.22f).On(0, 1.45f).Mottled(0.08f).Topped(
            Color.Hex(0x7FB85A))
        .Box(Stone.Darker(0.1f), 0.35f, 1, 0.5f, bevel: 0.12f).At(0.85f, 1, 0.1f).Mirrored()
        .Box(Stone.Darker(0.2f), 1.2f, 0.18f, 0.2f).At(0, 2.5f, 0.62f)
        .Box(Stone.Lighter(0.2f), 0.28f, 0.55f, 0.3f, bevel: 0.06f).At(0, 2.1f, 0.68f)
        .Box(Theme.Teal, 0.26f, 0.12f, 0.05f).At(0.36f, 2.3f, 0.63f).Glowing().Mirrored();

    /// <summary>A moment's ring and sparks in the ability's colour.</summary>
    public static SceneObject Flourish(AbilityId id) =>
        Look("Flourish", Fx.Ring(ColorOf(id).Lighter(0.3f), 2.2f, 0.35f), Fx.Sparks(ColorOf(id), 10, 1.2f)).At(
            0, 0.2f, 0);

    public static SceneObject Burning() => Look("Burning", Flames(26, 0.5f)).At(0, 0.9f, 0);

    /// <summary>
    /// Blinded keeps this inactive and shows it a moment later, so the cloud must work when it is
    /// switched on after being built.
    /// </summary>
    public static SceneObject InkCloud() => Look("Ink", Fx.Rising(Theme.Ink, 22, 0.6f, 0.6f, ParticleShape.Puff)
        .Tuned(cloud => (cloud.Size, cloud.OtherColor) = ((0.6f, 1), ColorOf(AbilityId.Blindness)))).At(0, 1.7f, 0);

    /// <summary>
    /// The flames circle at 3.4, inside the painted band from 3 to 3.9, so the ring on the ground
    /// shows where they pass. Change the two together.
    /// </summary>
    public static SceneObject FireRing() => Opening(AbilityId.FireRing,
        Decals.Ring(Ember, 3, 3.9f),
        Circling(8, 3.4f, 0.4f, () => Look("Flame", Flames(26, 0.2f, 0.95f))).Spinning(2.4f).PoppingUp());

    public static SceneObject Healing() => Opening(AbilityId.Healing,
        Pool(Theme.Confirm, 2),
        Look("Motes", Fx.Rising(Theme.Confirm.Lighter(0.4f), 14, 0.9f, 3)),
        Circling(4, 1.5f, 1.2f, () => Solid("Cross", Cross)).Spinning(1.8f).PoppingUp());

    /// <summary>
    /// The globe is centred at 1.15, about the middle of a character, and not at the feet, so that
    /// it closes round the whole body.
    /// </summary>
    public static SceneObject Bubble() => Opening(AbilityId.Shield,
        Tinted("Bubble", Globe, ColorOf(AbilityId.Shield).WithAlpha(0.55f), Shader.Silhouette)
            .At(0, 1.15f, 0).Pulsing(0.9f, 1.05f).Spinning(6).PoppingUp());

    /// <summary>
    /// The figure is scaled unevenly, most of all in depth, so that it hides the character inside
    /// it. Both statue abilities use it.
    /// </summary>
    public static SceneObject Idol() => Opening(AbilityId.Statue,
        Solid("Idol", StoneFigure).Scaled(1.25f, 1.1f, 1.6f).PoppingUp(), Look(
            "Dust", Fx.Puffs(Stone.Lighter(0.4f), 10, 1.8f)));

    /// <summary>
    /// The ring normally comes once; here it loops with a duration of 0.2, so a new one starts five
    /// times a second, and it follows the character instead of staying where it began.
    /// </summary>
    public static SceneObject Power() => Opening(AbilityId.PowerAttack,
        Pool(ColorOf(AbilityId.PowerAttack), 2),
        Look("Surge", Fx.Ring(ColorOf(AbilityId.PowerAttack), 1.6f, 0.6f)
            .Tuned(
                rings => (rings.Loops, rings.Duration, rings.Gravity, rings.FollowsObject) = (true, 0.2f, -12, true))));

    /// <summary>
    /// It has no flourish, because it is attached to the ability's controller and not started as an
    /// effect.
    /// </summary>
    public static SceneObject ChargedWeapon() => Look("Charge",
        Fx.Rising(ColorOf(AbilityId.PowerAttack).Lighter(0.3f), 40, 0.2f, 1.5f).Tuned(
            sparks => sparks.Size = (0.4f, 0.8f)))
        .At(0, 0.8f, 0);

    /// <summary>
    /// Each bolt carries its own trail, and it is the circling that draws the trail out: a bolt at
    /// rest would leave none.
    /// </summary>
    public static SceneObject Flurry() => Opening(AbilityId.FastAttack,
        Circling(3, 1.6f, 1.1f, () => Solid("Bolt", Zigzag).Containing(Streak(Color.White, 0.4f, 0.15f)))
            .Spinning(0.8f));

    public static SceneObject Eagle() => Opening(AbilityId.EagleEye,
        Solid("Wings", Wings).At(0, 1.5f, -0.45f).Pulsing(0.8f, 1.12f).PoppingUp());

    public static SceneObject Rage() => Opening(AbilityId.Bloodlust,
        Look("Mist", Fx.Rising(ColorOf(AbilityId.Bloodlust), 34, 0.8f, 3.5f, ParticleShape.Puff)),
        Pool(ColorOf(AbilityId.Bloodlust), 2.2f),
        Solid("Horns", Horns).At(0, 2.3f, 0).Pulsing(0.5f, 1.2f));

    /// <summary>
    /// The light's speed is negative, so the motes sink from above the ring onto the hero instead
    /// of rising.
    /// </summary>
    public static SceneObject Halo() => Opening(AbilityId.WeaponOfJustice,
        Pool(Blaze, 2),
        Solid("Halo", HaloRing).Scaled(1.7f).At(0, Overhead - 0.7f, 0).Spinning(2.5f).PoppingUp(),
        Look("Light", Fx.Rising(Blaze, 12, 0.7f, -2.5f)).At(0, Overhead - 0.3f, 0));

    // These are always on, so they are small.
    public static SceneObject Dagger() =>
        Circling(2, 1.4f, 1.2f, () => Solid("Knife", Knife).Scaled(1.3f)).Spinning(3.5f);

    /// <summary>
    /// The chevrons lie at 0.12, just clear of the ground, and turn slowly, as this aura never goes
    /// away.
    /// </summary>
    public static SceneObject Reach() => Circling(4, 1.25f, 0.12f, () =>
        Tinted("Chevron", Chevron, ColorOf(AbilityId.ExtraRange).Lighter(0.3f))).Spinning(6);

    public static SceneObject Leaves() => Circling(3, 1.3f, 0.35f, () => Solid("Leaf", Leaf)).Spinning(3);

    public static SceneObject Frost() =>
        Look("Frost", Fx.Rising(ColorOf(AbilityId.SlowingWeapon), 18, 1.4f, -1.5f)).At(0, 1.6f, 0);

    /// <summary>
    /// The id only picks the colour, which lets Ghost and Invisibility share one look and still be
    /// told apart.
    /// </summary>
    public static SceneObject Wisps(AbilityId id) =>
        Look("Wisps", Fx.Rising(ColorOf(id).Lighter(0.4f), 9, 0.6f, 1.2f, ParticleShape.Ring)).At(0, 0.5f, 0);

    /// <summary>
    /// The two thin white streaks run at opposite sides and heights, 1.5 and 0.7, around the broad
    /// one at 1.1, so that the three stay apart from most angles.
    /// </summary>
    public static SceneObject Streaks() => Opening(AbilityId.Dash,
        Look(
            "Dust", Fx.Rising(Color.White, 36, 0.3f, 0.8f, ParticleShape.Puff).Tuned(dust => dust.Size = (0.5f, 0.8f))),
        Streak(ColorOf(AbilityId.Dash).Lighter(0.3f), 0.9f, 0.3f).At(0, 1.1f, 0),
        Streak(Color.White, 0.15f, 0.22f).At(0.6f, 1.5f, 0),
        Streak(Color.White, 0.15f, 0.22f).At(-0.6f, 0.7f, 0));

    /// <summary>
    /// The beam is 7 tall and stands on the ground. Its clip squashes it within 0.6 seconds, so it
    /// marks the arrival and does not linger.
    /// </summary>
    public static SceneObject Arrival() => Opening(AbilityId.Teleport,
        Pool(ColorOf(AbilityId.Teleport), 2.5f),
        Light("Beam", Beam, Shader.Energy).Moved(new AnimationClip("Narrow", 0.6f), clip => clip.Squash(1, 1.2f, 4)));

    public static SceneObject SummoningCircle() => Opening(AbilityId.SummonProtector,
        Decals.Ring(ColorOf(AbilityId.SummonProtector).Lighter(0.3f), 1.5f, 2),
        Look("Motes", Fx.Rising(ColorOf(AbilityId.SummonProtector).Lighter(0.3f), 50, 1.7f, 5)));

    /// <summary>
    /// Seconds is how long the trail lasts, so its length depends on speed: at 10 units a second,
    /// 0.15 seconds leaves 1.5 units.
    /// </summary>
    public static SceneObject Streak(Color color, float width, float seconds) =>
        Look("Streak", new Trail { Color = color, Width = width, Seconds = seconds });

    /// <summary>
    /// The flourish goes first, then the parts in the order given. The name comes from the id, as
    /// in "Shield aura", which helps to find it in the scene.
    /// </summary>
    private static SceneObject Opening(AbilityId id, params SceneObject[] parts) =>
        new SceneObject($"{id} aura").Containing([Flourish(id), .. parts]);
}
