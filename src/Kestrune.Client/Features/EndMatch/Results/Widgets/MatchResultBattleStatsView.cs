/*
 * Shows a statistic's amount and its trophies, each counting up from zero in a routine of its own.
 * DisplayStat makes the row visible, while DisplayTrophiesAmount switches only the trophies part.
 */
namespace Kestrune.FeatureEndMatch;

/// <summary>One statistic, with the trophies that it earned.</summary>
public sealed class MatchResultBattleStatsView : Behaviour
{
    private const float CountSeconds = 1;

    internal SceneObject _trophiesDisplay = null!;
    internal UiImage _statIcon = null!;
    internal TextView _statNameLabel = new();
    internal TextView _statAmountLabel = new();
    internal TextView _trophiesLabel = new();
    internal string _trophiesFormat = "+{0}";
    internal string _trophiesFormatNegative = "{0}";
    internal CountingSoundPlayer.Settings _soundSettings = new();

    private Routine? _amountCount;
    private Routine? _trophiesCount;

    /// <param name="amount">A whole number counts up; anything else is shown as it is.</param>
    public void DisplayStat(string name, string amount)
    {
        _statNameLabel.SetText(name);
        SceneObject.ActiveSelf = true;
        // A count still running from an earlier call would keep writing over the new amount, even
        // when the new one is plain text.
        _amountCount?.Stop();
        if (int.TryParse(amount, out var number))
            _amountCount = Count(number, "{0}", _statAmountLabel);
        else
            _statAmountLabel.SetText(amount);
    }

    public void DisplayTrophiesAmount(int trophies)
    {
        _trophiesCount?.Stop();
        _trophiesDisplay.ActiveSelf = trophies != 0;
        // A negative number brings its own minus sign, so it takes the format without a plus: 5
        // ends as "+5" and -3 as "-3".
        if (trophies != 0)
            _trophiesCount = Count(trophies, trophies < 1 ? _trophiesFormatNegative : _trophiesFormat, _trophiesLabel);
    }

    public void SetStatIcon(Sprite? icon) => (_statIcon.Sprite, _statIcon.Enabled) = (icon, icon is not null);

    private Routine Count(int to, string format, TextView label) => StartRoutine(
        TextViewAnimationUtilities.CountNumbersUp(0, to, CountSeconds, format, label, new(_soundSettings, 0)));
}
