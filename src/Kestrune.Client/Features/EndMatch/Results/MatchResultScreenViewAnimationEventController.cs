/*
 * Starts the count-ups of the experience rows and their total when the animation calls in. Both
 * counting entry points share CountUp, which starts each row of its array and then has the screen
 * view count the total, passing on whether bonuses belong in it.
 */
namespace Kestrune.FeatureEndMatch;

/// <summary>What the result screen's animation calls at its authored moments.</summary>
public sealed class MatchResultScreenViewAnimationEventController : Behaviour
{
    internal ExperienceStatsViewBind[] _experienceStatsView = [];
    internal ExperienceStatsViewBind[] _bonusesViews = [];
    internal MatchResultScreenView _matchResultScreenView = null!;

    public void StartCountingXpUpAnimations() => CountUp(_experienceStatsView, includeBonuses: false);

    public void StartCountingBonusesUpAnimations() => CountUp(_bonusesViews, includeBonuses: true);

    public void ShowHeroAndAbilityPoints() => _matchResultScreenView.ShowHeroAndAbilityPoints();

    private void CountUp(ExperienceStatsViewBind[] rows, bool includeBonuses)
    {
        foreach (var (_, row) in rows)
            row.StartCountingXpUpAnimation();
        _matchResultScreenView.CountTotalXpUp(includeBonuses);
    }
}
