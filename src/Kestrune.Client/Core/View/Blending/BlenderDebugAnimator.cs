/*
 * Produces test weights for blending by moving each one between 0 and 1 with the frame time.
 */
namespace Kestrune.Common.View;

/// <summary>Swings both blend weights to and fro, the lower at half the pace.</summary>
public sealed class BlenderDebugAnimator
{
    public float upperT;
    public float lowerT;

    private bool _upperTimeForward = true;
    private bool _lowerTimeForward = true;

    public void Update(out float blendWeightUpper, out float blendWeightLower)
    {
        blendWeightUpper = upperT = Swing(upperT, Clock.Delta, ref _upperTimeForward);
        blendWeightLower = lowerT = Swing(lowerT, Clock.Delta * 0.5f, ref _lowerTimeForward);
    }

    private static float Swing(float weight, float step, ref bool forward)
    {
        weight += forward ? step : -step;
        // At 0.95 a step of 0.1 gives 1.05: the direction turns to backward and the result is
        // clamped to 1, so the next step goes down.
        if (weight is < 0 or > 1)
            forward = weight < 0;
        return Scalar.Clamp01(weight);
    }
}
