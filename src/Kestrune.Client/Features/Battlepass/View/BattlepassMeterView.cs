/*
 * Shows the level for a number of points, with a label and a bar for the progress towards the next
 * one.
 */
using Kestrune.FeatureBattlepass.Model;

namespace Kestrune.FeatureBattlepass.View;

/// <summary>The tier that a number of points reaches, and the way to the next.</summary>
public sealed class BattlepassMeterView : Behaviour
{
    internal Label _tierLabel = null!;
    internal Label _pointsLabel = null!;
    internal UiImage _fill = null!;

    public void Show(BattlepassDefinition season, int points)
    {
        // Only the points are set and the claimed lists stay null, so this progression serves for
        // level arithmetic alone.
        var levels = season.Bind(() => default(BattlepassProgression) with { accumulatedPoints = points });
        // Without a positive span the meter reads "MAX" and is full.
        var span = levels.GetRelativeExperienceFromCurrentToNextLevel();
        _tierLabel.Text = $"{levels.currentLevel}";
        (_pointsLabel.Text, _fill.FillAmount) = span > 0
            ? ($"{levels.GetRelativeAccumulatedExperienceFromCurrentLevel()} / {span}",
                levels.GetProgressPercentageForNextLevel())
            : ("MAX", 1);
    }
}
