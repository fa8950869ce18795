namespace Kestrune.Engine.UI;

/// <summary>Content that knows how much room it wants. Widths are settled before heights are asked for.</summary>
public interface IMeasured
{
    float Measure(Axis axis);
}
