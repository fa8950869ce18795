namespace Kestrune.Content.Kit;

/// <summary>
/// The emitters that most effects are made of. Sizes are metres; the one-shots are over within a second.
/// </summary>
public static class Fx
{
    private static readonly Curve Shrink = Curve.Ramp(1, 0.2f, Ease.In);
    private static readonly Curve Expand = Curve.Ramp(0.2f, 1, Ease.Out);
    private static readonly Curve Billow = new(Ease.Out, (0, 0.5f), (0.3f, 1), (1, 0));
    private static readonly Gradient Solid = new(Color.White, Color.White);

    /// <summary>Makes an object something that the arena can play.</summary>
    public static SceneObject AsEffect(this SceneObject look, bool keepsUpright = false) =>
        look.With(new ArenaVFXController { independentRotationFromAttachment = keepsUpright });

    /// <summary>
    /// Plays a curve over seconds into a shader value of the character that the effect is attached to.
    /// </summary>
    public static SceneObject Driving(this SceneObject effect, string shaderValue, Curve curve) =>
        effect.With(new MaterialCurveValueVFXSender
        {
            arenaVFXBaseController = effect.Require<ArenaVFXBaseController>(),
            _shaderValueName = shaderValue,
            _curve = curve,
            _curvePositionOnDisable = curve.EndTime,
        });

    /// <summary>Jolts the camera, when the effect is the focused character's doing.</summary>
    public static SceneObject Shaking(this SceneObject effect, float metres, float seconds = 0.25f) =>
        effect.With(new CameraShaker { posMagnitude = metres, dirMagnitude = metres, duration = seconds });

    /// <summary>Stars that fly out in all directions.</summary>
    public static ParticleEmitter Sparks(Color color, int count, float reach) => new(ParticleShape.Star)
    {
        Loops = false,
        Burst = count,
        Radius = 0.3f,
        Speed = (reach * 7, reach * 12),
        Drag = 6,
        Lifetime = (0.25f, 0.45f),
        Size = (0.55f, 0.95f),
        SizeOverLife = Shrink,
        ColorOverLife = Solid,
        Spin = (-300, 300),
        Color = color,
        OtherColor = color.Lighter(0.75f),
    };

    /// <summary>Balls of dust or smoke that roll outwards.</summary>
    public static ParticleEmitter Puffs(Color color, int count, float reach, float size = 0.7f) =>
        new(ParticleShape.Puff)
        {
            Loops = false,
            Burst = count,
            From = EmitterShape.Ring,
            Radius = reach * 0.2f,
            Speed = (reach * 2, reach * 4),
            Drag = 4,
            Gravity = -2,
            Lifetime = (0.4f, 0.7f),
            Size = (size * 0.6f, size),
            SizeOverLife = Billow,
            ColorOverLife = Solid,
            Color = color,
            OtherColor = color.Darker(0.15f),
        };

    /// <summary>A shock wave, along the ground unless it is to face the camera.</summary>
    public static ParticleEmitter Ring(Color color, float radius, float seconds = 0.3f, bool flat = true) =>
        new(ParticleShape.Ring)
        {
            Loops = false,
            Burst = 1,
            Speed = 0,
            LiesFlat = flat,
            Lifetime = seconds,
            Size = radius * 2,
            SizeOverLife = Expand,
            Color = color,
        };

    /// <summary>A moment of light.</summary>
    public static ParticleEmitter Flash(Color color, float radius, float seconds = 0.15f) =>
        new(ParticleShape.Glow, Blend.Additive)
        {
            Loops = false,
            Burst = 1,
            Speed = 0,
            FollowsObject = true,
            Lifetime = seconds,
            Size = radius * 2,
            Color = color,
        };

    /// <summary>Motes that keep drifting up from a disc, or sink when the speed is negative.</summary>
    public static ParticleEmitter Rising(
        Color color, float rate, float radius, float speed = 2, ParticleShape shape = ParticleShape.Star) => new(shape)
        {
            Rate = rate,
            From = EmitterShape.Fountain,
            Radius = radius,
            ConeAngle = 8,
            Speed = (speed * 0.6f, speed),
            Lifetime = (0.45f, 0.8f),
            Size = shape == ParticleShape.Star ? (0.45f, 0.75f) : (0.22f, 0.38f),
            SizeOverLife = Billow,
            ColorOverLife = Solid,
            Color = color,
            OtherColor = color.Lighter(0.4f),
        };
}
