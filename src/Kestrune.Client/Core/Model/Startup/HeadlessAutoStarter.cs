using Kestrune.FeatureMatchMaking.Model;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Core.Model;

/// <summary>
/// Applies the command line of a run that has no player. A headless host signs in under its own alias, and then, in
/// place of the main menu, hosts the match that its command line describes.
/// </summary>
public sealed class HeadlessAutoStarter : GameComponent
{
    /// <summary>Begins the reason for quitting when the match could not be hosted; the cause follows it.</summary>
    public const string AUTO_START_FAILED = "AutoStartFailed:";

    public const string SignInFailed = "The host could not sign in.";
    public const string VersionOutdated = "This version of the game is out of date.";
    public const string Maintenance = "The arena is closed for maintenance.";

    /// <summary>The alias of a host that the command line names none for.</summary>
    private const string DefaultAlias = "headless-host";

    private ICommandLineArgs _commandLineArgs = null!;
    private bool _hasAskedToSignIn;
    private bool _hasEnteredMatch;

    public HeadlessAutoStarter(Game game) : base(game)
    {
        lifecycle.AddDependency<ICommandLineArgs>(args => _commandLineArgs = args);
        lifecycle.onInitialize += ChooseRegion;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(game.events.onUpdate, SignInWhenAsked);

            // The notices that block the screen wait for a press that nobody will make.
            lifecycle.Observe(game.events.onVersionOutdated, () => FailBeforeMatch(VersionOutdated));
            lifecycle.Observe(game.realtimeNetwork.events.onMaintenanceModeActive, () => FailBeforeMatch(Maintenance));
        };
    }

    /// <summary>Adds what a run without a player needs, when the command line asks for one.</summary>
    public static void AddIfHeadless(Game game)
    {
        if (!game.commandLineArgs.isHeadless)
            return;
        game.SetHeadlessClientMode(true);
        game.components.AddEnabled(new HeadlessAutoStarter(game));
        game.components.AddEnabled(new HeadlessAutoLogin(game));
        game.components.AddEnabled(new HeadlessAutoEnterMatch(game));
    }

    /// <summary>Hosts the match of the command line, once; a failure quits a run without a window.</summary>
    public void EnterMatch()
    {
        if (_hasEnteredMatch)
            return;
        _hasEnteredMatch = true;
        var (arena, room, players) = (_commandLineArgs.arena, _commandLineArgs.room, _commandLineArgs.matchPlayers);
        if (string.IsNullOrEmpty(room))
        {
            AutoStartFailed("The match needs a room: give -room or -matchConfiguration.");
            return;
        }

        try
        {
            // No menu has connected to the room service.
            RoomServiceConnectionController.PlaceIfMissing();
            var matchMaking = game.components.Get<MatchMaking>();
            matchMaking.lastState = new MatchmakingState(GameModeOf(arena), "", "", game.localPlayerSessionParameters.playerId ?? "")
            {
                Status = MatchmakingStatus.Ready,
                ServerId = room,
                Room = room,
                ArenaId = arena,
                MatchedPlayers = players ?? [],
            };
            matchMaking.SetupMatch(arena, players);
        }
        catch (ArgumentException exception)
        {
            AutoStartFailed(exception.Message);
        }
    }

    private bool shouldQuitOnAutoStartFail =>
        _commandLineArgs.args.Has("batchmode") || _commandLineArgs.args.Has("nographics");

    public void AutoStartFailed(string inReason)
    {
        log.Low($"AutoStartFailed: {inReason}");
        if (!shouldQuitOnAutoStartFail)
            return;

        log.Low("Quitting due to AutoStartFailed");
        game.Quit(AUTO_START_FAILED + inReason);
    }

    // A renewed session looks at the manifest again. Once the match is under way its players play on, nobody is held
    // back by the notice, and the match still ends in its report and the quit after it.
    private void FailBeforeMatch(string cause)
    {
        if (_hasEnteredMatch || game.components.ComponentExists<Arena>())
            log.Low($"Hosting on past the notice: {cause}");
        else
            AutoStartFailed(cause);
    }

    private string GameModeOf(string? arena) =>
        game.components.Get<ArenaDefinitions>().TryGet(arena ?? "", out var definition) ? definition.gameMode : "";

    private void SignInWhenAsked()
    {
        var auth = game.components.GetOptional<OnlineAuth>();
        if (_hasAskedToSignIn || auth is null || game.metaStateMachine.currentState is not IMetaStateLogin)
            return;
        _hasAskedToSignIn = true;

        // Nobody is there to try again, and a host without a session has no match to host: it would wait for ever.
        lifecycle.Observe(auth.events.onLoginFailed, () => AutoStartFailed(SignInFailed), oneShot: true);
        game.login.SetLocalUserLoginInfo(_commandLineArgs.email is { Length: > 0 } alias ? alias : DefaultAlias);
        auth.AuthenticateWithDefaultAuthType(usedLoginScreen: true);
    }

    private void ChooseRegion()
    {
        if (_commandLineArgs.region is not { Length: > 0 } region)
            return;

        log.Low($"Using region from command line: {region}");
        game.realtimeNetwork.SetChosenRegion(region);
    }

    private void HandleEnable()
    {
        log.Low("HandleEnable");
        if (_commandLineArgs.noSound)
            game.GlobalMute();
    }
}
