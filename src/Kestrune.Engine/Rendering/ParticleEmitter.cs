using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rendering;

/// <summary>Emits, moves and draws particles. Lengths are metres and grow with the object's scale.</summary>
public sealed partial class ParticleEmitter(ParticleShape shape = ParticleShape.Glow, Blend blend = Blend.Alpha)
    : Renderer(shape.ToMaterial(blend))
{
    private static readonly Curve Steady = Curve.Constant(1);
    private static readonly Gradient FadeOut = new((0.6f, Color.White), (1, Color.White.WithAlpha(0)));

    // Effects come and go by the hundred in a match, so the lists of their particles are handed on, not dropped.
    private const int SpareListsKept = 64;

    [ThreadStatic]
    private static Stack<List<Particle>>? spareLists;

    /// <summary>Taken when the first particle is born; given back when the emitter is disabled.</summary>
    private List<Particle>? _particles;
    private float _time;
    private float _owed;
    private bool _burstIsDue;

    public bool PlaysOnEnable { get; set; } = true;
    public bool Loops { get; set; } = true;

    /// <summary>Seconds that one round of emitting lasts.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Seconds between playing and the first round.</summary>
    public float Delay { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>While off, it plays on but nothing is born.</summary>
    public bool EmissionEnabled { get; set; } = true;

    public int MaxParticles { get; set; } = 256;

    public EmitterShape From { get; set; }
    public float Radius { get; set; }

    /// <summary>Degrees from the axis of a fountain or a jet.</summary>
    public float ConeAngle { get; set; } = 20;

    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; } = 1;
    public Spread Size { get; set; } = 0.3f;

    /// <summary>Degrees a second. A particle that spins starts at any angle.</summary>
    public Spread Spin { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, each particle's colour lies somewhere between the two.</summary>
    public Color? OtherColor { get; set; }

    /// <summary>Downward acceleration; below 0 they rise.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second, compounding.</summary>
    public float Drag { get; set; }

    /// <summary>Whether living particles are carried along when the object moves.</summary>
    public bool FollowsObject { get; set; }

    public Curve SizeOverLife { get; set; } = Steady;
    public Gradient ColorOverLife { get; set; } = FadeOut;

    public bool IsEmitting { get; private set; }
    public int Count => _particles?.Count ?? 0;

    /// <summary>Emitting, or some particles still live.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>Starts this emitter and those below it from the beginning, unless they are emitting already.</summary>
    public void Play() => ForTree(SceneObject, static emitter => emitter.Begin());

    /// <summary>Lets the living particles of this emitter and those below it run out.</summary>
    public void Stop() => ForTree(SceneObject, static emitter => emitter.IsEmitting = false);

    /// <summary>Removes the living particles of this emitter and those below it.</summary>
    public void Clear() => ForTree(SceneObject, static emitter => emitter._particles?.Clear());

    public void Emit(int count)
    {
        if (count <= 0 || Count >= MaxParticles)
            return;
        _particles ??= spareLists is { Count: > 0 } spare ? spare.Pop() : [];
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
            _particles.Add(NewParticle(World.Current.Looks));
        ResumeLateUpdate();
    }

    private ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        if (_particles is null)
            return;
        _particles.Clear();
        if ((spareLists ??= new()).Count < SpareListsKept)
            spareLists.Push(_particles);
        _particles = null;
    }

    protected override void OnLateUpdate()
    {
        Move(Clock.Delta);
        if (IsEmitting)
            EmitDue(Clock.Delta);
        // Most effects wait unseen for their next play: they cost nothing until then.
        if (!IsPlaying)
            RestFromLateUpdate();
    }

    private static void ForTree(SceneObject root, Action<ParticleEmitter> act)
    {
        foreach (var behaviour in root.Behaviours)
        {
            if (behaviour is ParticleEmitter emitter)
                act(emitter);
        }

        foreach (var child in root.Children)
            ForTree(child, act);
    }

    private void Begin()
    {
        if (IsEmitting)
            return;
        (IsEmitting, _time, _owed, _burstIsDue) = (true, -Delay, 0, true);
        ResumeLateUpdate();
    }

    private void EmitDue(float seconds)
    {
        var before = MathF.Max(_time, 0);
        _time += seconds;
        if (_time < 0)
            return;
        _owed += Rate * ((Loops ? _time : MathF.Min(_time, Duration)) - before) + (_burstIsDue ? Burst : 0);
        if (EmissionEnabled)
            Emit((int)_owed);
        _owed %= 1;
        _burstIsDue = _time >= Duration;
        if (_burstIsDue)
            (IsEmitting, _time) = (Loops, Duration > 0 ? _time % Duration : 0);
    }

    private void Move(float seconds)
    {
        if (_particles is null)
            return;
        if (!World.Current.Platform.HasWindow && !IsHeard)
        {
            Age(_particles, seconds);
            return;
        }

        var down = FollowsObject ? SceneObject.DirectionToLocal(Vector3.Down) : Vector3.Down * SceneObject.Scale.Y;
        var slowing = MathF.Exp(-Drag * seconds);
        var particles = CollectionsMarshal.AsSpan(_particles);
        var kept = 0;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + down * (Gravity * seconds)) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
            {
                if (kept != i)
                    particles[kept] = particle;
                kept++;
            }
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }

    // Without a window, and with nobody waiting for them to come into view, where particles are is never asked:
    // only their ages count, since they decide how long the emitter plays.
    private static void Age(List<Particle> living, float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(living);
        var kept = 0;
        for (var i = 0; i < particles.Length; i++)
        {
            // Only the age is touched: a particle is copied only to close the gap that one before it left.
            ref var particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
            {
                if (kept != i)
                    particles[kept] = particle;
                kept++;
            }
        }

        CollectionsMarshal.SetCount(living, kept);
    }

    private Particle NewParticle(Random random)
    {
        var (position, direction) = BirthPlace(random);
        var velocity = direction * Speed.Draw(random);
        return new Particle
        {
            Position = FollowsObject ? position : SceneObject.PointToWorld(position),
            Velocity = FollowsObject ? velocity : Vector3.TransformNormal(velocity, SceneObject.ToWorld),
            Color = Color.Lerp(Color, OtherColor ?? Color, random.NextSingle()),
            Size = Size.Draw(random),
            Angle = Spin == default ? 0 : random.Between(0, 360),
            Spin = Spin.Draw(random),
            Lifetime = Lifetime.Draw(random),
        };
    }

    private (Vector3 Position, Vector3 Direction) BirthPlace(Random random)
    {
        if (From == EmitterShape.Sphere)
        {
            var inside = random.InSphere();
            return (inside * Radius, inside.Normalized);
        }

        var disc = random.InCircle();
        var (across, along) = MathF.SinCos(disc.Length() * ConeAngle * Scalar.DegreesToRadians);
        return From switch
        {
            EmitterShape.Fountain => (disc.OnGround * Radius, disc.Normalized.OnGround * across + Vector3.Up * along),
            EmitterShape.Jet => (disc.WithZ(0) * Radius, (disc.Normalized * across).WithZ(along)),
            _ => (disc.Normalized.OnGround * Radius, disc.Normalized.OnGround),
        };
    }
}
