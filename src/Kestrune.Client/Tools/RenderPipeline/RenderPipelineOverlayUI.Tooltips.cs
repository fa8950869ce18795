namespace Kestrune.Tools;

// Tooltips that come up beside a control once the pointer has stayed over it a while.
public sealed partial class RenderPipelineOverlayUI
{
    private const float TooltipGap = 8;

    public void InitializeTooltips()
    {
        Register(renderScaleSlider, "Render Scale: Controls the resolution multiplier for rendering. Lower values improve performance.");
        Register(msaaDropdown, "MSAA: Multi-Sample Anti-Aliasing smooths edge rendering. Higher values improve quality but reduce performance.");
        Register(customModeToggle, "Custom Mode: Enable to unlock pipeline settings for real-time modification. Disable to lock settings.");
        foreach (var (control, text) in tooltipTexts)
            AddTooltipToComponent(control, text);
    }

    private void Register(Behaviour? control, string text)
    {
        if (control is not null)
            tooltipTexts[control] = text;
    }

    public void AddTooltipToComponent(Behaviour control, string text)
    {
        var trigger = control.SceneObject.Get<HoverTrigger>() ?? control.SceneObject.Add<HoverTrigger>();
        trigger.Entered += () => ShowTooltip(text, control.SceneObject);
        trigger.Exited += HideTooltip;
    }

    /// <summary>Shows the text beside <paramref name="control"/> once the pointer has stayed a while.</summary>
    public void ShowTooltip(string text, SceneObject control)
    {
        tooltipRoutine?.Stop();
        tooltipRoutine = StartRoutine(DelayedTooltip(text, control));
    }

    private IEnumerable<Wait> DelayedTooltip(string text, SceneObject control)
    {
        yield return Wait.Seconds(tooltipDelay);
        tooltipRoutine = null;
        if (tooltipTemplate is null || tooltipParent is null)
            yield break;
        currentTooltip?.Destroy();
        currentTooltip = tooltipTemplate.Instantiate(tooltipParent);
        currentTooltip.GetInChildren<Label>()?.Text = text;
        PlaceTooltip(currentTooltip, control);
    }

    /// <summary>
    /// Puts the tooltip just above the control, else just below it, else beside the overlay at the control's height,
    /// else under or over the overlay, each moved onto the screen: the first of those places that covers no text and
    /// leaves the control clear. Where every one covers some, the one that covers the least.
    /// </summary>
    public void PlaceTooltip(SceneObject tooltip, SceneObject control)
    {
        tooltip.Rect.RebuildLayout();
        var shown = tooltip.Rect.ScreenArea;
        var near = control.Rect.ScreenArea;
        var panelObject = mainCanvasGroup?.SceneObject ?? control;
        var panel = panelObject.Rect.ScreenArea;
        var places = TooltipPlaces(shown.Size, near, panel);
        var best = LeastCoveringPlace(places, shown.Size, near, panel, TextsOnScreen(tooltip, panelObject));
        tooltip.Position += (best - shown.Min).WithZ(0);
    }

    /// <summary>The areas of the texts that a tooltip could cover, each with whether it lies on the overlay.</summary>
    private static List<(Rect area, bool onPanel)> TextsOnScreen(SceneObject tooltip, SceneObject panelObject) =>
        World.Current.Scenes.FindAll<Label>()
            .Where(label => label.Text.Length > 0 && !Within(label.SceneObject, tooltip))
            .Select(label => (area: label.TextArea, onPanel: Within(label.SceneObject, panelObject)))
            .ToList();

    /// <summary>
    /// The first place, moved onto the screen, to cover no text and leave the control clear; else the first of those
    /// that cover the least.
    /// </summary>
    private static Vector2 LeastCoveringPlace(
        Vector2[] places, Vector2 size, Rect near, Rect panel, List<(Rect area, bool onPanel)> texts)
    {
        var screen = World.Current.Screen.Size;
        var (best, least) = (places[0], int.MaxValue);
        foreach (var place in places)
        {
            var min = Vector2.Clamp(place, Vector2.Zero, Vector2.Max(screen - size, Vector2.Zero));
            var area = new Rect(min, size);

            // Kept on screen, a place may not slide over the control itself.
            var covered = TextsCovered(area, texts, panel) + (area.Overlaps(near) ? places.Length : 0);
            if (covered < least)
                (best, least) = (min, covered);
            if (covered == 0)
                break;
        }

        return best;
    }

    /// <summary>The places to try, in order, as the lower left corners of a tooltip of that size.</summary>
    private static Vector2[] TooltipPlaces(Vector2 size, Rect near, Rect panel)
    {
        var (middleX, middleY) = (near.Center.X - size.X / 2, near.Center.Y - size.Y / 2);
        return
        [
            new(middleX, near.Max.Y + TooltipGap), new(middleX, near.Y - TooltipGap - size.Y),
            new(panel.X - TooltipGap - size.X, middleY), new(panel.Max.X + TooltipGap, middleY),
            new(panel.Max.X - size.X, panel.Y - TooltipGap - size.Y), new(panel.Max.X - size.X, panel.Max.Y + TooltipGap),
        ];
    }

    // Text beneath the overlay is hidden by it already.
    private static int TextsCovered(Rect area, List<(Rect area, bool onPanel)> texts, Rect panel) =>
        texts.Count(text => text.area.Overlaps(area)
            && (text.onPanel || !Inside(Intersection(text.area, area), panel)));

    private static bool Within(SceneObject element, SceneObject ancestor)
    {
        for (var each = element; each is not null; each = each.Parent)
        {
            if (each == ancestor)
                return true;
        }
        return false;
    }

    private static Rect Intersection(Rect a, Rect b) =>
        Rect.FromCorners(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    public void HideTooltip()
    {
        tooltipRoutine?.Stop();
        tooltipRoutine = null;
        currentTooltip?.Destroy();
        currentTooltip = null;
    }
}
