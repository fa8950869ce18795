/*
 * Lists each hero's name and gold, richest first. Every gold update goes to the inherited
 * RefillIfShown, so the list can follow gold that changes after the match dialog has opened.
 */
namespace Kestrune.GameModeGoldRush;

public sealed class GoldRushResultsDialog : StandingsDialog
{
    private GoldRush _goldRush = null!;

    public GoldRushResultsDialog()
    {
        lifecycle.AddDependency<GoldRush>(mode => _goldRush = mode);
        lifecycle.onObserve += () => lifecycle.Observe(_goldRush.onGoldUpdate, RefillIfShown);
    }

    protected override ArenaQuitReason exitReason => ArenaQuitReason.GoldRushResultDialogExitButtonPressed;

    /// <summary>Of two equals, the one who joined later stands above.</summary>
    protected override IEnumerable<(string line, bool own)> DescribeStandings() => arena.characters.heroCharacters
        .OrderBy(hero => hero.gold.amount).Reverse().Select(hero => ($"{hero.displayName} - {hero.gold.amount}", false));
}
