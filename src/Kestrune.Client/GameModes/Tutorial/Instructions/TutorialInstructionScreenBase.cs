namespace Kestrune.FeatureTutorial.Controller;

/// <summary>A screen that explains one mechanic while the match waits.</summary>
public abstract class TutorialInstructionScreenBase : ViewBase<TutorialInstructionScreenUIController.ViewData>
{
    public const string Skip = nameof(Skip);

    /// <summary>From when it is shown until it can be closed by hand.</summary>
    public float InteractionDelaySeconds = 2;

    /// <summary>From when it is shown until it closes by itself.</summary>
    public float TimeoutSeconds = 10;

    public Button? CloseButton;
    public AudioUIOnPointerDown? AudioComponent;
    public SceneObject? InteractableObject;

    internal Animator _animator = null!;

    /// <summary>In synced seconds: when it last stopped being closable by hand.</summary>
    private float _lockedAt;

    private bool _isClosable;

    public override bool IsPlayingAnimation => _animator.HasTag(AnimatingTag);

    /// <summary>
    /// From 0, as it locks, to 1 when it can be closed by hand, through <see cref="InteractionDelaySeconds"/>: how
    /// much of the wait has passed, for the close button to show.
    /// </summary>
    public float ClosingReadiness => _isClosable || InteractionDelaySeconds <= 0
        ? 1
        : Scalar.Clamp01((SyncedTime.time - _lockedAt) / InteractionDelaySeconds);

    public void SetInteractable(bool interactable)
    {
        if (!interactable)
            _lockedAt = SyncedTime.time;
        _isClosable = interactable;
        CloseButton?.Interactable = interactable;
        AudioComponent?.Enabled = interactable;
        InteractableObject?.ActiveSelf = interactable;
    }

    protected override void OnInitialize() => CloseButton?.Clicked += () => data.onCloseClicked?.Invoke();
    protected override void OnBeforeShow() => SetInteractable(false);

    protected override void RunHideAnimation(bool immediate)
    {
        if (!immediate)
            _animator.SetTrigger(Skip);
    }
}
