/*
 * Checks how a camera maps between world, screen and clip space, which boxes it sees, which camera
 * is the main one, and when renderers announce that they came into view. Every test starts from
 * one camera at (0, 1, 0) looking along +X on a 400 by 200 screen. The visibility tests move an
 * object behind or before that camera and step frames, because the announcement comes as a frame
 * runs.
 */
namespace Kestrune.Engine.Tests.Rendering;

public sealed class CameraTests : WorldTest
{
    /// <summary>
    /// A 90 degree field makes half the view's height equal to the depth, and the 2:1 screen makes
    /// half its width twice that.
    /// </summary>
    private readonly Camera _camera = new() { FieldOfView = 90, Far = 100 };

    public CameraTests()
    {
        World.Screen.Resize(400, 200);
        new SceneObject().At(0, 1, 0).Turned(90).With(_camera).Place();
    }

    // The camera looks along +X, so -Z lies to its right.
    [Theory]
    [InlineData(0, 10, 1, 0, 200, 100)]
    [InlineData(0, 10, 11, -20, 400, 200)]
    [InlineData(0, 4, -1, 4, 100, 50)]
    [InlineData(5, 30, 6, 5, 100, 200)]
    public void Projection_agrees_with_the_rays_and_with_what_is_drawn(
        float orthographicSize, float x, float y, float z, float screenX, float screenY)
    {
        // Zero means perspective; otherwise this is half the view's height. At size 5 the view is
        // 10 wide to each side, so a point 5 to the left lands at pixel 100 of 400.
        _camera.OrthographicSize = orthographicSize;
        // The third screen component is the depth along the view, which equals x because the
        // camera stands at x = 0.
        var (point, screen) = (new Vector3(x, y, z), new Vector3(screenX, screenY, x));

        AssertNear(screen, _camera.WorldToScreen(point));
        AssertNear(point, _camera.ScreenToWorld(screen));
        var ray = _camera.RayThrough(screen.XY);
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
        var clip = Vector4.Transform(point, _camera.View.WorldToClip);
        // Clip coordinates over W run from -1 to 1; adding one and halving scales them to pixels.
        // The depth is filled in from x, so only the pixels are compared.
        AssertNear(screen, ((clip.AsVector2() / clip.W + Vector2.One) * World.Screen.Size / 2).WithZ(x));
    }

    /// <summary>
    /// The box reaches one unit each way. At its far face, x = 11, the view is 22 wide to each
    /// side, so a box starting at z = 21 shows and one starting at 23 does not.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(10, 22, true)]
    [InlineData(10, 24, false)]
    [InlineData(-2, 0, false)]
    [InlineData(102, 0, false)]
    public void A_box_is_seen_while_any_of_it_is_in_view(float x, float z, bool seen) =>
        Assert.Equal(seen, _camera.Sees(new Bounds(new Vector3(x, 1, z), Vector3.One)));

    [Fact]
    public void The_main_camera_is_the_latest_of_the_highest_priority_that_draws_to_the_screen()
    {
        var later = new SceneObject().Place().Add(new Camera());
        // Neither rival may win: one has a lower priority, the other draws to a texture.
        new SceneObject().With(new Camera { Priority = -1 }, new Camera { Target = new RenderTexture(8, 8) }).Place();
        Assert.Same(later, Camera.Main);
        later.Enabled = false;
        Assert.Same(_camera, Camera.Main);
    }

    [Fact]
    public void A_renderer_announces_each_time_it_comes_into_view()
    {
        var (renderer, announced) = (new MeshRenderer(), 0);
        renderer.BecameVisible += () => announced++;
        var thing = new SceneObject().At(-10, 0, 0).With(renderer).Place();
        Step(2);
        Assert.Equal(0, announced);
        thing.At(10, 0, 0);
        Step(2);
        Assert.Equal(1, announced);
        // Hiding the layer for a frame counts as going out of view, so showing it again announces
        // once more.
        _camera.Layers = LayerMask.None;
        Step();
        _camera.Layers = LayerMask.All;
        Step();
        Assert.Equal(2, announced);
    }

    [Fact]
    public void A_renderer_is_heard_from_whenever_it_has_a_listener()
    {
        var (renderer, announced) = (new MeshRenderer(), 0);
        var thing = new SceneObject().At(-10, 0, 0).With(renderer).Place();
        Step();
        // Held in a variable so that the same delegate can be removed later.
        Action listener = () => announced++;
        renderer.BecameVisible += listener;
        thing.At(10, 0, 0);
        Step(2);
        Assert.Equal(1, announced);

        renderer.BecameVisible -= listener;
        thing.At(-10, 0, 0);
        Step(2);
        thing.At(10, 0, 0);
        Step(2);
        Assert.Equal(1, announced);

        // Listening resumes while the object is in view; switching it off for a frame and on again
        // then gives exactly one announcement.
        renderer.BecameVisible += listener;
        thing.ActiveSelf = false;
        Step();
        thing.ActiveSelf = true;
        Step(2);
        Assert.Equal(2, announced);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
