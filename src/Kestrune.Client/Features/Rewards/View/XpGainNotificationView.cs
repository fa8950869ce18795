using Kestrune.FeatureProgression.Model;

namespace Kestrune.FeatureRewards.View;

/// <summary>A small level bar that fills by the experience just gained, and leaves by itself.</summary>
public sealed class XpGainNotificationView : ViewBase<XpGainNotificationView.Data>, IHeroStageScreen
{
    private const float CountSeconds = 0.7f;
    private const float StaySeconds = 1.3f;

    internal SceneObject _panel = null!;
    internal Label _levelLabel = null!;
    internal Label _gainLabel = null!;
    internal UiImage _fill = null!;
    internal AudioEventData? _levelUpSound;

    private Routine? _presenting;
    private (Vector2 anchor, Vector2 place, float width)? _authored;

    public HeroStageShot heroShot => HeroStageShot.Unchanged;

    public void Present()
    {
        TakeTheTitlesPlace();
        _presenting?.Stop();
        _presenting = StartRoutine(CountAndLeave());
    }

    protected override void OnInitialize()
    {
        uiFramework.Lock<XpGainNotificationView>();
        uiFramework.onViewShown += HandleViewShown;
    }

    // The framework outlives the menu's scene, which takes this view with it when a match is played.
    protected override void OnDestroy()
    {
        uiFramework?.onViewShown -= HandleViewShown;
        base.OnDestroy();
    }

    // A gain often comes as a screen opens; once it is in, the notice moves over its title.
    private void HandleViewShown(ViewHandle shown)
    {
        if (_presenting is { IsRunning: true })
            TakeTheTitlesPlace();
    }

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

    // The gain changes what a screen shows under its header, as a level bar or silver; only its title can be spared.
    // A screen without a header leaves the notice where it was made.
    private void TakeTheTitlesPlace()
    {
        ReturnToWhereMade();
        if (ScreenTitle() is { } title)
            Cover(title);
    }

    private void ReturnToWhereMade()
    {
        var rect = _panel.Rect;
        _authored ??= (rect.AnchorMin, rect.AnchoredPosition, rect.Width);
        var (anchor, place, width) = _authored.Value;
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.Width) = (anchor, anchor, place, width);
    }

    private void Cover(SceneObject title)
    {
        var rect = _panel.Rect;
        // Held to the top left corner, as a header holds its title, it stays over the title through a resize.
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.UnitY, Vector2.UnitY);
        // A title may be given more room than its text takes: the notice covers the text.
        var room = title.Get<Label>() is { } text ? text.TextArea : title.Rect.ScreenArea;
        var own = rect.ScreenArea;
        var pixelsPerUnit = own.Width / rect.Width;
        rect.Width = MathF.Max(rect.Width, room.Width / pixelsPerUnit);
        own = rect.ScreenArea;
        var position = _panel.Position;
        (position.X, position.Y) =
            (room.Min.X + own.Width * rect.Pivot.X, room.Center.Y + own.Height * (rect.Pivot.Y - 0.5f));
        _panel.Position = position;
    }

    private SceneObject? ScreenTitle()
    {
        var stack = uiFramework.OpenUIStack;
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i] == typeof(XpGainNotificationView)
                || uiFramework.GetHandle(stack[i]) is not { isShowingOrBetter: true, loadedAsset: { } screen })
                continue;
            if (screen.SceneObject.FindDescendant("Header")?.FindDescendant("Title") is { IsActive: true } title)
                return title;
        }

        return World.Current.Scenes.Find<MainHeaderController>()?.shownTitle;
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
