/*
 * Draws level progress from a Data value: SetData derives the state, fills the bar and picks text,
 * badge and icon through ShowLook. For a count, SetAnimatedData stores the two ends and shows the
 * first, and StartAnimation then calls SetData with each amount in between. SkipToEnd stops the
 * count and shows the final data.
 */
namespace Kestrune.UI;

/// <summary>Progress towards the next level, which can count from one amount to another.</summary>
public sealed class ProgressBar : Behaviour
{
    internal ProgressionBarAssets? _assets;
    internal UiImage _fillImage = null!;
    internal Label _sliderLabel = null!;
    internal UiImage? _badge;
    internal UiImage? _icon;
    internal Label _levelLabel = null!;
    internal Curve _fillAnimationCurve = Curve.Ramp(0, 1);
    internal string _progressTextFormat = "{0}/{1}";
    internal string _maxLevelText = "";
    internal string _upgradeText = "";
    internal string _unlockText = "";

    /// <summary>Keeps showing the numbers when maxed or locked.</summary>
    internal bool _showMaxedProgress;

    internal CountingSoundPlayer.Settings _countingSoundSettings = new();

    private CountingSoundPlayer? _soundPlayer;
    private AnimationData _animationData;
    private Tween? _animation;

    public enum ProgressBarState
    {
        Unset,
        Progressing,
        Upgradable,
        Maxed,
        Locked,
    }

    public ProgressBarState currentState { get; private set; }
    public Data currentData { get; private set; }
    public bool isAnimating => _animation is { IsRunning: true };

    /// <summary>
    /// Locked outranks maxed, and both outrank the amounts. Otherwise 49 of 50 is Progressing, and
    /// 50 of 50 is Upgradable.
    /// </summary>
    public static ProgressBarState GetStateFromData(Data data) =>
        data.isLocked ? ProgressBarState.Locked
        : data.isMaxLevel ? ProgressBarState.Maxed
        : data.currentValue < data.maxValue ? ProgressBarState.Progressing
        : ProgressBarState.Upgradable;

    public void SetData(Data data)
    {
        (currentData, currentState) = (data, GetStateFromData(data));
        // A maximum below 1 gives an empty bar and avoids dividing by zero. The cast keeps 1 of 4
        // at 0.25, where integer division would give 0.
        _fillImage.FillAmount = data.maxValue >= 1 ? (float)data.currentValue / data.maxValue : 0;
        _levelLabel.Text = data.level.ToString();
        _levelLabel.Enabled = currentState != ProgressBarState.Locked;

        var count = string.Format(_progressTextFormat, data.currentValue, data.maxValue);
        switch (currentState)
        {
            case ProgressBarState.Upgradable:
                // Without an upgrade text, the numbers are shown instead.
                ShowLook(
                    _assets?.upgradableBadge, _upgradeText == "" ? count : _upgradeText, true, _assets?.upgradableIcon);
                break;
            // With _showMaxedProgress set, a maxed bar falls through to the default look and its
            // numbers.
            case ProgressBarState.Maxed when !_showMaxedProgress:
                ShowLook(_assets?.levelingBadge, _maxLevelText, isReady: false, _assets?.maxLevelIcon);
                break;
            case ProgressBarState.Locked:
                // A locked bar looks ready once the amount reaches the maximum, unless it is set
                // to keep showing numbers.
                var canUnlock = data.currentValue >= data.maxValue && !_showMaxedProgress;
                ShowLook(_assets?.lockedBadge, canUnlock ? _unlockText : count, canUnlock);
                break;
            default:
                ShowLook(_assets?.levelingBadge, count, isReady: false);
                break;
        }
    }

    public void SetAnimatedData(AnimationData animationData)
    {
        _animationData = animationData;
        SetData(animationData.fromData);
        // With a manual start, the bar rests on the first data until StartAnimation is called.
        if (!animationData.manualAnimationStart)
            StartAnimation();
    }

    /// <summary>Counts the amount only: level, maximum and flags stay as they began.</summary>
    public void StartAnimation()
    {
        if (isAnimating)
            return;
        var (first, last, _, duration) = _animationData;
        var sounds = _soundPlayer ??= new CountingSoundPlayer(_countingSoundSettings, 0);
        sounds.UpdateValue(first.currentValue, false);
        _animation = Tween.Run(this, duration, Count, Ease.Linear);

        void Count(float t)
        {
            var range = last.currentValue - first.currentValue;
            // From 20 to 50 with the curve at 0.5, this gives 20 + 15 = 35, and fractions are cut
            // off. At the end the whole range is added, so the count lands on 50 even if the curve
            // does not end at 1.
            var value = first.currentValue + (t < 1 ? (int)(_fillAnimationCurve.At(t) * range) : range);
            SetData(first with { currentValue = value });
            sounds.UpdateValue(value, true);
        }
    }

    public void SkipToEnd()
    {
        _animation?.Stop();
        // Applies the final data whole, so level, maximum and flags change here too.
        SetData(_animationData.toData);
    }

    private void ShowLook(Sprite? badge, string text, bool isReady, Sprite? icon = null)
    {
        _sliderLabel.Text = text;
        _icon?.Sprite = icon;
        // Made transparent when there is no icon, so that no blank image shows.
        _icon?.Color = icon is null ? Color.Clear : Color.White;
        // Without assets, the badge and the fill colour stay as they are, but text and icon have
        // been set.
        if (_assets is null)
            return;
        _badge?.Sprite = badge;
        _fillImage.Color = isReady ? _assets.upgradableBarColor : _assets.progressingBarColor;
    }

    public record struct Data(
        int level, int currentValue, int maxValue, bool isMaxLevel = false, bool isLocked = false);

    public record struct AnimationData(Data fromData, Data toData, bool manualAnimationStart, float duration);
}
