/*
 * Draws one hero of the collection as a pressable card. Show stores the hero and the callback and
 * then repaints the card, so the same card can be shown again with another hero. The click handler
 * is attached in OnWake and reads both fields at the moment of the press, which is why a later
 * Show needs no new handler.
 */
using Kestrune.FeatureHeroes.Model;

namespace Kestrune.FeatureHeroes.View;

public sealed class HeroCardView : Behaviour
{
    internal Button _cardPressedButton = null!;
    internal HeroPortraitView _portrait = null!;
    internal ProgressionBarView _progress = null!;
    internal SceneObject _selectedVisual = null!;
    internal SceneObject _lockedVisual = null!;
    internal Label _sourceLabel = null!;
    internal SceneObject _upgradeDot = null!;

    private Action<HeroEntry>? _onPressed;

    public HeroEntry hero { get; private set; } = null!;

    public void Show(HeroEntry shown, Action<HeroEntry> onPressed)
    {
        (hero, _onPressed) = (shown, onPressed);
        _portrait.Show(hero);
        ShowProgress(hero.progress);
        _sourceLabel.Text = hero.summary.sourceFeature;
        _selectedVisual.ActiveSelf = hero.summary.isSelected;
        _lockedVisual.ActiveSelf = hero.summary.isLocked;
        _upgradeDot.ActiveSelf = hero.summary.canBeUpgraded;
    }

    protected override void OnWake() => _cardPressedButton.Clicked += () => _onPressed?.Invoke(hero);

    private void ShowProgress(ProgressBar.Data progress)
    {
        // Equality counts as full, so 50 of 50 is full, and so is 0 of 0.
        var isFull = progress.currentValue >= progress.maxValue;
        _progress.SetProgressionLevel(progress.level);
        _progress.SetProgressionValues(progress.currentValue, progress.maxValue);
        // The order matters: the maximum level beats a full bar, and a full bar beats the lock, so
        // a locked hero at 50 of 50 gets upgradable here before the step below.
        _progress.SetState(
            progress.isMaxLevel ? ProgressionBarState.maxed
            : isFull ? ProgressionBarState.upgradable
            : progress.isLocked ? ProgressionBarState.locked
            : ProgressionBarState.leveling);

        // This state only changes the words and the badge, over the full bar of the one before.
        if (progress.isLocked && isFull)
            _progress.SetState(ProgressionBarState.unlockInOtherPlaces);
    }
}
