/*
 * Reads the mouse in each update and turns it into calls on the Gesture component, which is found
 * or added on initialize. The public handlers pass a gesture straight to the model.
 */
namespace Kestrune.Core.Controller;

/// <summary>Feeds the gesture model from the mouse: a double click taps, a drag pans and the wheel scales.</summary>
public sealed class GestureController : GameBaseController
{
    private const float DoubleTapSeconds = 0.3f;
    private const float ScalePerNotch = 1.1f;

    private Gesture _gesture = null!;
    private Vector2 _lastPosition;
    /// <summary>
    /// Infinitely long ago, so that the first click cannot count as a second one.
    /// </summary>
    private float _lastTapTime = float.NegativeInfinity;

    public GestureController() => lifecycle.onInitialize += HandleInitialize;

    public void HandleTapGesture() => _gesture.DoubleTapGesture();
    public void HandlePanGesture(float deltaX, float deltaY) => _gesture.PanGesture(deltaX, deltaY);
    public void HandleScaleGesture(float scale) => _gesture.ScaleGesture(scale);

    protected override void OnUpdate()
    {
        if (!attached)
            return;
        var input = World.Current.Input;
        var moved = input.MousePosition - _lastPosition;
        // Stored in every frame, held or not, so that a drag starts from the current position
        // without a jump.
        _lastPosition = input.MousePosition;

        if (input.WasMousePressed)
            RecognizeTap();
        else if (input.IsMouseHeld && moved != Vector2.Zero)
            HandlePanGesture(moved.X, moved.Y);
        if (input.Wheel.Y != 0)
            HandleScaleGesture(MathF.Pow(ScalePerNotch, input.Wheel.Y));
    }

    private void HandleInitialize() =>
        _gesture = game.components.GetOptional<Gesture>() ?? game.components.AddEnabled(new Gesture(game));

    private void RecognizeTap()
    {
        var isSecond = Clock.UnscaledNow - _lastTapTime <= DoubleTapSeconds;
        // A completed pair is forgotten, so a quick third click starts a new pair instead of
        // tapping again.
        _lastTapTime = isSecond ? float.NegativeInfinity : Clock.UnscaledNow;
        if (isSecond)
            HandleTapGesture();
    }
}
