namespace Kestrune.Content.Kit;

/// <summary>Sizes a caption and its icon to the row that they are in.</summary>
public sealed class CaptionFit(Label? words, UiRect? icon) : UiBehaviour
{
    protected override void OnLateUpdate()
    {
        var side = words is null ? MathF.Min(Rect.Height * 0.76f, Rect.Width * 0.9f) : Rect.Height * 0.66f;
        icon?.Size = new Vector2(side);
        if (words is null)
            return;
        words.FontSize = Scalar.Clamp(MathF.Round(Rect.Height * 0.52f), Theme.SmallText, Theme.HugeText);
        words.SceneObject.Require<FitContent>().MaxSize = Rect.Size - new Vector2(icon is null ? 16 : side + 28, 0);
    }
}
