/*
 * Shows the current layout in a view and turns the view's events into moves, resizes and switches
 * of the selected control. A place is valid if the control's screen area overlaps neither another
 * control nor a forbidden zone; a bad drop or growth returns to the last accepted state. Edits
 * live in the element views until Save gathers them into new layout data. HandleViewReady has to
 * run first, as the other handlers rely on _view.
 */
using static Kestrune.VeskInput.ArenaHudElement;

namespace Kestrune.VeskInput;

/// <summary>
/// The editor in which the player moves and resizes the match's controls. Nothing is kept until it is saved.
/// </summary>
public sealed class CustomizableHUDController : GameComponent
{
    /// <summary>
    /// Keeps the slider from trying a refused size again: with a limit of 0.6, values from 0.599 up
    /// are ignored.
    /// </summary>
    private const float SliderTolerance = 0.001f;

    private UIFramework _uiFramework = null!;
    private CustomizableHUDView _view = null!;
    private ViewHandle? _viewHandle;
    private CustomizableHUDElementView? activeView;

    public CustomizableHUDController(Game game) : base(game) =>
        lifecycle.AddDependency<UIFramework>(framework => _uiFramework = framework);

    /// <summary>
    /// Static, so a listener stays attached across editors until it removes itself.
    /// </summary>
    public static event Action? onCloseScreen;

    private bool leftHanded => _view.swapToggle.IsOn;

    /// <summary>
    /// Matches a single control exactly. None matches neither this nor CanBeResized, which is what
    /// hides both options when nothing is selected.
    /// </summary>
    public static bool CanHaveExtendedRadius(ArenaHudElement element) => element is MovementJoystick or AimingJoystick;

    public static bool CanBeResized(ArenaHudElement element) =>
        element is JumpButton or AbilityYellow or AbilityPurple or AbilityBlue;

    public void LoadDataThenShow()
    {
        if (!ArenaHudLayoutAsset.TryLoadCurrent(game, Show))
            warning(ArenaHudLayoutAsset.DefaultIsMissing);
    }

    private void Show(ArenaHudData layout) =>
        _viewHandle = _uiFramework.Show<CustomizableHUDView, ArenaHudData>(layout, HandleViewReady);

    // Closing destroys the view, and these subscriptions with it.
    private void HandleViewReady(CustomizableHUDView view)
    {
        // The same view may be reported ready more than once, and subscribing again would make
        // each click act twice.
        if (view == _view)
            return;

        _view = view;
        view.saveButton.onPointerUp += Save;
        view.resetButton.onPointerUp += () => Apply(view.defaultLayout);
        view.swapToggle.onClick += () => Apply(leftHanded ? view.leftHandedLayout : view.defaultLayout);
        view.closeButton.Clicked += Close;
        view.deselectButton.Clicked += () => Select(null);
        // The toggle shows the opposite of the stored value: on means the radius is not extended.
        view.extendedRadiusToggle.onClick += () => activeView?.extendedRadius = !view.extendedRadiusToggle.IsOn;
        view.slider.Changed += HandleSliderMoved;
        foreach (var control in view.views)
        {
            control.OnElementPointerDown += Select;
            control.OnElementDrag += HandleDrag;
            control.OnElementDragEnd += HandleDragEnd;
        }

        // Cleared first, since Select would otherwise validate a control that belongs to the
        // previous view.
        activeView = null;
        Select(null);
    }

    private void Apply(ArenaHudLayoutAsset layout)
    {
        _view.UpdateElementViews(layout.data);
        RefreshOptions();
    }

    private void Select(CustomizableHUDElementView? selected)
    {
        // A control that is left while in a bad place goes back to its last valid one. Selecting
        // the same control again skips this.
        if (activeView is not null && activeView != selected)
            Validate(activeView);
        activeView = selected;
        foreach (var control in _view.views)
            control.isActive = control == selected;
        RefreshOptions();
    }

    private void RefreshOptions()
    {
        var element = activeView?.element ?? None;
        _view.extendedRadiusToggle.SceneObject.ActiveSelf = CanHaveExtendedRadius(element);
        _view.extendedRadiusToggle.IsOn = activeView is { extendedRadius: false };
        _view.slider.SceneObject.ActiveSelf = CanBeResized(element);
        // Silent, because HandleSliderMoved ends by calling this method and would otherwise be
        // raised again by its own correction.
        _view.slider.SetSilently(activeView?.userSize ?? 0);
    }

    private void HandleDrag(CustomizableHUDElementView control) => LightZones(control, IsInForbiddenZone(control));

    private void HandleDragEnd(CustomizableHUDElementView control)
    {
        LightZones(control, false);
        Validate(control);
        // The limit was found at the old place; at the new one there may be more room, so growth
        // is tried afresh.
        control.maxSliderValue = float.MaxValue;
    }

    /// <summary>Growing stops just where the control would touch something.</summary>
    private void HandleSliderMoved(float value)
    {
        if (activeView is not { } control)
            return;

        if (value < control.maxSliderValue - SliderTolerance)
        {
            // Growth is tried out and then undone if it touches something. If 0.65 fits and 0.7
            // does not, the size returns to 0.65 and the limit becomes 0.7; 0.68 may still be
            // tried, and lowers the limit if it fails too. Shrinking is accepted without a check.
            var previous = control.userSize;
            Resize(control, value);
            if (value > previous && !IsPositionValid(control))
            {
                control.maxSliderValue = value;
                Resize(control, previous);
            }
        }

        // Brings the slider back to the size that was really accepted.
        RefreshOptions();
    }

    private void Resize(CustomizableHUDElementView control, float value)
    {
        if (_view.settings.Find(control.element) is not { } row)
            return;
        // The value runs from 0 to 1 between the row's smallest and largest size, and the scale is
        // relative to its default. With sizes 80, 100 and 160 as least, default and largest, 0.5
        // gives 120 and so a scale of 1.2.
        var scale = float.Lerp(row.minSize, row.maxSize, Scalar.Clamp01(value)) / row.defaultSize;
        (control.userSize, control.SceneObject.LocalScale) = (value, new Vector3(scale, scale, 1));
    }

    /// <summary>
    /// A control with no accepted place yet stays where it is, even if that place is not valid.
    /// </summary>
    private void Validate(CustomizableHUDElementView control)
    {
        if (IsPositionValid(control))
            control.lastValidPosition = control.Rect.AnchoredPosition;
        else if (control.lastValidPosition is { } position)
            control.Rect.AnchoredPosition = position;
    }

    /// <summary>
    /// The control itself is left out, as it would always overlap its own area.
    /// </summary>
    private bool IsPositionValid(CustomizableHUDElementView control) => !IsInForbiddenZone(control)
        && !Array.Exists(_view.views, other => other != control && Overlap(control, other));

    private bool IsInForbiddenZone(CustomizableHUDElementView control) =>
        ForbiddenZones(control).Any(zone => Overlap(control, zone));

    private void LightZones(CustomizableHUDElementView control, bool lit)
    {
        foreach (var zone in ForbiddenZones(control))
            zone.Alpha = lit ? 1 : 0;
    }

    /// <summary>
    /// Either stick is also barred from one side. The comparison reads as (is it the movement
    /// stick) == leftHanded: right-handed, the movement stick is kept off the right zone and the
    /// aiming stick off the left; left-handed, the other way round.
    /// </summary>
    private IEnumerable<UiGroup> ForbiddenZones(CustomizableHUDElementView control) =>
        CanHaveExtendedRadius(control.element)
            ? _view.canvasGroups.Append(
                control.element == MovementJoystick == leftHanded ? _view.leftCanvasGroup : _view.rightCanvasGroup)
            : _view.canvasGroups;

    /// <summary>
    /// Compared on screen, so that controls and zones under different parents share one set of
    /// coordinates.
    /// </summary>
    private static bool Overlap(UiBehaviour a, UiBehaviour b) => a.Rect.ScreenArea.Overlaps(b.Rect.ScreenArea);

    private void Save() => ArenaHudLayoutAsset.Store(new ArenaHudData
    {
        leftHanded = leftHanded,
        elements = Array.ConvertAll(_view.views, control => ArenaHudElementData.From(control.Rect, control.element) with
        {
            SizePercentage = control.userSize,
            ExtendedRadius = control.extendedRadius,
        }),
    });

    private void Close()
    {
        _viewHandle?.Close(immediate: true);
        onCloseScreen?.Invoke();
    }
}
