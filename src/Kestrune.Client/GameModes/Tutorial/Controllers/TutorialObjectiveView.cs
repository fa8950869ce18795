using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Controller;

/// <summary>The objective's panel. It slides in from the middle of the screen, and out to the left.</summary>
public sealed class TutorialObjectiveView : Behaviour
{
    public static readonly AnimationName Show = "Show";
    public static readonly AnimationName UpdateObjective = "UpdateObjective";

    internal UiRect _canvasRoot = null!;
    internal UiRect _animationRoot = null!;
    internal UiRect _animationOriginalPosition = null!;
    internal float _animationShowDuration;
    internal Ease _animationShowCurve;
    internal float _animationHideDuration;
    internal Ease _animationHideCurve;
    internal Animator _animator = null!;
    internal Label _progressText = null!;
    internal Label _descriptionText = null!;
    internal SceneObject _checkmarkObject = null!;

    /// <summary>Plays its one clip whenever its object is activated.</summary>
    internal Animator _strikethroughAnimation = null!;

    internal UiRect _layoutRoot = null!;
    internal SpriteByType[] _iconSprites = [];
    internal AudioEventData? _showAudioEvent;
    internal AudioEventData? _updateAudioEvent;
    internal AudioEventData? _completeAudioEvent;

    /// <summary>
    /// What the panel covers where it comes to rest, from the moment it starts to slide in until it has slid out: the
    /// bars over the heroes keep under that place, and all but the followed hero's stay there while the panel passes
    /// over them. Inactive while the panel is away.
    /// </summary>
    public UiRect Plate => _animationOriginalPosition;

    /// <summary>
    /// What the panel covers wherever it has slid to. It comes in over the middle of the screen, where the followed
    /// hero's bars stand, and those keep under it as it passes.
    /// </summary>
    public UiRect Panel => _animationRoot;

    public bool IsAnimating => _animator.HasTag(ViewBase.AnimatingTag);

    private SceneObject strikethrough => _strikethroughAnimation.SceneObject;

    private bool _isWanted;

    public void SetCheckmarkActive(bool active)
    {
        _checkmarkObject.ActiveSelf = active;
        if (active)
            Play(_completeAudioEvent);
    }

    public void SetDescription(string description)
    {
        _descriptionText.Text = description;
        strikethrough.ActiveSelf = false;
        _layoutRoot.RebuildLayout();
    }

    public void SetIcon(TutorialObjectiveIconType type)
    {
        foreach (var entry in _iconSprites)
            entry.Icon.ActiveSelf = entry.Type == type;
    }

    public void SetProgress(int current, int max) => _progressText.Text = $"{current}/{max}";

    public void TriggerUpdateAnimation()
    {
        _animator.SetTrigger(UpdateObjective);
        Play(_updateAudioEvent);
    }

    public async Task SetVisible(bool visible)
    {
        _animator.SetBool(Show, visible);
        _isWanted = visible;
        Tween.StopAll(_animationRoot);
        var (rest, width) = (_animationOriginalPosition.AnchoredPosition, _animationRoot.Width);
        if (visible)
        {
            Play(_showAudioEvent);
            _animationRoot.AnchoredPosition = rest + Vector2.UnitX * (_canvasRoot.Width - width) / 2;
            _animationOriginalPosition.Size = _animationRoot.Size;
            _animationOriginalPosition.SceneObject.ActiveSelf = true;
        }

        await Frames.Next();
        if (!IsAlive)
            return;
        await (visible
            ? Slide(rest, _animationShowDuration, _animationShowCurve)
            : Slide(rest - Vector2.UnitX * width, _animationHideDuration, _animationHideCurve));
        await Frames.Until(() => !IsAlive || !IsAnimating);
        if (!visible && IsAlive)
            strikethrough.ActiveSelf = false;
        if (!_isWanted && IsAlive)
            _animationOriginalPosition.SceneObject.ActiveSelf = false;
    }

    public Task PlayStrikethrough()
    {
        strikethrough.ActiveSelf = false;
        strikethrough.ActiveSelf = true;
        return Frames.Delay(_strikethroughAnimation.StateOf().Length);
    }

    // The panel's words and count may change its width while it shows.
    protected override void OnUpdate() => _animationOriginalPosition.Size = _animationRoot.Size;

    private static void Play(AudioEventData? sound) => AudioServiceController.singleton?.EnqueueSfx(sound);

    private Tween Slide(Vector2 to, float seconds, Ease ease)
    {
        var from = _animationRoot.AnchoredPosition;
        return Tween.Run(
            _animationRoot, seconds, t => _animationRoot.AnchoredPosition = Vector2.Lerp(from, to, t), ease);
    }

    public sealed record SpriteByType(TutorialObjectiveIconType Type, SceneObject Icon);
}
