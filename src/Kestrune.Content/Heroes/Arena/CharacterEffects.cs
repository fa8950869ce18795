/*
 * Builds the short-lived and looping effects of characters, and the tables that say which game
 * event or status shows which of them. Register stores a builder under each effect's ResourceNames
 * value, and Shared and Statuses refer to effects by those same values, so a new entry in a table
 * needs a template to match. Hit and Effect wrap particle emitters as effects, and the builders
 * below them assemble the more elaborate ones. The ghost and its puff are not registered: Puppets
 * calls their builders directly.
 */
namespace Kestrune.Content.Heroes;

/// <summary>
/// What every character shows when it is hurt, casts, suffers a status, dies or walks as a ghost; and the blade's arc
/// and hit, which are made as those hits are. Other heroes' shots and impacts are in <c>AttackContent</c>.
/// </summary>
public static class CharacterEffects
{
    private static readonly Color Pale = Color.Hex(0xDDF6FF);
    private static readonly Color Frost = Color.Hex(0x7FD8FF);
    private static readonly Color Blood = Color.Hex(0xE8323F);
    private static readonly Color Murk = Color.Hex(0x2C2150);

    /// <summary>
    /// Static fields are initialised in the order they are written, so the colours above must stay
    /// above this mesh, which reads Pale and Murk while it is being built.
    /// </summary>
    private static readonly Mesh GhostSheet = new MeshBuilder()
        .Lathe(Pale, 8, (0.05f, 0.2f), (0.48f, 0.55f), (0.56f, 1.3f), (0.42f, 1.7f), (0.05f, 1.86f)).Glowing(0.6f)
        .Sphere(Pale, 0.17f, 6).At(0.58f, 0.95f, 0.2f).Mirrored().Glowing(0.6f)
        .Sphere(Murk, 0.1f, 6).Scaled(1, 1.5f, 0.6f).At(0.19f, 1.38f, 0.48f).Mirrored()
        .ToMesh("Sheet");

    public static PredeterminedCharacterVFX Shared { get; } = new(
        new(VFXCharacterEvent.ReceiveNormalHit, OnBody(ResourceNames.NormalHit)),
        new(VFXCharacterEvent.ReceiveCriticalHit, OnBody(ResourceNames.CriticalHit)),
        new(VFXCharacterEvent.ReceiveHighGroundHit, OnBody(ResourceNames.HighGroundHit)),
        new(VFXCharacterEvent.ReceiveCircleOfDeathHit, OnBody(ResourceNames.CircleOfDeathHit)),
        new(VFXCharacterEvent.GenericCastStart, new(ResourceNames.CastGather, VFXAttachType.caster, 0.7f, "casting")),
        new(VFXCharacterEvent.GenericCastEnd, new(
            ResourceNames.CastRelease, VFXAttachType.caster, 0.5f, "lowerOutlier")),

        // Left where it starts: whatever stays attached to a body ends soon after the death.
        new(VFXCharacterEvent.OnDeath, new(ResourceNames.Demise, VFXAttachType.nonCharacterObject, 1.8f)
        {
            visioBehaviour = VFXVisioBehaviour.AlwaysAffected,
        }));

    /// <summary>
    /// These carry no lifetime of their own, unlike the hits and casts above; each lasts until its
    /// status ends.
    /// </summary>
    public static PredeterminedStatusVFX Statuses { get; } = new(
        While(CharacterStatusFlags.Bleeding, ResourceNames.BleedingStatus, "projectileHit"),
        While(CharacterStatusFlags.Paralyze, ResourceNames.ParalyzeStatus, "upperOutlier"),
        While(CharacterStatusFlags.Slow, ResourceNames.SlowStatus, "lowerOutlier"),
        While(CharacterStatusFlags.Blind, ResourceNames.BlindStatus, "upperOutlier"));

    public static void Register(ContentLibrary library)
    {
        Add(ResourceNames.NormalHit, () => Hit(Fx.Sparks(Color.Hex(0xFFE9A8), 5, 0.8f)));
        Add(ResourceNames.CriticalHit, () =>
            Hit(Fx.Sparks(Theme.Orange, 12, 1.5f), Fx.Ring(Theme.Primary, 1.5f, flat: false))
            .Shaking(0.07f, 0.15f));
        Add(ResourceNames.HighGroundHit, () => Hit(Fx.Sparks(Theme.Primary, 9, 1.1f), Fx.Ring(Theme.Primary, 1.6f)));
        Add(ResourceNames.CircleOfDeathHit, () => Hit(Fx.Puffs(Theme.Violet, 7, 0.9f, 0.55f)));
        Add(ResourceNames.CastGather, () => Effect(Fx.Flash(Frost, 1, 0.6f), Fx.Sparks(Frost, 6, 0.5f)));
        Add(ResourceNames.CastRelease, () => Effect(Fx.Ring(Pale, 1.7f, 0.35f)));
        Add(ResourceNames.Demise, Demise);
        Add(ResourceNames.BleedingStatus, () => Effect(Drips()));
        Add(ResourceNames.ParalyzeStatus, Daze);
        Add(ResourceNames.SlowStatus, () =>
            Effect(Fx.Rising(Frost, 20, 1.2f, speed: 1)).Containing(Decals.Ring(Frost, 1.1f, 1.4f)));
        Add(ResourceNames.BlindStatus, () => Effect(Smog()));
        Add(ResourceNames.BladeArc, () => Arc(Color.Hex(0x8FEFFF), reach: 3.1f));
        Add(ResourceNames.BladeHit, () => Effect(Fx.Sparks(Color.Hex(0x5FE3FF), 7, 1.2f), Fx.Flash(Pale, 1.1f)));

        // The key is the enum value's text, which is the name that the effect tables lead to, so
        // both sides follow a renamed value together.
        void Add(ResourceNames name, Func<SceneObject> build) => library.AddTemplate(name.ToString(), build);
    }

    /// <summary>A short effect on the chest of whoever was struck.</summary>
    public static PredeterminedVFXInfo OnBody(ResourceNames effect) =>
        new(effect, VFXAttachType.affected, destroyAfterSeconds: 0.6f, "projectileHit")
        {
            // Towards the camera, or the body would swallow it.
            offsetPosition = new Vector3(0, 1.1f, -0.7f),
        };

    /// <summary>A crescent that sweeps from right to left in front of its origin.</summary>
    public static SceneObject Arc(Color color, float reach)
    {
        // Thirteen points, 9.5 degrees apart, from -57 to 57 degrees at full reach.
        var outer = Enumerable.Range(-6, 13).Select(step => Rim(step, 1));
        // Eleven points run back the other way, so that the two rims join into one outline that
        // does not cross itself. The inner rim lies at 0.62 of the reach in the middle and at 0.62
        // + 0.011 * 25 = 0.895 at steps -5 and 5, which thins the crescent towards its tips. With
        // a reach of 3.1 it is about 1.18 wide at the middle.
        var inner = Enumerable.Range(-5, 11).Reverse().Select(step => Rim(step, 0.62f + 0.011f * step * step));
        var crescent = new MeshBuilder()
            .Extrusion(Color.White, 0.02f, [.. outer, .. inner]).Shaded(color).Turned(pitch: 90)
            .ToObject("Crescent", new RenderMaterial(Shader.Unlit, Blend.Alpha));
        // The clip finds its target by name, so "Crescent" here must match the object made above.
        // The turn and growth are eased out, while the fade is linear: visibility barely drops
        // from 0.9 to 0.85, then falls to 0.
        var sweep = new AnimationClip("Sweep", 0.26f).On("Crescent").Eased(Ease.Out).Yaw(45, -25).Scale(0.75f, 1)
            .Eased(Ease.Linear).Animate(MaterialProperties.Visibility, 0.9f, 0.85f, 0f);
        return new SceneObject("Arc").Containing(crescent).With(new Animator(sweep)).AsEffect();

        (float, float) Rim(int step, float share) =>
            Vector3.FromYaw(step * 9.5f) * reach * share is var point ? (point.X, point.Z) : default;
    }

    /// <summary>
    /// The emitter has to sit on the returned object itself, because the puppet's controller
    /// requires a ParticleEmitter there for its ghost effect. "Sheet" names both the child and the
    /// track that makes it hover.
    /// </summary>
    internal static SceneObject Ghost()
    {
        var sheet = new SceneObject("Sheet").With(new MeshRenderer(GhostSheet, Figures.Outlined(0.03f)));
        var hover = new AnimationClip("Hover", 1.4f).Looping().On("Sheet").MoveY(0, 0.25f, 0).Roll(-4, 4, -4);
        return new SceneObject("Ghost").Containing(sheet).With(Fx.Rising(Frost, 12, 0.6f), new Animator(hover));
    }

    internal static SceneObject GhostPuff() =>
        new SceneObject("Ghost puff").At(0, 0.8f, 0).With(Fx.Puffs(Pale, 12, 1.4f, 1));

    /// <summary>
    /// Pairs a start with an end: the first entry shows the effect on the affected character, and
    /// the second names the same effect with Disable to take it away. Both must carry the same
    /// effect, or the status would leave its look behind.
    /// </summary>
    private static PredeterminedStatusVFXInfo While(
        CharacterStatusFlags status, ResourceNames effect, string locator) =>
        new(status, new(effect, VFXAttachType.affected, locator: locator), new(effect, VFXAttachType.Disable));

    private static SceneObject Effect(params ReadOnlySpan<Behaviour> emitters) =>
        new SceneObject("Effect").With(emitters).AsEffect(keepsUpright: true);

    /// <summary>
    /// Adds to the emitters a flash that drives _HitFlash from 0.85 at the start to 0.7 at 0.06
    /// seconds and to 0 at 0.2, well inside the 0.6 seconds that OnBody allows.
    /// </summary>
    private static SceneObject Hit(params ReadOnlySpan<Behaviour> emitters) =>
        Effect(emitters).Driving("_HitFlash", new Curve((0, 0.85f), (0.06f, 0.7f), (0.2f, 0)));

    private static SceneObject Demise()
    {
        // The soul is a single burst of 10 particles and not a stream. They live for at most 1.4
        // seconds, so they are gone before the 1.8 seconds that the OnDeath entry gives the whole
        // effect.
        var soul = Fx.Rising(Pale, 0, 0.5f, speed: 5);
        (soul.Loops, soul.Burst, soul.Lifetime, soul.Size) = (false, 10, (0.8f, 1.4f), (0.4f, 0.8f));
        return Effect().Shaking(0.22f, 0.4f).Containing(new SceneObject("Burst").At(0, 0.5f, 0)
            .With(Fx.Puffs(Color.Hex(0xF2EEFF), 14, 2, 1.2f), Fx.Sparks(Theme.Primary, 12, 2),
                Fx.Ring(Color.White, 2.8f, 0.45f), soul));
    }

    private static SceneObject Daze()
    {
        // One gem is placed off centre and repeated four times around the axis; at 400 degrees a
        // second the set makes a full turn in 0.9 seconds.
        var stars = new MeshBuilder().Gem(Theme.Primary, 0.24f).At(1.05f, -0.6f, 0).Around(4).Glowing().ToObject(
            "Stars");
        return Effect(Fx.Rising(Color.Yellow, 24, 1, speed: -3))
            .Containing(stars.With(new RotateOnUpdate { _YAnglePerSecond = 400 }));
    }

    private static ParticleEmitter Drips()
    {
        // Starts from the same rising emitter as the other statuses, then gravity pulls the drops
        // back down from a ring.
        var drips = Fx.Rising(Blood, 18, 0.7f, speed: 2.2f, ParticleShape.Puff);
        (drips.From, drips.Gravity, drips.Size) = (EmitterShape.Ring, 5, (0.3f, 0.48f));
        return drips;
    }

    private static ParticleEmitter Smog()
    {
        // The puffs move with the character, so the murk stays on a runner and does not trail
        // behind.
        var smog = Fx.Rising(Murk, 26, 0.9f, speed: -1.6f, ParticleShape.Puff);
        (smog.Size, smog.FollowsObject) = ((0.7f, 1.1f), true);
        return smog;
    }
}
