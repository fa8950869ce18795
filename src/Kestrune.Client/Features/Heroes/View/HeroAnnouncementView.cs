using Kestrune.FeatureHeroes.Model;

namespace Kestrune.FeatureHeroes.View;

/// <summary>An overlay that presents one hero of the path.</summary>
public abstract class HeroAnnouncementView : ViewBase<HeroAnnouncementView.Data>, IHeroStageScreen
{
    public Button continueButton = null!;
    internal HeroPortraitView _portrait = null!;
    internal Label _message = null!;
    internal ProgressBar? _tokens;
    internal AudioEventData? _sound;

    public HeroStageShot heroShot => HeroStageShot.Unchanged;

    protected override void OnInitialize() => continueButton.Clicked += () =>
    {
        continueButton.Interactable = false;
        uiFramework.Hide(GetType(), removeFromStack: true, onHidden: _ => data.onDismissed?.Invoke());
    };

    protected override void OnInjectData(Data data)
    {
        _portrait.Show(data.hero);
        _message.Text = data.message;
        _tokens?.SetData(data.hero.progress);
    }

    protected override void OnBeforeShow() => AudioServiceController.singleton?.EnqueueSfx(_sound);

    // The second half of the double click that opened it must not close it.
    protected override void OnAfterShow() => continueButton.Interactable = true;

    public sealed record Data(HeroEntry hero, string message, Action? onDismissed = null);
}

/// <summary>The hero who has just joined.</summary>
public sealed class HeroPathUnlockedView : HeroAnnouncementView;

/// <summary>The hero whom tokens now count towards.</summary>
public sealed class HeroPathNowUnlockingView : HeroAnnouncementView;

/// <summary>A hero whose turn has not come.</summary>
public sealed class HeroPathUnlockingNextView : HeroAnnouncementView;
