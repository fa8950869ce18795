namespace Kestrune.VeskInput;

public sealed class CustomizableHUDView : ViewBase<ArenaHudData>
{
    public ArenaHUDElementSizesAsset settings = null!;
    public ArenaHudLayoutAsset defaultLayout = null!;
    public ArenaHudLayoutAsset leftHandedLayout = null!;
    public ObjectSwitcherButton resetButton = null!;
    public ObjectSwitcherButton saveButton = null!;
    public Button closeButton = null!;
    public Button deselectButton = null!;

    /// <summary>On while the stick's disc stays where the finger landed.</summary>
    public ToggleableButton extendedRadiusToggle = null!;

    public ToggleableButton swapToggle = null!;
    public Slider slider = null!;
    public CustomizableHUDElementView[] views = [];

    // The forbidden zones: each half of the screen for the other half's stick, and the borders for everything.
    public UiGroup leftCanvasGroup = null!;
    public UiGroup rightCanvasGroup = null!;
    public UiGroup[] canvasGroups = [];

    public CustomizableHUDElementView? Find(ArenaHudElement element) =>
        Array.Find(views, view => view.element == element);

    public void UpdateElementViews(ArenaHudData layout)
    {
        swapToggle.IsOn = layout.leftHanded;
        foreach (var entry in layout.elements)
        {
            if (Find(entry.Element) is not { } view)
                continue;
            entry.ApplyTo(view.Rect, settings);
            (view.userSize, view.extendedRadius) = (entry.SizePercentage, entry.ExtendedRadius);
            (view.lastValidPosition, view.maxSliderValue) = (view.Rect.AnchoredPosition, float.MaxValue);
        }
    }

    // A control that the layout leaves out starts from its usual place, so that saving brings it back.
    protected override void OnInjectData(ArenaHudData data)
    {
        UpdateElementViews((data.leftHanded ? leftHandedLayout : defaultLayout).data);
        UpdateElementViews(data);
    }
}
