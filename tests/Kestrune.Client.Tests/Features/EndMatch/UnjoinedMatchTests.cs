using System.Reflection;
using Kestrune.FeatureProgression.Model;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Client.Tests;

/// <summary>
/// A player whose game could not get into the match's room saw only its loading, and comes back to the menu without
/// results: the menu tells why, once it is shown, and only once.
/// </summary>
public sealed class UnjoinedMatchTests : FightTest
{
    private readonly List<(string Message, string? SubMessage)> _toasts = [];

    public UnjoinedMatchTests()
    {
        AddPlayerData();
        Game.events.onShowToastyMessage.Subscribe((_, message, subMessage, _) => _toasts.Add((message, subMessage)));
    }

    [Theory]
    [InlineData(ArenaQuitReason.RoomJoinFailed, false, true)]
    [InlineData(ArenaQuitReason.RoomJoinFailed, true, false)]
    [InlineData(ArenaQuitReason.LeaveMatchButtonPressed, false, false)]
    [InlineData(ArenaQuitReason.MasterClientSwitched, true, false)]
    public void The_menu_says_why_a_match_that_was_never_entered_is_over(
        ArenaQuitReason reason, bool wasInside, bool isTold)
    {
        var player = Spawn(isLocalHuman: true);
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = player.playerID };
        var result = new ClientMatchEndData { arenaCodeName = "Test", arenaQuitReason = reason };
        result.RetrieveClientMatchEndPlayerData(wasInside ? [player] : []);
        Add(new PostMatchResult(Game, result, new PostMatchDeferredData(Game, Arena).levels));

        Game.components.Get<MatchFlow>(mustBeEnable: false)!.LeaveWordForMenu();
        Assert.Empty(_toasts);
        Game.ShowMenuMessage();
        Game.ShowMenuMessage();

        Assert.Equal(isTold ? [(MatchFlow.JoinFailed, MatchFlow.JoinFailedHint)] : [], _toasts);
    }

    // The arena's scenes wait for the room service's lobby: a host that never reaches it is offered the restart that a
    // lost room service gets, and a headless host, which has no one to offer it to, quits as one that could not host.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_host_that_never_reaches_the_lobby_is_not_left_loading(bool isHeadless)
    {
        var offers = 0;
        Add(new RemoteRequestMonitor(Game)).requestShowErrorRestart += () => offers++;
        List<string> quits = [];
        Game.events.onQuitApplication += quits.Add;
        Game.SetHeadlessClientMode(isHeadless);
        var task = new EnsureConnectedToRoomServiceTask(Game, null);
        task.Start(0);
        Game.events.onUpdate += task.Update;
        Play(19);
        Assert.Equal((TaskState.Running, 0, 0), (task.state, offers, quits.Count));

        Play(2);
        Assert.Equal(TaskState.Failed, task.state);
        Assert.Contains(EnsureConnectedToRoomServiceTask.TimeoutMessage, Assert.Single(TakeErrors()));
        Assert.Equal(isHeadless ? 0 : 1, offers);
        Assert.Equal(
            isHeadless ? [HeadlessAutoStarter.AUTO_START_FAILED + EnsureConnectedToRoomServiceTask.TimeoutMessage] : [],
            quits);
    }

    // A headless host's room is its own to make: one that could not be made is a match that could not be hosted.
    [Theory]
    [InlineData(ArenaQuitReason.RoomJoinFailed, HeadlessAutoStarter.AUTO_START_FAILED + MatchFlow.JoinFailed)]
    [InlineData(ArenaQuitReason.GameModeFinish, "HeadlessAutoQuit")]
    public void A_headless_host_that_could_not_make_its_room_quits_as_one_that_could_not_host(
        ArenaQuitReason reason, string quit)
    {
        Add(new RemoteRequestMonitor(Game));
        Add(new OnlineGateway(Game, DispatchProxy.Create<IClientEventProvider, MatchResultsTests.Backend>()));
        Arena.components.GetOptional<PostMatchDeferredData>()!.MustEnable();
        Arena.definition.gameModeDefinition = "Sandbox";
        Game.commandLineArgs = Add(new CommandLineArgs(Game, ["-runHeadless", "-batchmode"]));
        Game.SetHeadlessClientMode(true);
        List<string> quits = [];
        Game.events.onQuitApplication += quits.Add;

        Arena.components.Remove<RealtimeNetworkRoom>();
        Arena.RequestQuit(reason);
        Play(20);

        Assert.Equal([quit], quits);
    }

    // A lesson that could not be joined leads to the next lesson, not to the menu: the menu that comes after a later
    // match must not tell of the one before it.
    [Fact]
    public void A_word_for_a_menu_that_was_passed_by_is_not_told_after_the_next_match()
    {
        Game.ShowNegativeMessageOnMenu(MatchFlow.JoinFailed, MatchFlow.JoinFailedHint);

        Game.components.Get<MatchFlow>(mustBeEnable: false)!.SetupForMatchStart(
            Arena.definition, isMaster: false, startImmediately: true);
        Game.ShowMenuMessage();

        Assert.Empty(_toasts);
    }
}
