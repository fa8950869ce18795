using Cobbleset.Client;
using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.Orvel.BattlePass.API.Client;
using Kestrune.Orvel.Client;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;
using Kestrune.Orvel.Match.API.Client;
using Kestrune.Orvel.Progression.API.Client;

namespace Kestrune.FeatureBackend.Model;

/// <summary>
/// Where the game meets the backend's HTTP client: each answer becomes events first, then a callback.
/// </summary>
public sealed partial class ClientEventBackend : GameComponent, IClientEventProvider
{
    public const string GameServerVersionOrAliasHeaderName = GatewayHttpClient.VersionHeader;

    // It holds the session's cookie, so it outlives any change of gateway.
    private readonly HttpMessageHandler _connection;

    private APIClient _apiClient = null!;
    private RealtimeNetwork _realtimeNetwork = null!;
    private OnlineGameData _onlineGameData = null!;

    /// <summary>The setup last pushed, until the backend has taken it; an older one must not undo it.</summary>
    private GameplaySetupPatch? _unconfirmedSetup;

    private bool _setupFailed;
    private int _setupPushes;

    /// <summary>
    /// The menu lessons and tutorial matches recorded as played whose record the backend has not had, for want of an
    /// answer or turned away for the moment.
    /// </summary>
    private readonly HashSet<TutorialRecord> _unsentTutorials = [];

    /// <summary>
    /// The menu lessons and tutorial matches whose record the backend has taken since the sign-in. A profile asked for
    /// before one was taken may come after its answer, and would undo it; one asked for later lists it already.
    /// </summary>
    private readonly HashSet<TutorialRecord> _takenTutorials = [];

    private OwedTutorialRecords? _owedRecords;

    /// <summary>How many sign-ins have begun; an answer to a request from before the last one is the last account's.</summary>
    private int _signIns;

    /// <summary>
    /// Set once the backend is disabled, as the game it serves is at a restart. From then on it sends nothing and
    /// drops the answers still to come: they would be acted on beside the game after it, perhaps signed in as another
    /// account.
    /// </summary>
    private bool _closed;

    public ClientEventBackend(Game game, HttpMessageHandler? connection = null) : base(game)
    {
        _connection = game.session.Connect(connection);
        game.components.AddEnabled(new MatchMaking(game));
        DependsOnGameComponent<NetworkRegionAppliedGate>();
        lifecycle.AddDependency<RealtimeNetwork>(found => _realtimeNetwork = found);
        lifecycle.AddDependency<OnlineGameData>(found => _onlineGameData = found);
        lifecycle.onDisable += () => _closed = true;
    }

    public BackendEvents events { get; } = new();

    /// <summary>
    /// The signed-in player's requests, for tools that change the account behind the game's back: its cheats among
    /// them, which the backend decides whether to answer.
    /// </summary>
    internal APIClient apiClient => Api;

    /// <summary>Every menu lesson and tutorial match of the account whose record is unsent or still on its way.</summary>
    private OwedTutorialRecords OwedRecords => _owedRecords ??= new(World.Current.Data);

    private BattlepassDefinition Season => Battlepass.SelectDefinitionFromTitleData(game)
        ?? throw new InvalidOperationException("No battle pass season is running.");

    private APIClient Api => _closed
        ? throw new InvalidOperationException("The backend of a game that has been shut down sends nothing.")
        : _apiClient;

    public void SetGatewayUri(Uri gatewayUri) =>
        _apiClient = new APIClient(GatewayHttpClient.Create(World.Current.Options.Version, gatewayUri, _connection));

    public void ClaimBattlepassReward(
        int levelIndex, bool isPremium, Action<NotificationsResponsePayload> onResult, Action? onFailure) =>
        SendAndFetchProfile(
            Api.BattlePass.ClaimBattlePassTierRewardAsync(
                Season.basic.codeName, levelIndex, isPremium ? BattlePassTrack.premium : BattlePassTrack.free),
            onResult, onFailure);

    public void ClaimLevelReward(int index, Action<NotificationsResponsePayload> onResult, Action? onFailure) =>
        SendForProfile(Api.Progression.ClaimLevelRewardAsync(index), onResult, onFailure);

    public void EndMatch(
        string gameModeCodeName, string gameModeXpTableCodeName, string gameModeTrophyTableCodeName,
        string? winningTeamName, DateTimeOffset matchStart, List<EndMatchPlayerData> players,
        Action<ResponsePayload<EndMatchResponsePayload>>? onResult, Action? onFailure) =>
        SendAndCallBack(
            Api.Match.EndMatchAsync(new EndMatchData(
                gameModeCodeName, gameModeXpTableCodeName, gameModeTrophyTableCodeName, winningTeamName, matchStart,
                [.. players])),
            onResult, onFailure);

    public void BuyHeroUnlock(string heroCodeName, Action<NotificationsResponsePayload>? onResult, Action? onFailure) =>
        SendForProfile(Api.Hero.BuyHeroAsync(heroCodeName), onResult, onFailure);

    public void UnlockHero(Action? onResult, Action? onFailure)
    {
        var hero = game.components.Get<PlayerHeroes>().GetNextUnlockHero()
            ?? throw new InvalidOperationException("Every hero of the path is unlocked.");
        SendForProfile(Api.Hero.UnlockNextHeroOnPathAsync(hero.codeName), _ => onResult?.Invoke(), onFailure);
    }

    public void UpgradeHero(string heroCodeName, Action<NotificationsResponsePayload>? onResult, Action? onFailure) =>
        SendForProfile(Api.Hero.LevelUpHeroAsync(heroCodeName), onResult, onFailure);

    public void RerollHero(string heroCodeName, Action<NotificationsResponsePayload>? onResult) =>
        throw new NotImplementedException("Reroll backend not yet implemented");

    public void UpgradeAbility(string abilityCodeName, Action? onResult, Action? onFailure) =>
        SendForProfile(Api.Ability.LevelUpAbilityAsync(abilityCodeName), _ => onResult?.Invoke(), onFailure);

    public void BuyUnlockBattlepassPremium(Action? onResult, Action? onFailure) => SendAndFetchProfile(
        Api.BattlePass.BuyBattlePassPremiumAsync(Season.basic.codeName), _ => onResult?.Invoke(), onFailure);

    public void BuySkipBattlepassTier(Action? onResult, Action? onFailure)
    {
        // Levels count from 1 and tiers from 0, so the level reached is the index of the next tier.
        var nextTier = Season.LevelOf(game.localPlayerData.battlepass.progression);
        SendAndFetchProfile(
            Api.BattlePass.BuyBattlePassTierSkipAsync(Season.basic.codeName, nextTier),
            _ => onResult?.Invoke(), onFailure);
    }

    public void RequestMissions() => SendAndCallBack(
        Api.BattlePass.GetBattlePassMissionsAsync(Season.basic.codeName),
        response => UpdateLocalUserData(GatewayDataUpdateUtil.GetDataUpdateFromMissionsResponse(response, game)));

    public void ClaimDailyReward(
        string calendarCodeName, Action<NotificationsResponsePayload> onResult, Action? onFailure) =>
        SendForProfile(Api.DailyReward.ClaimDailyRewardAsync(calendarCodeName), onResult, onFailure);

    public void ClaimTrophyRoadMilestoneReward(
        int cumulativeIndex, Action<NotificationsResponsePayload> onResult, Action? onFailure) =>
        SendAndFetchProfile(
            Api.Trophies.ClaimTrophyRoadMilestoneRewardAsync(cumulativeIndex), onResult, onFailure);

    public void RequestUserData(Action? onResult, Action? onFailure = null) => SendAndCallBack(
        Api.Authentication.GetSelfAsync(),
        profile =>
        {
            HandleProfile(profile);
            onResult?.Invoke();
        },
        onFailure);

    public void UpdateUserDisplayName(
        string newName, Action<NotificationsResponsePayload> onResult, Action? onFailure) =>
        SendAndCallBack(
            Api.Progression.ChangeDisplayNameAsync(newName),
            response => HandleNotificationsResult(response, onResult), onFailure);

    public void SetFlag(uint flag) => SendAndForget(Api.ClientStorage.SetFlagAsync(flag));
    public void ClearFlag(uint flag) => SendAndForget(Api.ClientStorage.ClearFlagAsync(flag));

    public void SetMenuTutorialComplete(string tutorialName) => Record(TutorialRecord.MenuLesson(tutorialName));

    public void SetFtueMapComplete(string mapName) => Record(TutorialRecord.Match(mapName));

    /// <summary>
    /// A record that never reached the backend is sent again with the next profile that comes, since that one shows the
    /// server is back: lost, it would give the lesson or the match again at the next start. So is one turned away for
    /// the moment (an ended session, a server in trouble, too many requests); one the backend refused is dropped. Until
    /// it is taken or refused, the record is also kept on disk for the account, whose next sign-in sends it, so quitting
    /// loses nothing. A record still on its way at a new sign-in is the last account's, and waits in its file for that
    /// account.
    /// </summary>
    private void Record(TutorialRecord record)
    {
        _unsentTutorials.Remove(record);
        // On disk before the request leaves, for a quit while it is on its way.
        OwedRecords.Add(record);
        var signIn = _signIns;
        var request = record.Of == TutorialRecord.Kind.Match
            ? Api.Progression.CompleteFtueTutorialAsync(record.Name)
            : Api.Progression.CompleteMenuTutorialAsync(record.Name);
        SendAndCallBack(request, _ => Settle(taken: true), () =>
        {
            if (signIn != _signIns)
                return;
            var failure = request.Exception?.InnerException;
            if (!IsForTheMoment(failure))
            {
                Settle(taken: IsUnreadableSuccess(failure));
                return;
            }

            // Another send of it may have been taken in the meantime.
            _unsentTutorials.Add(record);
            OwedRecords.Add(record);
        });

        void Settle(bool taken)
        {
            if (signIn != _signIns)
                return;
            if (taken)
                _takenTutorials.Add(record);
            OwedRecords.Remove(record);
        }
    }

    /// <summary>Whether the backend answered with a success whose body is empty or cannot be read.</summary>
    private static bool IsUnreadableSuccess(Exception? failure) =>
        failure is InvalidHttpResponsePayloadException or APIErrorException { StatusCode: null };

    /// <summary>Whether a request that failed that way may well succeed when it is sent again.</summary>
    /// <remarks>A success whose body is unreadable has reached the backend all the same.</remarks>
    private static bool IsForTheMoment(Exception? failure) => failure switch
    {
        APIErrorException refusal => refusal.StatusCode is 401 or 408 or 429 or >= 500,
        InvalidHttpResponsePayloadException => false,
        _ => true,
    };

    /// <summary>
    /// A setup that never reached the backend, or was turned away for the moment, stays the player's choice: it is sent
    /// again with the next profile that comes, since that one shows the server is back, and meanwhile the profiles'
    /// older mode and loadout are ignored. A setup the backend refused is dropped, and its profile is fetched so the
    /// player has the server's again.
    /// </summary>
    public void PushGameplayData(GameplaySetupPatch gameplaySetupPatch)
    {
        var push = ++_setupPushes;
        (_unconfirmedSetup, _setupFailed) = (gameplaySetupPatch, false);
        var request = Api.Progression.PatchGameplaySetupAsync(gameplaySetupPatch);
        SendAndCallBack(
            request,
            _ =>
            {
                if (push == _setupPushes)
                    _unconfirmedSetup = null;
            },
            () =>
            {
                if (push != _setupPushes)
                    return;
                if (IsForTheMoment(request.Exception?.InnerException))
                {
                    _setupFailed = true;
                    return;
                }

                _unconfirmedSetup = null;
                RequestUserData(onResult: null);
            });
    }

    /// <summary>
    /// A pending setup, as an unsent record, belongs to the session it was made in; a new sign-in takes its own
    /// profile, and the answers still to come to the last account's setups and records change nothing.
    /// </summary>
    private void ForgetLastSignIn()
    {
        (_setupPushes, _signIns) = (_setupPushes + 1, _signIns + 1);
        (_unconfirmedSetup, _setupFailed) = (null, false);
        _unsentTutorials.Clear();
        _takenTutorials.Clear();
        OwedRecords.SignOut();
    }

    /// <summary>
    /// What the account left owed at its last run is sent with its first profile, which also shows those lessons and
    /// matches as played: the menus and the launcher read that profile before any answer could tell them.
    /// </summary>
    private void TakeUpOwedRecords(string? account)
    {
        if (string.IsNullOrEmpty(account))
            return;
        OwedRecords.SignIn(account);
        _unsentTutorials.UnionWith(OwedRecords.Records);
    }

    /// <summary>For answers that carry the changed profile.</summary>
    private void SendForProfile(
        Task<WithNotificationsResponsePayload<PrivatePlayerProfileView>> request,
        Action<NotificationsResponsePayload>? onResult, Action? onFailure) => SendAndCallBack(
        request,
        response =>
        {
            if (response.Data is not null)
                HandleProfile(response.Data);
            HandleNotificationsResult(response, onResult);
        },
        onFailure);

    /// <summary>For answers that do not. The change has happened, so it is reported even if the fetch fails.</summary>
    private void SendAndFetchProfile(
        Task<NotificationsResponsePayload> request, Action<NotificationsResponsePayload>? onResult,
        Action? onFailure) =>
        SendAndCallBack(
            request,
            response =>
            {
                var report = () => HandleNotificationsResult(response, onResult);
                RequestUserData(report, onFailure: report);
            },
            onFailure);

    private void SendAndForget<T>(Task<T> request) => SendAndCallBack(request, onResult: null);

    /// <summary>
    /// The request is already on its way; a renewal that falls due runs beside it. A closed backend drops the answer.
    /// </summary>
    private void SendAndCallBack<T>(Task<T> request, Action<T>? onResult, Action? onFailure = null)
    {
        Finish().Forget();

        async Task Finish()
        {
            await RefreshAuthToken();
            T response;
            try
            {
                response = await request;
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, this);
                if (!_closed)
                    onFailure?.Invoke();
                return;
            }

            if (!_closed)
                onResult?.Invoke(response);
        }
    }

    private PartialUserDataUpdate HandleProfile(PrivatePlayerProfileView profile, bool signsIn = false)
    {
        var update = GatewayDataUpdateUtil.GetDataUpdateFromFullProfile(profile, game);
        if (_unconfirmedSetup is { } unconfirmed)
        {
            if (unconfirmed.GameModeId is not null)
                update.gameModeSelection = null;
            if (unconfirmed.AbilitiesId is not null)
                update.equippedAbilities = null;
            if (_setupFailed)
                PushGameplayData(unconfirmed);
        }

        ShowOwedAsPlayed(update, signsIn);
        foreach (var unsent in _unsentTutorials.ToArray())
            Record(unsent);

        UpdateLocalUserData(update);
        return update;
    }

    /// <summary>
    /// The profile replaces what the player has played, so without them a record still owed, or taken after the profile
    /// was asked for, would undo its lesson or match. A profile that lists none leaves what was played as it was, the
    /// owed ones among it; only at a sign-in is there nothing to leave, and the account has played none but these.
    /// </summary>
    private void ShowOwedAsPlayed(PartialUserDataUpdate update, bool signsIn)
    {
        foreach (var record in OwedRecords.Records.Concat(_takenTutorials))
        {
            if (record.Of == TutorialRecord.Kind.Match)
            {
                if (update.userJourneyData is null && signsIn)
                    update.userJourneyData = UserJourneyData.CreateEmpty();
                update.userJourneyData?.ftueMapsCompleted.Add(record.Name);
                continue;
            }

            if (update.menuTutorialProgression is null && signsIn)
                update.menuTutorialProgression = [];
            if (update.menuTutorialProgression is { } played && !played.Contains(record.Name))
                played.Add(record.Name);
        }
    }

    private void UpdateLocalUserData(PartialUserDataUpdate update) => events.onDataFromGateway.Invoke(update);

    private void HandleNotificationsResult(
        NotificationsResponsePayload payload, Action<NotificationsResponsePayload>? onResult)
    {
        events.onEconomyChangesFromBackend.Invoke(
            [.. payload.Notifications?.GaveItems ?? []], [.. payload.Notifications?.RemovedItems ?? []]);
        onResult?.Invoke(payload);
    }
}
