using Kestrune.FeatureProgression.Model;

namespace Kestrune.FeatureRewards.View;

/// <summary>A small level bar that fills by the experience just gained, and leaves by itself.</summary>
public sealed class XpGainNotificationView : ViewBase<XpGainNotificationView.Data>, IHeroStageScreen
{
    private const float CountSeconds = 0.7f;
    private const float StaySeconds = 1.3f;

    internal Label _levelLabel = null!;
    internal Label _gainLabel = null!;
    internal UiImage _fill = null!;
    internal AudioEventData? _levelUpSound;

    private Routine? _presenting;

    public HeroStageShot heroShot => HeroStageShot.Unchanged;

    public void Present()
    {
        _presenting?.Stop();
        _presenting = StartRoutine(CountAndLeave());
    }

    protected override void OnInitialize() => uiFramework.Lock<XpGainNotificationView>();

    protected override void OnInjectData(Data data)
    {
        _presenting?.Stop();
        _gainLabel.Text = $"+{data.toXp - data.fromXp} XP";
        Draw(data.fromXp);
    }

    private IEnumerable<Wait> CountAndLeave()
    {
        yield return Wait.For(TextViewAnimationUtilities.CountNumbersUp(data.fromXp, data.toXp, CountSeconds, Draw));
        if (data.progression.ConvertToLevel(data.toXp) > data.progression.ConvertToLevel(data.fromXp))
        {
            _gainLabel.Text = "LEVEL UP!";
            AudioServiceController.singleton?.EnqueueSfx(_levelUpSound);
        }

        yield return Wait.Seconds(StaySeconds);
        uiFramework.Hide<XpGainNotificationView>(removeFromStack: true);
    }

    private void Draw(float totalXp)
    {
        var level = data.progression.ConvertToLevel((int)totalXp);
        var span = data.progression.FindRelativeRequiredExperienceToLevel(level);
        _levelLabel.Text = $"{level}";
        _fill.FillAmount =
            span > 0
                ? (float)data.progression.GetRelativeAccumulatedExperienceFromLevel(level, (int)totalXp) / span
                : 1;
    }

    public sealed record Data(PlayerProgression progression, int fromXp, int toXp);
}
