namespace Kestrune.Content.Kit;

/// <summary>Keeps an element as tall as the content that scrolls in it, up to a limit.</summary>
public sealed class HeightOf(UiRect content, float margin, float limit) : UiBehaviour
{
    protected override void OnEnable()
    {
        content.RebuildLayout();
        Rect.Height = MathF.Min(content.Height + margin, limit);
    }
}
