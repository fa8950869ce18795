/*
 * Draws an ability's button from four flags, a level and the colours of its slot. The setters
 * compare with the stored flag and touch the animator only on a change; a change of the
 * interactable or locked flag also decides the icon and stroke colours again.
 * CacheIconColorAndSize stores the colours used for that but does not repaint those two images, so
 * it should run before the flags are set.
 */
namespace Kestrune.FeatureInGameOverlay.View;

/// <summary>The look of an ability's button. What the button does is its input controller's business.</summary>
public sealed class AbilityButtonView : Behaviour
{
    /// <summary>
    /// The field's name is also the name handed to the animator, so renaming one of these fields
    /// breaks its link to the animation.
    /// </summary>
    public static readonly AnimationName Interactable = nameof(Interactable);
    public static readonly AnimationName Passive = nameof(Passive);
    public static readonly AnimationName Locked = nameof(Locked);
    public static readonly AnimationName Active = nameof(Active);
    public static readonly AnimationName LevelUp = nameof(LevelUp);

    private static readonly Color grayColor = new(0.7f, 0.7f, 0.7f, 1);

    public Animator animator = null!;
    public UiGroup canvasGroup = null!;
    public UiImage icon = null!;
    public UiImage stroke = null!;
    public UiImage levelBadgeImage = null!;

    /// <summary>Effects and trimmings that take the slot's colour.</summary>
    public UiImage[] extraIconColoredImages = [];

    public UiImage[] extraStrokeColoredImages = [];

    /// <summary>Stands in for a missing icon.</summary>
    public Label abilityLabel = null!;

    public Label cooldownLabel = null!;
    public Label levelLabel = null!;
    public Label? keyLabel;
    public ProgressRingView progressRing = null!;
    public UiImage unlockAnimatingSprite = null!;
    public UiImage passiveAnimatingSprite = null!;

    private bool _interactable;
    private bool _passive;
    private bool _locked;
    private bool _active;
    /// <summary>
    /// -1 means that no level has been set yet, which keeps the first one from being animated as a
    /// rise.
    /// </summary>
    private int _currentLevel = -1;
    private Color cachedIconColor;
    private Color cachedStrokeColor;

    /// <summary>
    /// Without a path the icon and its label stay as they are. A path that fails to load hides the
    /// icon and shows the label in its place.
    /// </summary>
    public void CacheIconColorAndSize(string? abilityIconPath, InGameAbilitySlotAssets slotAssets)
    {
        if (!string.IsNullOrEmpty(abilityIconPath))
            SetNormalImage(LoadIcon(abilityIconPath));

        (cachedIconColor, cachedStrokeColor) = (slotAssets.color, slotAssets.secondaryColor);
        keyLabel?.Text = slotAssets.key.ToString();
        foreach (var image in extraIconColoredImages)
            image.Color = cachedIconColor;
        foreach (var image in extraStrokeColoredImages)
            image.Color = cachedStrokeColor;
    }

    /// <summary>
    /// A rise leaves the label to its animation, which calls <see cref="ControlCallChangeLevelLabel"/>.
    /// </summary>
    public void SetLevels(int currentLevel)
    {
        // Only a rise from a known level to 2 or more is animated: 1 to 2 is, while 0 to 1, -1 to
        // 3 and 3 to 2 write the label at once.
        var rises = _currentLevel >= 0 && _currentLevel < currentLevel && currentLevel >= 2;
        _currentLevel = currentLevel;
        if (rises)
            animator.SetTrigger(LevelUp);
        else
            ControlCallChangeLevelLabel();
        levelLabel.SceneObject.ActiveSelf = levelBadgeImage.SceneObject.ActiveSelf = true;
    }

    /// <summary>
    /// Reads the stored level at the moment of the call, so after two quick rises the label shows
    /// the later one.
    /// </summary>
    public void ControlCallChangeLevelLabel() => levelLabel.Text = _currentLevel.ToString();

    public void ResetState()
    {
        // Uses Change rather than the setters, so that the colours are decided once, after the
        // flags agree. That last call is unconditional and greys the button even if no flag
        // changed.
        Change(ref _interactable, Interactable, false);
        Change(ref _passive, Passive, false);
        Change(ref _locked, Locked, true);
        Change(ref _active, Active, false);
        DecideIconColorAndSize();
    }

    public void SetActive(bool active) => Change(ref _active, Active, active);

    public void SetInteractable(bool interactable)
    {
        if (Change(ref _interactable, Interactable, interactable))
            DecideIconColorAndSize();
    }

    public void SetLocked(bool locked)
    {
        if (!Change(ref _locked, Locked, locked))
            return;
        // The unlock sprite is switched on by a change to unlocked and off by a change to locked;
        // repeating the same value does not get this far.
        unlockAnimatingSprite.SceneObject.ActiveSelf = !locked;
        DecideIconColorAndSize();
    }

    public void SetPassive(bool passive)
    {
        if (Change(ref _passive, Passive, passive))
            passiveAnimatingSprite.SceneObject.ActiveSelf = passive;
    }

    private static Sprite? LoadIcon(string path)
    {
        var sprite = World.Current.Library.Find<Sprite>(path);
        if (sprite is null)
            EngineLog.Error($"Could not load ICON image for [{path}]. Please check ability data, and asset path.");
        return sprite;
    }

    private void SetNormalImage(Sprite? sprite)
    {
        icon.Sprite = sprite;
        (icon.SceneObject.ActiveSelf, abilityLabel.SceneObject.ActiveSelf) = (sprite is not null, sprite is null);
    }

    /// <summary>
    /// Tells the caller whether the value changed, so that work depending on it can be skipped. The
    /// flag is passed by reference so that one method serves all four fields.
    /// </summary>
    private bool Change(ref bool flag, AnimationName parameter, bool value)
    {
        if (flag == value)
            return false;
        flag = value;
        animator.SetBool(parameter, value);
        return true;
    }

    /// <summary>
    /// The slot's colours need the button to be both interactable and unlocked; otherwise icon and
    /// stroke are grey alike.
    /// </summary>
    private void DecideIconColorAndSize() => (icon.Color, stroke.Color) =
        _interactable && !_locked ? (cachedIconColor, cachedStrokeColor) : (grayColor, grayColor);
}
