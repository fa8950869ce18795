/*
 * Tints the meter's image and fills it to the value, at start and on change.
 */
namespace Kestrune.UI;

public sealed class ProgressRingView : MeterView
{
    protected override void OnStart() => OnChanged();

    protected override void OnChanged()
    {
        image?.Color = color.WithAlpha(alpha);
        image?.FillAmount = value;
    }
}
