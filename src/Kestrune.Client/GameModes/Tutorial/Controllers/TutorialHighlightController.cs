/*
 * Places a frame over the HUD control that belongs to the tutorial step being shown. A show event
 * looks up the step's options, finds the control's rectangle through FindReference and keeps it in
 * _reference; FollowControl then lays the frame over it again on every arena update while the
 * dialog is shown. The movement stick also gets a mask and a lit zone. Steps without an entry in
 * _highlightEventOptions are ignored by both handlers.
 */
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Frames the control that a lesson is about.</summary>
public sealed class TutorialHighlightController : ArenaBaseDialogController
{
    /// <summary>
    /// The frame's size relative to the control: a control of 200 by 100 gets a frame of 220 by
    /// 110.
    /// </summary>
    private const float FrameMargin = 1.1f;

    internal UiRect _highlightButton = null!;

    /// <summary>The lit area around the movement stick, which only that control has.</summary>
    internal UiRect? _highlightZone = null;

    internal UiRect? _mask = null;
    internal SceneObject[] _highlightZoneObjects = [];
    internal SceneObject _dragGesture = null!;
    internal SceneObject _tapGesture = null!;
    internal List<TutorialHighlightOptions> _highlightEventOptions = [];

    private Tutorial _tutorial = null!;
    /// <summary>
    /// The control framed last. Hiding does not clear it, so FollowControl has to check isShown as
    /// well.
    /// </summary>
    private UiRect? _reference;

    public TutorialHighlightController()
    {
        lifecycle.AddDependency<Tutorial>(tutorial => _tutorial = tutorial);
        lifecycle.onObserve += HandleObserve;
    }

    protected override bool ShouldInterceptRaycast => false;

    /// <summary>
    /// Lays one rectangle over another: same screen centre at depth 0, same rotation, and the
    /// reference's size times the scale. A null cover is skipped, which lets the optional mask and
    /// zone be passed as they are.
    /// </summary>
    private static void Cover(UiRect? cover, UiRect reference, float scale = 1)
    {
        cover?.SceneObject.SetPose(reference.ScreenArea.Center.WithZ(0), reference.SceneObject.Rotation);
        cover?.Size = reference.Size * scale;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_tutorial.tutorialEvents.onShowDialog, HandleShowDialog);
        lifecycle.Observe(_tutorial.tutorialEvents.onHideDialog, HandleHideDialog);
        lifecycle.Observe(arena.events.onUpdate, FollowControl);
    }

    /// <summary>
    /// Takes the first entry for the step, so a second entry with the same key has no effect; null
    /// if there is none.
    /// </summary>
    private TutorialHighlightOptions? OptionsOf(TutorialStep step) =>
        _highlightEventOptions.Find(options => options.stepKey == step);

    private void HandleShowDialog(TutorialStep step, float delaySeconds, int displayIndex)
    {
        if (OptionsOf(step) is not { } options)
            return;
        _reference = FindReference(options.hookType);
        var isMovement = options.hookType == TutorialButtonHook.Movement;
        // Runs for every control, not just the stick, so that zone objects left on by a movement
        // step go off at the next one.
        foreach (var part in _highlightZoneObjects)
            part.ActiveSelf = isMovement;
        if (isMovement)
        {
            Cover(_mask, _reference);
            // The zone is sized by the stick's parent, while the mask takes the stick's own
            // rectangle; the stick must therefore have a parent.
            Cover(_highlightZone, _reference.SceneObject.Parent!.Rect);
        }

        (_dragGesture.ActiveSelf, _tapGesture.ActiveSelf) = (options.showMoveAnim, options.showSimpleTap);
        Show();
        // Comes after Show, because it does nothing while the dialog is hidden. It places the
        // frame now instead of at the next update.
        FollowControl();
    }

    private void HandleHideDialog(TutorialStep step)
    {
        if (OptionsOf(step) is not { } options)
            return;
        // Checked before Hide, so the sound plays only if a frame was really up.
        if (isShown && options.audioEventOnHide is { } sound)
            AudioServiceController.singleton?.EnqueueSfx(sound);
        Hide();
    }

    // The window can be resized, and the controls rearranged, while the frame is up.
    private void FollowControl()
    {
        // The control may have gone since the step began, so the reference is tested on each
        // update.
        if (isShown && _reference.IsLive())
            Cover(_highlightButton, _reference, FrameMargin);
    }

    /// <summary>
    /// Four kinds are found through the hooks in the arena's components. Ability and Aim are read
    /// from the local input controller instead: the yellow slot's rectangle, and the aiming
    /// control's initial position. A kind without a case here throws, so a new one needs its own
    /// line.
    /// </summary>
    private UiRect FindReference(TutorialButtonHook hookType) => hookType switch
    {
        TutorialButtonHook.Movement => RectOf<TutorialMovementButtonHook>(),
        TutorialButtonHook.Jump => RectOf<TutorialJumpButtonHook>(),
        TutorialButtonHook.Target => RectOf<TutorialTargetButtonHook>(),
        TutorialButtonHook.Settings => RectOf<TutorialSettingsButtonHook>(),
        TutorialButtonHook.Ability =>
            FindControls().abilitySlots[(int)Ability.AbilityIndex.AbilitySlotYellow].SceneObject.Rect,
        TutorialButtonHook.Aim => FindControls().aimingInputController.initialPositionRect,
        _ => throw new InvalidOperationException(
            $"TutorialHighlightController with invalid hookType. Name={SceneObject.Name} Type={hookType}"),
    };

    private static VeskLocalCharacterInputController FindControls() =>
        check(World.Current.Scenes.Find<VeskLocalCharacterInputController>());

    private UiRect RectOf<THook>() where THook : UIHook => arena.components.Get<THook>().Get<SceneObject>().Rect;

    public sealed record TutorialHighlightOptions(
        TutorialStep stepKey,
        TutorialButtonHook hookType,
        bool showMoveAnim = false,
        bool showSimpleTap = false,
        AudioEventData? audioEventOnHide = null);
}
