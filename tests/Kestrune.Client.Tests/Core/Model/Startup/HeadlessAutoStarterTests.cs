/*
 * Runs the automatic start of a host without a player and counts how often it mutes the sound or
 * asks to quit. `Start` wires up the network, the parsed command line and the two listeners before
 * it adds the starter. The tests then fail the start in different ways, directly, through a
 * missing room, through sign-in or through an event, and compare the quit reasons.
 */
namespace Kestrune.Client.Tests;

public sealed class HeadlessAutoStarterTests : ShellTest
{
    private readonly List<string> _quits = [];
    private int _mutes;

    /// <summary>
    /// Batch mode both mutes and quits; `-nographics` only makes a failure quit, and `-nosound`
    /// only mutes.
    /// </summary>
    [Theory]
    [InlineData("-batchmode", 1, 1)]
    [InlineData("-nographics", 0, 1)]
    [InlineData("-nosound", 1, 0)]
    [InlineData("", 0, 0)]
    public void The_command_line_mutes_and_makes_a_failed_start_quit(string option, int mutes, int quits)
    {
        var starter = Start($"-runHeadless {option}");
        starter.AutoStartFailed("no arena");

        Assert.Equal((mutes, quits), (_mutes, _quits.Count));
        // `Assert.All` passes on an empty list, so this also suits the cases that expect no quit.
        Assert.All(_quits, reason => Assert.Equal("AutoStartFailed:no arena", reason));
    }

    [Theory]
    [InlineData("-runHeadless -region north", "north")]
    [InlineData("-runHeadless", null)]
    public void A_region_on_the_command_line_is_chosen_and_without_one_the_choice_is_left_alone(
        string line, string? chosen)
    {
        // The region is on offer in both cases, so the null shows that being available is not
        // enough to be chosen.
        Start(line, new NetworkRegion
        {
            id = "north",
            readableName = "North",
            roomServiceCode = "n",
            gatewayServerUri = new("http://north.test/"),
        });
        Assert.Equal(chosen, Game.realtimeNetwork.ChosenRegion?.id);
    }

    [Fact]
    public void A_host_without_a_room_to_make_gives_up_and_quits_in_batch_mode()
    {
        var starter = Start("-runHeadless -batchmode -arena Test");
        starter.EnterMatch();
        // A second attempt must not ask to quit again: one reason is expected in the list.
        starter.EnterMatch();

        Assert.Equal(["AutoStartFailed:The match needs a room: give -room or -matchConfiguration."], _quits);
    }

    // Without a session it has no match to host, and nobody is there to try again.
    [Fact]
    public void A_host_that_cannot_sign_in_quits_in_batch_mode()
    {
        Start("-runHeadless -batchmode");
        Add(new AnalyticsRecorder(Game));
        Add(new DeferredPayloads(Game));
        // The gateway is null, so the sign-in that the login state below sets off cannot succeed.
        Add(new OnlineAuth(Game, new GatewayAuthProvider(Game), gateway: null!));
        Meta.currentState = new SigningIn();
        Play(1);

        Assert.Equal([HeadlessAutoStarter.AUTO_START_FAILED + HeadlessAutoStarter.SignInFailed], _quits);
        Assert.NotEmpty(TakeErrors());
    }

    // Their notices wait for a press that a run without a player never makes. A renewed session reads the manifest
    // again while the match is played, though: quitting then would take the match, and its report, from its players.
    [Theory]
    [InlineData(true, false, HeadlessAutoStarter.VersionOutdated)]
    [InlineData(false, false, HeadlessAutoStarter.Maintenance)]
    [InlineData(true, true, null)]
    [InlineData(false, true, null)]
    public void A_host_told_its_version_is_outdated_or_the_arena_closed_quits_in_batch_mode_unless_hosting(
        bool outdated, bool hosting, string? cause)
    {
        Start("-runHeadless -batchmode");
        // An arena in the world is what makes this run count as hosting.
        if (hosting)
            AddArena();
        if (outdated)
            Game.events.onVersionOutdated.Invoke();
        else
            Game.realtimeNetwork.events.onMaintenanceModeActive.Invoke();

        Assert.Equal(cause is null ? [] : [HeadlessAutoStarter.AUTO_START_FAILED + cause], _quits);
    }

    private HeadlessAutoStarter Start(string line, params NetworkRegion[] regions)
    {
        Game.realtimeNetwork = Add(new RealtimeNetwork(Game));
        Game.realtimeNetwork.AvailableRegions.AddRange(regions);
        // Empty entries are removed because a case with an empty option leaves a trailing space,
        // which would otherwise become an empty argument.
        Game.commandLineArgs = Add(new CommandLineArgs(Game, line.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        // Subscribed before the starter exists, so that a mute or quit raised while it is being
        // added is counted too.
        Game.events.onQuitApplication.Subscribe(_quits.Add);
        Game.events.onChangeGlobalMuteOption.Subscribe(_ => _mutes++);
        return Add(new HeadlessAutoStarter(Game));
    }

    /// <summary>
    /// Needs no members: implementing the interface is enough to mark the current state as the
    /// login.
    /// </summary>
    private sealed class SigningIn : IMetaStateLogin;
}
