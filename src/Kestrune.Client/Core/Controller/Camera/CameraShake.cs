namespace Kestrune.Core.Controller;

/// <summary>Offsets its camera by a wobble and a push, both fading to nothing.</summary>
public sealed class CameraShake : Behaviour
{
    private static readonly List<CameraShake> camShakes = [];

    public bool posLockX;
    public bool posLockY;
    public bool posLockZ;

    private float _shakeDuration;

    /// <summary>0 while the camera is at rest.</summary>
    private float _shakeTimeEnds;

    private float _posMagnitude;
    private Vector2 _noiseEdge;
    private Vector2 _noiseCenter;
    private Vector3 _moveDir;
    private Vector3 _initialCameraPosition;

    public static float shakeIntensityModifier { get; set; } = 1;
    public static bool enabled { get; set; } = true;

    /// <summary>The local position without the shake. Whoever moves a camera that may be shaking sets this.</summary>
    public Vector3 restPosition
    {
        get => _shakeTimeEnds == 0 ? SceneObject.LocalPosition : _initialCameraPosition;
        set => SceneObject.LocalPosition = _initialCameraPosition = value;
    }

    private float remaining => _shakeTimeEnds > Clock.Now ? (_shakeTimeEnds - Clock.Now) / _shakeDuration : 0;
    private Vector3 freeAxes => new(posLockX ? 0 : 1, posLockY ? 0 : 1, posLockZ ? 0 : 1);

    public static void ShakeAll(ShakeProperties properties)
    {
        foreach (var shake in camShakes)
            shake.Shake(properties);
    }

    /// <summary>Ignored while what is left of a stronger shake is still running.</summary>
    public void Shake(ShakeProperties properties)
    {
        var randomPoint = restPosition + QVRandom.NextInsideUnitSphere() * properties.posMag;
        var factor = properties.FalloffAt(Vector3.Distance(SceneObject.LocalPosition, randomPoint));
        if (shakeIntensityModifier * _posMagnitude * remaining > properties.posMag * factor)
            return;

        // The push is taken from the rest position, not from where a running shake has the camera.
        Settle();
        _moveDir = ((SceneObject.LocalPosition - randomPoint) * freeAxes).Normalized * properties.dirMag * factor;
        _shakeDuration = properties.duration * factor;
        _shakeTimeEnds = Clock.Now + _shakeDuration;
        _posMagnitude = properties.posMag * factor * shakeIntensityModifier;
        _noiseEdge = new Vector2(QVRandom.NextFloat(), QVRandom.NextFloat()) * 10;
        _noiseCenter = _noiseEdge + new Vector2(properties.frequency);
    }

    protected override void OnEnable() => camShakes.Add(this);

    protected override void OnDisable() => camShakes.Remove(this);

    protected override void OnLateUpdate()
    {
        if (!enabled || remaining == 0)
        {
            Settle();
            return;
        }

        var point = Vector2.Lerp(_noiseEdge, _noiseCenter, remaining);
        var noise = new Vector3(Wobble(point, 0), Wobble(point, 1000), Wobble(point, 10000)) * freeAxes;
        SceneObject.LocalPosition =
            _initialCameraPosition + (noise * shakeIntensityModifier * _posMagnitude + _moveDir) * remaining;
    }

    private static float Wobble(Vector2 point, float shift) => 2 * Noise.Perlin(point.X + shift, point.Y + shift) - 1;

    private void Settle() => (restPosition, _shakeTimeEnds) = (restPosition, 0);

    /// <param name="posMag">The wobble's amplitude.</param>
    /// <param name="dirMag">The length of the push.</param>
    /// <param name="frequency">How far through the noise the wobble travels.</param>
    public readonly record struct ShakeProperties(
        float duration, float posMag, float dirMag, float frequency, bool falloff, float minFalloffDist,
        float maxFalloffDist)
    {
        internal float FalloffAt(float distance)
        {
            var cap = MathF.Abs(maxFalloffDist - minFalloffDist) / 5;
            return falloff ? Scalar.InverseLerp(maxFalloffDist, minFalloffDist, MathF.Min(distance, cap)) : 1;
        }
    }
}
