namespace Kestrune.Engine.Rendering;

/// <summary>
/// Looks along its object's +Z. Of those that draw to the screen, the one with the highest priority is shown, and of
/// equals the one enabled last.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The camera that the screen shows, if any is running.</summary>
    public static Camera? Main => RenderSystem.Current.MainCamera;

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the picture's height in metres. Above 0, the view has no perspective.</summary>
    public float OrthographicSize { get; set; }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 300;
    public int Priority { get; set; }
    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Shown in place of the sky. It may be transparent in a render texture.</summary>
    public Color? Background { get; set; }

    /// <summary>Drawn into in place of the screen.</summary>
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target?.Size ?? World.Current.Screen.Size;

    public Viewpoint View => new(SceneObject.Position, SceneObject.Rotation)
    {
        FieldOfView = FieldOfView,
        OrthographicSize = OrthographicSize,
        Aspect = PixelSize.X / PixelSize.Y,
        Near = Near,
        Far = Far,
    };

    /// <inheritdoc cref="Viewpoint.WorldToViewport"/>
    public Vector3 WorldToViewport(Vector3 point) => View.WorldToViewport(point);

    public Vector3 ViewportToWorld(Vector3 point) => View.ViewportToWorld(point);

    /// <returns>Pixels from the bottom left; Z is metres in front of the camera, negative behind it.</returns>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * PixelSize.WithZ(1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / PixelSize.WithZ(1));

    public Ray RayThrough(Vector2 screenPoint) => View.RayThrough(screenPoint / PixelSize);

    public bool Sees(Bounds box) => new Frustum(View).Touches(box);

    protected override void OnEnable() => RenderSystem.Current.Cameras.Add(this);
    protected override void OnDisable() => RenderSystem.Current.Cameras.Remove(this);
}
