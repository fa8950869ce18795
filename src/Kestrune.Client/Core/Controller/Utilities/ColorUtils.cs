namespace Kestrune.Core.Controller;

public static class ColorUtils
{
    /// <summary>A ramp from <paramref name="maxColor"/> at weight 0 to <paramref name="minColor"/> at 1.</summary>
    /// <param name="normalize">Brightens the result until its strongest channel is full. Black stays black.</param>
    public static Color BlendThreeWay(Color maxColor, Color midColor, Color minColor, float weight,
        bool normalize = false)
    {
        var color = weight > 0.5f
            ? Color.Lerp(midColor, minColor, (weight - 0.5f) * 2)
            : Color.Lerp(maxColor, midColor, weight * 2);
        var strongest = color.ToHsv().Value;
        return normalize && strongest > 0 ? (color * (1 / strongest)).WithAlpha(color.A) : color;
    }
}
