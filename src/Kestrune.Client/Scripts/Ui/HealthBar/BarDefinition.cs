namespace Kestrune.UI;

/// <summary>One look of the regular health bar.</summary>
public sealed record BarDefinition(Sprite levelSprite, Color barBgColor, Color barColor, Color outlineColor);
