/*
 * Writes to whole arrays of labels; AddPrefix extends the current text, so repeated calls stack
 * prefixes.
 */
namespace Kestrune.UI;

public static class UtilExtensions
{
    public static void SetText(this Label[] labels, string text) => Array.ForEach(labels, label => label.Text = text);

    public static void AddPrefix(this Label[] labels, string prefix) =>
        Array.ForEach(labels, label => label.Text = prefix + label.Text);
}
