namespace Kestrune.Core.Controller;

/// <summary>Shifts the layers of a background a little. A desktop does not tilt, so the pointer stands in.</summary>
public sealed class ParallaxEffectController : Behaviour
{
    public const float INPUT_MULTIPLIER = 3;
    public const float PARALLAX_SPEED = 5;

    public List<SceneObject> layers = [];

    /// <summary>One for each layer.</summary>
    public List<float> parallaxFactors = [];

    public Vector2 maxMovement = new(0.1f, 0.1f);
    public float parallaxMultiplier = 1;

    private readonly List<ParallaxLayer> _parallaxLayers = [];

    /// <summary>From -1 to 1 across the screen; level until the pointer has first moved.</summary>
    private static Vector2 tilt => World.Current.Input.MousePosition is var pointer && pointer == Vector2.Zero
        ? Vector2.Zero
        : pointer / World.Current.Screen.Size * 2 - Vector2.One;

    protected override void OnStart()
    {
        foreach (var (index, layer) in layers.Index())
            _parallaxLayers.Add(new ParallaxLayer(layer.Rect, parallaxFactors[index], layer.Rect.AnchoredPosition));
    }

    protected override void OnUpdate()
    {
        var pull = tilt * (INPUT_MULTIPLIER / 100 * parallaxMultiplier);
        var ease = Scalar.Clamp01(Clock.Delta * PARALLAX_SPEED);
        foreach (var (rect, factor, origin) in _parallaxLayers)
        {
            var target = origin + Vector2.Clamp(pull * factor, -maxMovement, maxMovement);
            rect.AnchoredPosition = Vector2.Lerp(rect.AnchoredPosition, target, ease);
        }
    }

    private readonly record struct ParallaxLayer(
        UiRect LayerTransform, float ParallaxMovementMultiplier, Vector2 Origin);
}
