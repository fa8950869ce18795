namespace Kestrune.Content.Abilities;

/// <summary>The stuff that abilities' looks are made of.</summary>
internal static class Magic
{
    public static readonly Color Ember = Color.Hex(0xFF5A1F);
    public static readonly Color Blaze = Color.Hex(0xFFD23F);
    public static readonly Color Soot = Color.Hex(0x4A4258);
    public static readonly Color Stone = Color.Hex(0x9A9CB0);
    public static readonly Color Ally = Theme.Secondary;
    public static readonly Color Enemy = Theme.Danger;

    public static SceneObject Look(string name, params ReadOnlySpan<Behaviour> emitters) =>
        new SceneObject(name).With(emitters);

    /// <summary>A thing that is lit and outlined, as the heroes are.</summary>
    public static SceneObject Solid(string name, Mesh mesh) =>
        Look(name, new MeshRenderer(mesh, Figures.Outlined(0.03f)));

    /// <summary>A shape of pure light.</summary>
    public static SceneObject Light(string name, Mesh mesh, Shader shader = Shader.Unlit) =>
        Look(name, new MeshRenderer(mesh, new RenderMaterial(shader, Blend.Alpha) { IsTwoSided = true })
        {
            CastsShadow =
            false
        });

    /// <summary>A white mesh as light of one colour.</summary>
    public static SceneObject Tinted(string name, Mesh mesh, Color color, Shader shader = Shader.Unlit) =>
        Light(name, mesh, shader).Tuned(light => light.Require<Renderer>().Material.Color = color);

    /// <summary>Light on the ground, dim enough to keep its colour on pale stone.</summary>
    public static SceneObject Pool(Color color, float radius) => Decals.Glow((color * 0.3f).WithAlpha(1), radius);

    /// <summary>Tongues of fire that cool from yellow to red.</summary>
    public static ParticleEmitter Flames(float rate, float radius, float size = 0.8f) =>
        new(ParticleShape.Puff)
        {
            Rate = rate,
            From = EmitterShape.Fountain,
            Radius = radius,
            ConeAngle = 10,
            Speed = (1.5f, 3.2f),
            Lifetime = (0.35f, 0.6f),
            Size = (size * 0.6f, size),
            SizeOverLife = new Curve((0, 0.6f), (0.25f, 1), (1, 0.1f)),
            ColorOverLife = new Gradient((0, Blaze), (0.22f, Theme.Orange), (0.55f, Ember), (1, Theme.Danger)),
        };

    /// <summary>Lumps that are thrown up and fall back.</summary>
    public static ParticleEmitter Debris(Color color, int count, ParticleShape shape = ParticleShape.Square) =>
        new(shape)
        {
            Loops = false,
            Burst = count,
            From = EmitterShape.Fountain,
            Radius = 0.6f,
            ConeAngle = 45,
            Speed = (5, 9),
            Gravity = 22,
            Lifetime = (0.5f, 0.8f),
            Size = (0.18f, 0.4f),
            Spin = (-400, 400),
            Color = color,
            OtherColor = color.Darker(0.35f),
        };

    public static T Tuned<T>(this T part, Action<T> tune)
    {
        tune(part);
        return part;
    }

    extension(SceneObject part)
    {
        /// <param name="seconds">For one turn.</param>
        public SceneObject Spinning(float seconds) =>
            Look("Spin", new RotateOnUpdate { _YAnglePerSecond = 360 / seconds }).Containing(part);

        public SceneObject Pulsing(float seconds, float size) =>
            part.Moved(new AnimationClip("Pulse", seconds).Looping(), clip => clip.Scale(1, size, 1));

        public SceneObject PoppingUp() =>
            part.Moved(new AnimationClip("Pop", 0.25f), clip => clip.Eased(Ease.OutBack).Scale(0.1f, 1));

        public SceneObject Moved(AnimationClip clip, Func<AnimationClip, AnimationClip> tracks) =>
            Look(clip.Name, new Animator(tracks(clip.On(part)))).Containing(part);
    }

    /// <summary>Copies at even angles on a circle, each facing outwards.</summary>
    public static SceneObject Circling(int count, float radius, float height, Func<SceneObject> build) =>
        new SceneObject("Circle").Containing(Enumerable.Range(0, count).Select(i => 360f * i / count).Select(yaw =>
            new SceneObject("Spoke").At(Vector3.FromYaw(yaw) * radius + Vector3.Up * height).Turned(yaw).Containing(
                build())));
}
