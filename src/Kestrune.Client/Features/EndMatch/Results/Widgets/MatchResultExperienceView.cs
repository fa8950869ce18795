/*
 * Holds one experience amount and shows it either by counting up or at once. SetValues must come
 * first, since it only stores the amount; the label changes in the two methods that read it.
 */
namespace Kestrune.FeatureEndMatch;

/// <summary>One source of experience.</summary>
public sealed class MatchResultExperienceView : Behaviour
{
    internal TextView _statNameLabel = new();
    internal TextView _statAmountLabel = new();
    internal float _countingUpDurationSeconds = 1;
    internal bool _disableOnZero = true;
    internal CountingSoundPlayer.Settings _soundSettings = new();

    private int _xpAmount;
    private Routine? _count;

    public void SetValues(string name, int xp)
    {
        _statNameLabel.SetText(name);
        _xpAmount = xp;
    }

    public void StartCountingXpUpAnimation()
    {
        // With _disableOnZero set, a row that earned nothing is hidden here, and the check below
        // then starts no count for it.
        SceneObject.ActiveSelf = !_disableOnZero || _xpAmount > 0;
        if (!SceneObject.IsActive)
            return;

        _count?.Stop();
        _count = StartRoutine(TextViewAnimationUtilities.CountNumbersUp(
            0, _xpAmount, _countingUpDurationSeconds, _statAmountLabel, new(_soundSettings, 0)));
    }

    public void SnapToFinalValue()
    {
        // Otherwise the running count would overwrite the final amount with its next step.
        _count?.Stop();
        _statAmountLabel.SetText($"{_xpAmount}");
    }

    public void Disable() => SceneObject.ActiveSelf = false;
}
