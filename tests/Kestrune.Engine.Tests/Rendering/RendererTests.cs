/*
 * Checks the renderers: materials split off for animation, static scenery merged into shared
 * meshes, particle emitters and trails, and circle decals. Tests place objects in the test world,
 * run time with Play or Step, and read back meshes, counts and bounds. Several also measure
 * allocations, as the frame loop is expected to make none.
 */
namespace Kestrune.Engine.Tests.Rendering;

public sealed class RendererTests : WorldTest
{
    /// <summary>
    /// Wound so that its normal points up, which the merging test relies on. Tests share this mesh,
    /// so merging must leave it intact.
    /// </summary>
    private static readonly Mesh Floor = Mesh.FromTriangles([Vector3.Zero, Vector3.Forward, Vector3.Right], [0, 1, 2]);

    private readonly RenderMaterial _shared = new(Shader.Scenery) { Color = Color.Red };

    [Fact]
    public void Animating_one_renderer_leaves_the_material_that_it_shared_alone()
    {
        var renderer = new MeshRenderer(Floor, _shared);
        // The clip lasts 0.1 s and the test plays 0.2 s, so the value has settled at 0.25.
        var fade = new AnimationClip("Fade", 0.1f).Animate(MaterialProperties.Visibility, 1, 0.25f);
        new SceneObject().With(renderer, new Animator(fade)).Place();
        Play(0.2f);

        Assert.Equal(0.25f, renderer.Material.GetFloat("_Visibility"));
        Assert.Equal(Color.Red, renderer.Material.Color);
        Assert.False(_shared.Has("_Visibility"));
    }

    /// <summary>
    /// Of the six children, the tiles at 0 and 2 merge into one mesh of 6 indices. The one 50 m off
    /// and the one on another layer stay apart with 3 each, the inactive one is left out, and the
    /// moving one keeps its own renderer.
    /// </summary>
    [Fact]
    public void Static_scenery_is_merged_by_place_and_layer_and_still_faces_outwards()
    {
        var moving = new MeshRenderer(Floor, _shared);
        new SceneObject().At(0, 5, 0).With(new StaticScenery()).Containing(
            Tile(), Tile().At(2, 0, 0).Scaled(-1, 1, 1), Tile().At(50, 0, 0), Tile().OnLayer("UI"), Tile().Inactive(),
            new SceneObject().With(moving)).Place();

        var merged = RenderSystem.Current.Renderers.ToArray().Except([moving]).Cast<MeshRenderer>().ToList();
        Assert.True(moving.IsRunning);
        Assert.Equal([3, 3, 6], merged.Select(each => each.Mesh!.Indices.Length).Order());
        var pair = merged.Single(each => each.Mesh!.Indices.Length == 6);
        // The second tile is mirrored, so it runs from x = 2 back to 1 and joins the first, which
        // covers 0 to 1.
        Assert.Equal(Bounds.FromCorners(new Vector3(0, 5, 0), new Vector3(2, 5, 1)), pair.Bounds);
        // Mirroring reverses a triangle's winding. Normals are worked out afresh from the merged
        // indices, so they point up only if the merge turned the winding back.
        Assert.All(Mesh.FromTriangles(pair.Mesh!.CopyPositions(), pair.Mesh.Indices).Vertices.ToArray(),
            vertex => Assert.Equal(Vector3.Up, vertex.Normal));

        SceneObject Tile() => new SceneObject().With(new MeshRenderer(Floor, _shared) { IsStatic = true });
    }

    [Fact]
    public void Merged_scenery_is_left_to_the_driver_until_its_renderer_goes()
    {
        var scenery = new SceneObject().With(new StaticScenery()).Containing(
            new SceneObject().With(new MeshRenderer(Floor, _shared) { IsStatic = true })).Place();
        var renderer = (MeshRenderer)RenderSystem.Current.Renderers[0];
        var mesh = renderer.Mesh!;
        var bounds = renderer.Bounds;
        Assert.True(mesh is { IsDriverOnly: true, IsDiscarded: false });

        // What a window does once it has uploaded the mesh: still drawn, in the same place.
        mesh.ReleaseToDriver();
        Assert.True(mesh.Vertices.IsEmpty);
        // The vertices are gone from memory, so the count and the bounds must have been kept apart
        // from them.
        Assert.Equal((3, bounds), (mesh.IndexCount, renderer.Bounds));

        // The merged mesh goes with its renderer, but the source mesh is shared and must stay
        // readable.
        scenery.DestroyNow();
        Assert.True(mesh.IsDiscarded);
        Assert.False(Floor.IsDiscarded);
        Assert.Equal(3, Floor.Indices.Length);
    }

    /// <summary>
    /// The lifetime of 9 s outlasts the run, so the count is the number born. Looping bursts of 5
    /// come at 0, 1 and 2 s, making 15; a rate of 10 after a delay of 1 s has 1.55 s to run, making
    /// 15 whole particles; a rate of 1000 stops at the limit of 256.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 5, 0, 5)]
    [InlineData(false, 10, 0, 0, 10)]
    [InlineData(true, 0, 5, 0, 15)]
    [InlineData(true, 10, 0, 1, 15)]
    [InlineData(true, 1000, 0, 0, 256)]
    public void An_emitter_keeps_to_its_rate_bursts_and_limit(bool loops, float rate, int burst, float delay, int born)
    {
        var emitter = Place(
            new ParticleEmitter { Loops = loops, Rate = rate, Burst = burst, Delay = delay, Lifetime = 9 });
        Play(2.55f);
        // Adding up fractions of a particle frame by frame may leave the count one short, so a
        // rate is allowed that much.
        Assert.InRange(emitter.Count, rate > 0 ? born - 1 : born, born);
        Assert.Equal(loops, emitter.IsEmitting);
    }

    [Fact]
    public void Stopping_reaches_the_emitters_below_and_lets_their_particles_run_out()
    {
        var (parent, child) = (Place(new ParticleEmitter()), new ParticleEmitter { Rate = 20, Lifetime = 0.5f });
        parent.SceneObject.Containing(new SceneObject().With(child));
        Play(1);
        parent.Stop();
        // Particles live 0.5 s: after 0.2 s some remain, and after 0.6 s none can.
        Play(0.2f);
        Assert.True(child.IsPlaying);
        Play(0.4f);
        Assert.False(child.IsPlaying);
    }

    /// <summary>An emitter with nothing to do waits off the frame's list until it is played or given particles.</summary>
    [Fact]
    public void An_emitter_at_rest_wakes_when_it_is_played_or_given_particles()
    {
        // Emission ends at 0.5 s and the last particle at 0.75 s, so after a second the emitter is
        // at rest.
        var emitter = Place(new ParticleEmitter { Loops = false, Rate = 20, Duration = 0.5f, Lifetime = 0.25f });
        Play(1);
        Assert.False(emitter.IsPlaying);

        emitter.Play();
        Play(0.2f);
        Assert.InRange(emitter.Count, 3, 4);
        Play(1);
        Assert.False(emitter.IsPlaying);

        // Particles given by hand live 0.25 s like the rest: present at 0.2 s, gone at 0.3 s.
        emitter.Emit(5);
        Play(0.2f);
        Assert.Equal(5, emitter.Count);
        Play(0.1f);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void Particles_and_trails_make_no_garbage()
    {
        var (emitter, trail) = (Place(new ParticleEmitter { Rate = 600 }), Place(new Trail()));
        var view = Viewpoint.Looking(Vector3.One, Vector3.Zero);
        Assert.Equal(0, GarbageOf(() =>
        {
            for (var frame = 0; frame < 120; frame++)
            {
                trail.SceneObject.Position += Vector3.Right;
                Step();
                emitter.MeshFor(view);
                trail.MeshFor(view);
            }
        }));
        // The trail moved 120 m, a metre a frame, yet spans only 17 to 19, so its older points
        // have been dropped.
        Assert.InRange(trail.Bounds.Size.X, 17, 19);
    }

    /// <summary>
    /// Both emitters are made before measuring, so only the storage for particles could allocate.
    /// The ended emitter gives its storage up when disabled, and the next one must fill to its
    /// limit of 256 from that.
    /// </summary>
    [Fact]
    public void A_new_emitter_fills_the_room_an_ended_one_left_without_garbage()
    {
        var (ended, next) = (Place(new ParticleEmitter { Rate = 600 }), Place(new ParticleEmitter { Rate = 600 }));
        next.Enabled = false;
        Play(1);
        ended.Enabled = false;
        Assert.Equal(0, ended.Count);

        var before = GC.GetAllocatedBytesForCurrentThread();
        next.Enabled = true;
        Play(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(256, next.Count);
    }

    // A circle 20 m across at (100, 0, 50), with a 0.3 m edge: the ring stands 19.62 m out, and an eye must keep
    // within 19.09 m of the middle, clear of its flat sides.
    [Theory]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(19, 0, 0, 0, true)]
    [InlineData(19.2f, 0, 0, 0, false)]
    [InlineData(0, 30, 0, 0, false)]
    [InlineData(0, 0, 0.2f, 0, false)]
    [InlineData(0, 0, 0, 0.5f, false)]
    public void A_circle_that_tints_beyond_it_is_drawn_as_a_ring_only_where_that_misses_nothing(
        float eyeOffset, float orthographicSize, float fill, float innerRadius, bool asRing)
    {
        // A scale of 40 gives a radius of 20. The ring may stand in only while nothing inside it
        // would be drawn, so a fill or an inner radius rules it out.
        var material = new RenderMaterial(Shader.CircleDecal)
            .With("_scale", 40).With("_LineWidth", 0.3f).With("_Fill", fill).With("_InnerRadius", innerRadius)
            .With("_OutsideColor", Color.Hex(0x7A1FE8, 0.5f));
        var circle = new Decal(material);
        new SceneObject().At(100, 0, 50).Place().Add(circle);
        var eye = new Viewpoint(new Vector3(100 + eyeOffset, 20, 50), Quaternion.FromEuler(60, 0, 0))
        {
            OrthographicSize = orthographicSize,
        };

        Assert.Equal(asRing, circle.MeshFor(eye) == Decal.Wall);
        // The edge's width and two small margins come off the radius: 20 - 0.3 - 0.033 - 0.05 =
        // 19.617.
        if (asRing)
            Assert.Equal(20 - 0.3f - 1 / 30f - 0.05f, circle.WallRadius, 0.001f);
    }

    [Fact]
    public void A_circle_without_a_tinted_outside_is_always_its_box()
    {
        var circle = new Decal(new RenderMaterial(Shader.CircleDecal).With("_scale", 40).With("_Fill", 0));
        new SceneObject().Place().Add(circle);

        // The eye is over the middle, where a tinted circle would get the ring, so only the
        // missing outside colour decides.
        Assert.NotSame(Decal.Wall, circle.MeshFor(new Viewpoint(new Vector3(0, 20, 0), Quaternion.Identity)));
        Assert.Equal(0, circle.WallRadius);
    }

    /// <summary>
    /// The object is placed before the renderer is added, so the renderer joins a scene that is
    /// already live.
    /// </summary>
    private static T Place<T>(T renderer) where T : Renderer => new SceneObject().Place().Add(renderer);
}
