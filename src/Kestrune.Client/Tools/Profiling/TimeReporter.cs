namespace Kestrune.Tools;

/// <summary>One reading of a profiler, as a label.</summary>
public sealed class TimeReporter : Behaviour
{
    public Label valueText = null!;

    /// <summary>Whether "ms" follows the value.</summary>
    public bool showMs = true;

    private string unit => showMs ? "ms" : "";

    public void SetValue(float value) => valueText.Text = $"{value:0.00}{unit}";
    public void SetValue(int value) => valueText.Text = $"{value}{unit}";
    public void SetValue(int min, int max) => valueText.Text = $"{min}-{max}{unit}";
}
