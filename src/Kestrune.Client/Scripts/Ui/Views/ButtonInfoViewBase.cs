/*
 * Gives an info screen a button that closes it. The show cycle in ViewBase locks the button before
 * the entrance and unlocks it after; a click locks it again and closes the view through Complete.
 */
namespace Kestrune.UI;

/// <summary>An info screen with a button, which cannot dismiss it before its entrance has played.</summary>
public class ButtonInfoViewBase : InfoViewBase
{
    private static readonly AnimationName Skip = "Skip";

    public Button hideButton = null!;

    internal AudioUIOnPointerDown? _soundComponent;
    internal Animator _animator = null!;

    /// <summary>
    /// Replaces the base check, so this animator alone decides how long showing and hiding wait.
    /// </summary>
    public override bool IsPlayingAnimation => _animator.HasTag(AnimatingTag);

    protected override void OnInitialize() => hideButton.Clicked += () =>
    {
        // Locked first, so that a second click during the exit cannot close again.
        SetDismissible(false);
        Complete();
    };

    protected override void OnBeforeShow() => SetDismissible(false);
    protected override void OnAfterShow() => SetDismissible(true);

    protected override void RunHideAnimation(bool immediate)
    {
        if (!immediate)
            _animator.SetTrigger(Skip);
    }

    private void SetDismissible(bool dismissible)
    {
        hideButton.Interactable = dismissible;
        _soundComponent?.Enabled = dismissible;
    }
}

/// <summary>
/// Distinct types matter, because Complete closes a view by its runtime type.
/// </summary>
public sealed class AbilityInfoView : ButtonInfoViewBase;

public sealed class HeroSelectionInfoView : ButtonInfoViewBase;

public sealed class HeroPathInfoView : ButtonInfoViewBase;
