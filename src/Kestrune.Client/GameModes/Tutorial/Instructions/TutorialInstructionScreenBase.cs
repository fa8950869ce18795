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

    public override bool IsPlayingAnimation => _animator.HasTag(AnimatingTag);

    public void SetInteractable(bool interactable)
    {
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
