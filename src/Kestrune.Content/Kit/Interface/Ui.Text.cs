namespace Kestrune.Content.Kit;

// A text is as large as it needs until it is given a size; from then on it shrinks to fit.
public static partial class Ui
{
    private const float SmallestText = 18;

    /// <summary>Heavy and outlined: for titles, captions and numbers.</summary>
    public static SceneObject Title(string text, float size = Theme.TitleText) => Lettering(new Label
    {
        Text = text,
        FontSize = size,
        Typeface = Typeface.Black,
        Outline = Theme.Ink,
        OutlineWidth = MathF.Min(0.1f, 6 / size),
    });

    /// <summary>One line of a sentence.</summary>
    public static SceneObject Text(string text, float size = Theme.BodyText) =>
        Lettering(new Label { Text = text, FontSize = size });

    /// <summary>Wraps at its width, and is as tall as its lines.</summary>
    public static SceneObject Paragraph(string text, float width = 600, float size = Theme.BodyText) =>
        Lettering(new Label { Text = text, FontSize = size, Wraps = true }).Width(width);

    /// <summary>As wide as its longest line up to the widest, past which it wraps; as tall as its lines.</summary>
    public static SceneObject Sentence(string text, float widest, float size = Theme.BodyText)
    {
        var sentence = Paragraph(text, widest, size).Fit();
        sentence.Require<FitContent>().MaxSize = new Vector2(widest, float.MaxValue);
        return sentence;
    }

    private static SceneObject Lettering(Label label)
    {
        label.MinFontSize = SmallestText;
        return Element("Text").With(label).Fit();
    }
}
