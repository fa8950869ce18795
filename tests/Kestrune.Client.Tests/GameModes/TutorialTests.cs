/*
 * Checks the survival ranking and the event waits that tutorial steps are built on: a wait counts
 * only accepted events, and it drops its subscription both when it completes and when it is
 * cancelled.
 */
using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.Client.Tests;

public sealed class TutorialTests : ShellTest
{
    [Theory]
    [InlineData("AB", "CD", "3 2 0 0")]
    [InlineData("ABCD", "A", "0 3 2 1")]
    [InlineData("ABAAC", "D", "3 2 1 0")]
    public void Heroes_rank_by_their_first_death_unless_they_stand_at_the_end(string deaths, string alive, string ranks)
    {
        List<(string Id, bool IsAlive)> players = [.. "ABCD".Select(id => ($"{id}", alive.Contains(id)))];

        var ranked = Tutorial.RankBySurvival(players, deaths.Select(id => $"{id}"));

        // Rank 0 is best. In "ABAAC" the first deaths come in the order A, B, C and later ones are
        // ignored, so D gets 0, C 1, B 2 and A 3. In "ABCD" A is alive at the end, so its death
        // does not count.
        Assert.Equal(ranks, string.Join(' ', players.Select(player => ranked[player.Id])));
    }

    [Fact]
    public void A_count_of_events_reports_only_the_accepted_ones()
    {
        var (numbers, progress) = (new Event<int>(), new List<int>());
        var counted = numbers.WaitForEventCount(2, int.IsEvenInteger, progress.Add, CancellationToken.None);

        foreach (var number in (int[])[1, 2, 3, 4])
            numbers.Invoke(number);
        // Gives the awaiting task time to finish.
        Play(0.1f);

        Assert.True(counted.IsCompletedSuccessfully);
        // Of 1 to 4 only 2 and 4 are even, so progress reports 1 and then 2.
        Assert.Equal([1, 2], progress);
        Assert.Equal(0, numbers.SubscriberCount);
    }

    [Fact]
    public void A_cancelled_wait_leaves_no_subscription()
    {
        using var step = new CancellationTokenSource();
        var (plain, events) = (new Event(), new TutorialEvents());
        Task[] waits = [plain.WaitForEvent(step.Token), events.WaitForDialogHidden(TutorialStep.None, step.Token)];

        step.Cancel();
        Play(0.1f);

        Assert.All(waits, wait => Assert.True(wait.IsCanceled));
        Assert.Equal((0, 0), (plain.SubscriberCount, events.onHideDialog.SubscriberCount));
    }
}
