namespace Kestrune.Engine.UI;

/// <summary>How markup has set a stretch of text.</summary>
/// <param name="Scale">Against the label's font size.</param>
internal readonly record struct TextStyle(
    Typeface Face, float Scale, bool Italic = false, bool Underline = false, Color? Color = null, string? Link = null);
