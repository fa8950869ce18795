/*
 * Wraps text in rich-text tags. The colour extensions go through the shared RichTextColor
 * instances, while Bold and Italic write their own tags. Text is inserted as it stands, so calls
 * nest: Bold and then Red puts the bold tags inside the colour.
 */
namespace Kestrune.Utilities;

public sealed class RichTextColor(string color)
{
    public static readonly RichTextColor Green = new("green");
    public static readonly RichTextColor Yellow = new("yellow");
    public static readonly RichTextColor Red = new("red");

    public string Colorize(string text) => $"<color={color}>{text}</color>";
}

public static class RichTextStringExtensions
{
    public static string Green(this string text) => RichTextColor.Green.Colorize(text);
    public static string Yellow(this string text) => RichTextColor.Yellow.Colorize(text);
    public static string Red(this string text) => RichTextColor.Red.Colorize(text);
    public static string Bold(this string text) => $"<b>{text}</b>";
    public static string Italic(this string text) => $"<i>{text}</i>";
}
