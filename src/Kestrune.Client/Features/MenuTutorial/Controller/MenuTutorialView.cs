/*
 * Holds the overlay's text boxes and canvas switches, and the delays the step handlers build on.
 * Both boxes are filled through ShowBox, which reads its offset with FromStringToVector3. The
 * waiting methods come down to a routine started by After, except PerformAtFrameEnd, which uses
 * RunOneFrameLater. Clicks on the overlay's own button go out through onOverlayClick, and the
 * tutorial in the view's data is used to trigger delayed steps.
 */
using System.Globalization;
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureMenuTutorial.View;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>The overlay of a menu tutorial. It decides nothing, and keeps whatever it was last told to show.</summary>
public sealed partial class MenuTutorialView : ViewBase<MenuTutorialView.Data>, IHeroStageScreen
{
    public MenuTutorialTextBoxView textBoxView = null!;
    public MenuTutorialTextBoxView guideDialogView = null!;
    public Button overlayButton = null!;

    public event Action? onOverlayClick;

    public HeroStageShot heroShot => HeroStageShot.Unchanged;

    public MenuTutorialHandIndicatorView HandView => handView;
    public MenuTutorialTextBoxView TextBoxView => textBoxView;
    public MenuTutorialTextBoxView GuideDialogView => guideDialogView;

    /// <summary>Malformed text gives zero: a failure would strand the player behind the overlay.</summary>
    public static Vector3 FromStringToVector3(string? text)
    {
        var (parts, result) = (text?.Split(',') ?? [], Vector3.Zero);
        for (var axis = 0; axis < 3; axis++)
        {
            // "10,20.5,0" gives (10, 20.5, 0), with a dot for decimals whatever the device's
            // language. "10,20" has no third part, so all of it becomes zero, not just the missing
            // axis. A fourth part is ignored.
            if (!float.TryParse(parts.ElementAtOrDefault(axis), CultureInfo.InvariantCulture, out var value))
            {
                EngineLog.Warning($"\"{text}\" is not three comma-separated numbers.");
                return Vector3.Zero;
            }

            result[axis] = value;
        }

        return result;
    }

    /// <param name="hookPosition">Given one, the settings' position is an offset from it.</param>
    public void ShowText(DisplayTextSettings settings, Vector3? hookPosition = null) =>
        ShowBox(textBoxView, settings, hookPosition);

    public void ShowGuideDialog(DisplayTextSettings settings) => ShowBox(guideDialogView, settings, null);
    public void HideText() => textBoxView.Hide();
    public void HideGuideDialog() => guideDialogView.Hide();
    /// <summary>
    /// While the canvas is off, OnUpdate does not react to a new screen size; it does so once the
    /// canvas is on again.
    /// </summary>
    public void SetVisualsActive(bool active) => canvas?.Enabled = active;

    public void SetCanvasMode(bool worldSpaceCanvas) =>
        canvas?.Mode = worldSpaceCanvas ? CanvasMode.Camera : CanvasMode.Overlay;

    /// <summary>Runs the action inside the call if the condition holds already.</summary>
    public void WaitUntil(Func<bool> condition, Action? action) => After(Wait.Until(condition), action);

    /// <summary>
    /// Puts the action off, unlike WaitUntil, which may run it before returning.
    /// </summary>
    public void PerformAtFrameEnd(Action action) => this.RunOneFrameLater(action);
    public void PerformAfterSeconds(float seconds, Action action) => After(Wait.RealSeconds(seconds), action);

    public void SkipFrames(Action action, int framesCount)
    {
        // Called in frame 100 with a count of 1, the action runs once frame 101 is reached. With a
        // count of zero the condition holds already, so it runs inside the call.
        var last = Clock.Frame + framesCount;
        WaitUntil(() => Clock.Frame >= last, action);
    }

    /// <summary>
    /// The frame is waited for here, so the tutorial is told not to delay by another.
    /// </summary>
    public void TriggerStepAfterFrame(string codeName) =>
        SkipFrames(() => data.menuTutorial.TriggerTutorial(codeName, delayOneFrame: false), 1);

    /// <summary>
    /// The event is read at each click, so handlers that subscribe later are heard too.
    /// </summary>
    protected override void OnInitialize() => overlayButton.Clicked += () => onOverlayClick?.Invoke();

    /// <summary>
    /// The position is set anew before the offset is added, or offsets would pile up from one step
    /// to the next. The layout is rebuilt last, when the width and text it depends on are in place.
    /// </summary>
    private static void ShowBox(MenuTutorialTextBoxView box, DisplayTextSettings settings, Vector3? hookPosition)
    {
        if (hookPosition is { } place)
            box.SetPosition(place);
        else
            box.SetAnchoredPosition(Vector3.Zero);
        box.AddOffset(FromStringToVector3(settings.position));
        box.SetAtWidest(settings.atWidest);
        box.SetMeasuredFrom(settings.edge);
        box.SetText(settings.text);
        box.Show();
        box.Rect.RebuildLayout();
    }

    /// <summary>
    /// Nothing is returned to cancel the wait with, so step handlers wrap their actions in
    /// InThisStep. A null action just lets the wait run out.
    /// </summary>
    private void After(Wait wait, Action? action)
    {
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action?.Invoke();
        }
    }

    public readonly record struct Data(MenuTutorial menuTutorial);
}
