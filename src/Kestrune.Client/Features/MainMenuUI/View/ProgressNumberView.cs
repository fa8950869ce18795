/*
 * Writes a progress pair, such as "3" and "/10", into two labels and keeps both numbers readable;
 * neither is clamped, so accumulated may exceed max.
 */
namespace Kestrune.FeatureMainUI.View;

public sealed class ProgressNumberView : Behaviour
{
    public TextView _accumulatedLabel = null!;
    public TextView _maxLabel = null!;

    public int Accumulated { get; private set; }
    public int Max { get; private set; }

    public void SetValues(int accumulated, int max)
    {
        (Accumulated, Max) = (accumulated, max);
        _accumulatedLabel.SetText($"{accumulated}");
        _maxLabel.SetText($"/{max}");
    }
}
