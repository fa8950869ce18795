/*
 * Animates the level bar from the experience held before the match to the experience held after
 * it. Initialize works out both ends and draws the first, UpdateLevelValues starts the animation,
 * and TrySkipAnimation jumps to its end. Progress is kept as a level and the experience within
 * that level, and Draw is the one place that changes what is shown. Initialize has to run before
 * the others, because they use the progression and the callback that it stores.
 */
using Kestrune.FeatureProgression.Model;

namespace Kestrune.FeatureEndMatch;

/// <summary>
/// The player's level bar, which fills once for each level gained and then as far as the rest reaches.
/// </summary>
public sealed class MatchResultPlayerLevelController : Behaviour
{
    internal ProgressBarController _progressBar = null!;
    internal Label _levelLabel = null!;
    internal float _countingUpDurationSeconds = 1;
    internal CountingSoundPlayer.Settings _soundSettings = new();

    private PlayerProgression _playerProgression = null!;
    private Action _onReady = null!;
    private Routine? _count;
    /// <summary>
    /// What the bar shows now. The animation continues from it and TrySkipAnimation compares it
    /// with _final, so it has to change together with the labels, as it does in Draw.
    /// </summary>
    private (int Level, int Xp) _shown;
    private (int Level, int Xp) _final;

    public int OldLevel { get; private set; }
    public int FinalLevel => _final.Level;
    public bool LeveledUp => _final.Level != OldLevel;

    /// <param name="onReady">Called when the bar has come to its final values.</param>
    public void Initialize(
        PlayerProgression progression, LocalPlayerData localPlayerData, ClientMatchEndPlayerData result, Action onReady)
    {
        (_playerProgression, _onReady) = (progression, onReady);
        var before = MatchResultStats.GetXpBeforeMatch(result, localPlayerData);
        _final = Split(before + result.serverResult.TotalXp);
        // Draw sets _shown, from which OldLevel is taken next; swapping the two would record a
        // level from before this result.
        Draw(Split(before));
        OldLevel = _shown.Level;
    }

    public void UpdateLevelValues()
    {
        _count?.Stop();
        _count = StartRoutine(CountUp());
    }

    /// <returns>False when there was nothing left to show.</returns>
    public bool TrySkipAnimation()
    {
        // The bar is already at its end, so a routine still running is left to call _onReady
        // itself.
        if (_shown == _final)
            return false;

        // Stopping the routine first keeps it from drawing older values over the final ones and
        // from calling _onReady a second time.
        _count?.Stop();
        Draw(_final);
        _onReady();
        return true;
    }

    /// <summary>
    /// Splits accumulated experience into a level and the part earned within it: if a level begins
    /// at 300, a total of 340 becomes that level and 40.
    /// </summary>
    private (int Level, int Xp) Split(int totalXp)
    {
        var level = _playerProgression.ConvertToLevel(totalXp);
        return (level, _playerProgression.GetRelativeAccumulatedExperienceFromLevel(level, totalXp));
    }

    private IEnumerable<Wait> CountUp()
    {
        yield return Wait.NextFrame;
        if (_shown.Level > _final.Level)
        {
            softWarning("Failsafe! Somehow we passed the target level");
            Draw(_final);
        }

        // Each pass fills the current level to its end and then starts the next one empty. With
        // levels of 100, going from 80 by a gain of 50 counts 80 to 100, raises the level, and
        // leaves 0 to 30 for the step after the loop.
        while (_shown.Level < _final.Level)
        {
            yield return CountTo(_playerProgression.FindRelativeRequiredExperienceToLevel(_shown.Level));
            Draw((_shown.Level + 1, 0));
        }

        // Skipped when the match gave nothing or ended exactly on a new level, where the bar
        // already stands at its final value.
        if (_shown != _final)
            yield return CountTo(_final.Xp);
        _onReady();
    }

    /// <summary>
    /// Counts within the shown level only; the level itself is raised by CountUp.
    /// </summary>
    private Wait CountTo(int xp) => Wait.For(TextViewAnimationUtilities.CountNumbersUp(
        _shown.Xp,
        xp,
        _countingUpDurationSeconds,
        value => Draw((_shown.Level, (int)value)),
        new(_soundSettings, _shown.Xp)));

    private void Draw((int Level, int Xp) progress)
    {
        // The top level has no span.
        var span = _playerProgression.FindRelativeRequiredExperienceToLevel(progress.Level);
        _shown = progress;
        _levelLabel.Text = $"{progress.Level}";
        // A span of zero would divide by zero below, so the bar is drawn full, with the experience
        // as both of its labels.
        _progressBar.SetValueLabels(progress.Xp, span == 0 ? progress.Xp : span);
        _progressBar.SetPrimaryProgressBarRatio(span == 0 ? 1 : (float)progress.Xp / span);
    }
}
