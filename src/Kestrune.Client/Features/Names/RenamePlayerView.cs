namespace Kestrune.FeatureNames;

/// <summary>The name form over the profile, where the player may also leave their name as it is.</summary>
public sealed class RenamePlayerView : NameInputView, IHeroStageScreen
{
    internal Button _closeButton = null!;

    public HeroStageShot heroShot => HeroStageShot.Unchanged;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _closeButton.Clicked += () => uiFramework.Close<RenamePlayerView>();
    }
}
