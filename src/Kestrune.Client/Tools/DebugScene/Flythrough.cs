/// <summary>
/// A free camera for looking round a level: arrows or WASD fly, space and left control rise and sink, left shift
/// runs and left alt dashes; Q, E, Z and X turn the sun, T puts it back, V and B zoom and N resets the zoom.
/// While it flies, the cursor is held in the window out of sight.
/// </summary>
/// <remarks>Steps are per frame, not per second, so the feel follows the frame rate as the level artists know it.</remarks>
public sealed class Flythrough : Behaviour
{
    private const float SunStep = 0.1f;
    private const float ZoomStep = 0.3f;

    // Along both axes at once, the step along each is divided by this: the pair goes a little less far than one alone.
    private const float DiagonalSlowdown = 1.5f;

    // Shares of the speed at which it rises and sinks.
    private const float RiseShare = 0.07f;
    private const float SinkShare = 0.06f;

    public float moveSpeed = 0.07f;
    public Sky? sun;
    public Camera mycamera = null!;

    /// <summary>The sun as the level had it, yaw and pitch in degrees.</summary>
    public (float Yaw, float Pitch) baseSunTransform;

    public float sunX;
    public float sunY;
    public float sunZ;
    public float defaultFov = 60;
    public float baseSpeed = 0.07f;
    public float runSpeed = 0.3f;
    public float dashSpeed = 2;

    protected override void OnEnable() => World.Current.Platform.HoldsCursor = true;

    protected override void OnDisable() => World.Current.Platform.HoldsCursor = false;

    protected override void OnStart()
    {
        mycamera.FieldOfView = defaultFov;
        if (sun is not null)
            baseSunTransform = (sun.Atmosphere.SunYaw, sun.Atmosphere.SunPitch);
    }

    protected override void OnUpdate()
    {
        var input = World.Current.Input;
        TurnSun(input);
        Zoom(input);
        moveSpeed = input.IsHeld(Key.LeftShift) ? runSpeed : input.IsHeld(Key.LeftAlt) ? dashSpeed : baseSpeed;
        var (vertical, horizontal) = (Axis(input, Key.W, Key.Up, Key.S, Key.Down), Axis(input, Key.D, Key.Right, Key.A, Key.Left));
        var speed = vertical == 0 || horizontal == 0 ? moveSpeed : moveSpeed / DiagonalSlowdown;
        var body = SceneObject;
        body.Position += body.Forward * (speed * vertical);
        body.Position += body.Right * (speed * horizontal);
        if (input.IsHeld(Key.Space))
            body.Position += body.Up * (moveSpeed * RiseShare);
        if (input.IsHeld(Key.LeftControl))
            body.Position -= body.Up * (moveSpeed * SinkShare);
    }

    private void TurnSun(InputState input)
    {
        if (sun is null)
            return;
        var yaw = Axis(input, Key.E, Key.None, Key.Q, Key.None) * SunStep;
        var pitch = Axis(input, Key.X, Key.None, Key.Z, Key.None) * SunStep;
        if (input.WasPressed(Key.T))
            sun.Atmosphere = sun.Atmosphere with { SunYaw = sunY, SunPitch = sunX };
        else if (yaw != 0 || pitch != 0)
            sun.Atmosphere = sun.Atmosphere with { SunYaw = sun.Atmosphere.SunYaw + yaw, SunPitch = sun.Atmosphere.SunPitch + pitch };
    }

    private void Zoom(InputState input)
    {
        if (input.WasPressed(Key.N))
            mycamera.FieldOfView = defaultFov;
        else
            mycamera.FieldOfView += Axis(input, Key.B, Key.None, Key.V, Key.None) * ZoomStep;
    }

    private static float Axis(InputState input, Key plus, Key plusToo, Key minus, Key minusToo) =>
        (input.IsHeld(plus) || input.IsHeld(plusToo) ? 1 : 0) - (input.IsHeld(minus) || input.IsHeld(minusToo) ? 1 : 0);
}
