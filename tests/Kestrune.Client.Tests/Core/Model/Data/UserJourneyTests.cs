/*
 * Checks how the user journey turns a list of completed entry names into the next tutorial map,
 * its bots and its answers on forcing, retrying and cancelling. The constructor puts three maps
 * into the static data, and each test then calls SignIn, which queues a full profile, creates the
 * player data and fills _journey; nothing may read _journey before that. Requests that the journey
 * raises afterwards land in _reported and _flagsSet, so a test can see what would be stored as
 * well as what is answered.
 */
using Kestrune.GameModeTutorial;

namespace Kestrune.Client.Tests;

public sealed class UserJourneyTests : ShellTest
{
    private const string Fixed = LocalPlayerDataUserJourney.FIXED_POST_FTUE_ARENA;

    private readonly List<string> _reported = [];
    private readonly List<LocalPlayerDataKeys> _flagsSet = [];
    private LocalPlayerDataUserJourney _journey = null!;

    public UserJourneyTests()
    {
        // Second is the only map that allows cancelling, and its bots are null rather than an
        // empty list, so the rows below also show that null comes out as no bots.
        ReadStaticData().tutorialTitleJourney.mapSequence =
        [
            new("First", allowMatchmakingCancel: false, ["A", "B"]),
            new("Second", allowMatchmakingCancel: true, null),
            new("Third", allowMatchmakingCancel: false, ["C"]),
        ];
        Add(new OnlineEconomy(Game, Add(new GatewayEconomyDataProvider(Game))));
    }

    // The answers before the next match, for a player who has completed these entries.
    [Theory]
    [InlineData("", 0, true, true, true, "First", false, false, "A B")]
    [InlineData("First", 1, false, true, true, "Second", true, true, "")]
    [InlineData("First Second", 2, false, true, true, "Third", false, false, "C")]
    [InlineData("Second", 1, false, true, true, "First", true, false, "")]
    [InlineData("First Second Third", 3, false, false, true, "First", false, true, "")]
    [InlineData("First Second Third FTUE-Post-01", 4, false, false, true, "First", false, true, "")]
    [InlineData("First Second Third FTUE-Post-01 FTUE-Post-01-2", 5, false, false, false, "First", false, true, "")]
    public void The_journey_goes_by_its_maps_in_order_and_then_by_the_count_of_matches(
        string completed, int matches, bool forced, bool inTutorial, bool inEarlyMatches, string next, bool retry,
        bool cancellable, string bots)
    {
        // RemoveEmptyEntries turns the "" row into no entries at all. Without it the split would
        // give one empty name, which would be signed in as a completed entry.
        SignIn(completed.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        // The next map is the first one not yet completed, not the one at the index of the count:
        // with only Second done the count is 1, yet First comes next. Once all three are done the
        // name falls back to First, but the match is cancellable although First itself forbids it.
        Assert.Equal(
            (matches, forced, inTutorial, inEarlyMatches, next, retry, cancellable, bots),
            (_journey.MatchesCompleted, _journey.ForceFTUE, _journey.InFTUE, _journey.InFtueOrPostFtueMatches,
                _journey.GetNextTutorialArenaName(), _journey.ShouldForceRetry(), _journey.IsNextMapCancellable,
                string.Join(' ', _journey.GetRequiredBotsForStartingMatch())));
        Assert.Equal(!cancellable, _journey.IsNextMapForced);
    }

    // Data without a journey: nothing is a tutorial, and the first match is searched for like any other.
    [Fact]
    public void Without_a_journey_no_match_is_a_tutorial_one()
    {
        // Replaces the constructor's three maps before SignIn creates the player data.
        Game.staticData.tutorialTitleJourney.mapSequence = [];
        SignIn();

        Assert.Equal(
            (false, false, true, 0),
            (_journey.ForceFTUE, _journey.InFTUE, _journey.IsNextMapCancellable,
                _journey.GetRequiredBotsForStartingMatch().Count));
    }

    [Fact]
    public void Each_match_on_the_fixed_arena_is_recorded_under_a_name_of_its_own_and_the_end_is_stored_once()
    {
        // Two entries are there from the start, Third adds one and the fixed arena three, which
        // makes the 6 matches at the end. The repeats get the suffixes -2 and -3, since the same
        // name three times could not be told apart in the stored list.
        SignIn("First", "Second");

        _journey.CompleteTutorialArena("Third");
        foreach (var _ in Enumerable.Range(0, 3))
            _journey.CompleteTutorialArena(Fixed);

        Assert.Equal(["Third", Fixed, $"{Fixed}-2", $"{Fixed}-3"], _reported);
        Assert.Equal([LocalPlayerDataKeys.FTUE_COMPLETE], _flagsSet);
        Assert.True(_journey.HasCompletedTutorialJourney());
        Assert.Equal(6, _journey.MatchesCompleted);
    }

    [Fact]
    public void A_profile_replaces_the_completed_matches_only_when_it_names_them()
    {
        SignIn("First", "Second");
        var data = Game.localPlayerData;

        // userJourneyData is left unset here, which keeps the two entries even though the profile
        // is a full one. The empty list in the next update does name the matches, and so resets
        // the count to 0.
        data.events.onUserDataChanged.Invoke(new PartialUserDataUpdate { isFullProfile = true });
        Assert.Equal(2, _journey.MatchesCompleted);

        data.events.onUserDataChanged.Invoke(new PartialUserDataUpdate
        {
            isFullProfile = true,
            userJourneyData = new([]),
        });
        Assert.Equal((0, "First"), (_journey.MatchesCompleted, _journey.GetNextTutorialArenaName()));
        // Entries that arrive with a profile are taken over without being reported back as newly
        // completed.
        Assert.Empty(_reported);
    }

    /// <summary>
    /// The payload has to be queued before LocalPlayerData is created. The handlers are attached
    /// after that, so requests raised during creation are not recorded.
    /// </summary>
    private void SignIn(params string[] completed)
    {
        Add(new DeferredPayloads(Game)).AddPayload(DeferredPayloadId.userReadOnly, new PartialUserDataUpdate
        {
            isFullProfile = true,
            userJourneyData = new([.. completed]),
            clientStorageFlags = [],
        });
        var data = Add(new LocalPlayerData(Game));
        data.events.requestSetFtueMapComplete += _reported.Add;
        data.events.requestSetFlag += _flagsSet.Add;
        _journey = data.userJourney;
    }
}
