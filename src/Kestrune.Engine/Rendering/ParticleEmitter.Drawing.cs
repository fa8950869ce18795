/*
 * Turns the living particles into one mesh of quads in world space, rebuilt on each call because
 * they face the view unless they lie flat. Bounds and mesh both pass positions through InWorld.
 * The mesh is reused, so what a call returns lasts only until the next.
 */
namespace Kestrune.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    private readonly Mesh _mesh = new("Particles");

    /// <summary>Seconds of travel by which a particle is drawn out along its path, as a spark is.</summary>
    public float Stretch { get; set; }

    /// <summary>Whether particles lie level, as a shock wave does, and do not face the camera.</summary>
    public bool LiesFlat { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var particles = Particles;
            // Starts from a particle, not the object, which may have moved away from particles
            // that stay in the world.
            var bounds = new Bounds(Count > 0 ? InWorld(particles[0].Position) : SceneObject.Position, Vector3.Zero);
            foreach (var particle in particles)
                bounds = bounds.Including(InWorld(particle.Position));
            return bounds.Grown(Size.Max * 2 * MathF.Abs(SceneObject.Scale.X));
        }
    }

    internal override Mesh MeshFor(in Viewpoint view)
    {
        _mesh.Clear();
        var facing = LiesFlat ? Quaternion.FromEuler(90, 0, 0) : view.Rotation;
        foreach (var particle in Particles)
        {
            var life = particle.Age / particle.Lifetime;
            var radius = particle.Size * SizeOverLife.At(life) * SceneObject.Scale.X / 2;
            var velocity = FollowsObject ? SceneObject.DirectionToWorld(particle.Velocity) : particle.Velocity;
            // Half the stretch goes each way: 10 m/s across the view with Stretch 0.1 adds 0.5, so
            // a radius of 0.2 gives a quad 1.4 long and 0.4 wide.
            var travel = (facing.Inverted * velocity).XY * Stretch / 2;
            // Without travel across the quad's plane, the particle's own angle turns it; otherwise
            // its path does.
            var axis = travel.Normalized != Vector2.Zero ? travel.Normalized : Vector2.UnitY.Rotated(particle.Angle);
            var up = facing * (axis * radius + travel).WithZ(0);
            var right = facing * new Vector3(axis.Y, -axis.X, 0) * radius;
            var (center, color) = (InWorld(particle.Position), particle.Color * ColorOverLife.At(life));
            _mesh.Join(Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1));

            int Corner(float x, float y) =>
                _mesh.Add(new Vertex(center + right * x + up * y, Vector3.Up, color) { Uv = new Vector2(x, y) });
        }

        return _mesh;
    }

    private Vector3 InWorld(Vector3 position) => FollowsObject ? SceneObject.PointToWorld(position) : position;
}
