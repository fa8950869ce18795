using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Core.Model;

/// <summary>Carries a match's results from the master, who alone reports to the backend, to every peer.</summary>
public sealed class MatchResultCommunicationHandler : ArenaComponent
{
    private const string RpcGetPartial = nameof(RPCGetPartialEndMatchData);
    private const string RpcReceive = nameof(RPCReceiveEndMatchData);

    private OnlineGateway _onlineGateway = null!;
    private PostMatchDeferredData _deferredData = null!;

    public MatchResultCommunicationHandler(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<OnlineGateway>(gateway => _onlineGateway = gateway);
        lifecycle.AddDependency<PostMatchDeferredData>(data => _deferredData = data);
        lifecycle.onInitialize += () => game.components.TryRemove<PostMatchResult>();
        lifecycle.onObserve += () => lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC);
    }

    /// <summary>Early leavers, whom the final report leaves out.</summary>
    public HashSet<string> alreadyRewardedPlayerIds { get; } = [];

    /// <summary>
    /// Whether this peer reports the match to the backend. That report needs no room: its answer, or its time-out,
    /// brings this peer its results even when the room is lost first.
    /// </summary>
    public bool makesFinalReport { get; set; }

    /// <summary>What this peer sent to every peer, rewards and all, once the match had ended.</summary>
    private ClientMatchEndData? _sharedResults;

    /// <summary>Whether this peer has sent every peer the match's results: a master that has is done with it.</summary>
    public bool hasSharedResults => _sharedResults is not null;

    /// <summary>Whether the final report had no answer in time, so the results went out without the backend's part.</summary>
    public bool finalReportFailed { get; set; }

    /// <summary>
    /// Players named in a report that the backend is yet to answer. The backend credits a player once, and refuses a
    /// whole report that names one again, so no second report may name them meanwhile: the answer that is out is
    /// theirs.
    /// </summary>
    private readonly HashSet<string> _beingReported = [];

    /// <summary>Those whom a new report must leave out: rewarded already, or named in a report that is out.</summary>
    public IReadOnlySet<string> notToReportPlayerIds => _beingReported.Count == 0
        ? alreadyRewardedPlayerIds
        : alreadyRewardedPlayerIds.Union(_beingReported).ToHashSet();

    /// <summary>Marks the players of a report as it goes out, until <see cref="Answered"/>.</summary>
    public void Reporting(BackendMatchEndEventData report)
    {
        foreach (var player in report.players)
            _beingReported.Add(player.PlayerId);
    }

    /// <summary>The report has its answer, or will never have one that counts.</summary>
    public void Answered(BackendMatchEndEventData report)
    {
        foreach (var player in report.players)
            _beingReported.Remove(player.PlayerId);
    }

    private string? localPlayerId => game.localPlayerSessionParameters.playerId;

    public void RequestPartialEndMatchData() =>
        arena.events.SendRPC(RpcGetPartial, writer => writer.WriteString(localPlayerId));

    public void RPCGetPartialEndMatchData(string requesterId)
    {
        check(game.isMasterClient, "only master client should execute RPCGetPartialEndMatchData");

        // A leaver is still in the room until it has results, so the answer to the report that names it reaches it:
        // the final report's, sent to every peer, or that of its own earlier request.
        if (_beingReported.Contains(requesterId))
        {
            log.Low($"{requesterId} is in a report that is yet to be answered: its answer is the leaver's.");
            return;
        }

        var data = new ClientMatchEndData { requesterClientId = requesterId };
        arena.match.PopulateMatchEndData(ref data, requesterId);
        var report = MatchUtils.FilterAndConvertEventCharacterData(
            game, arena, data, player => player.playerID != requesterId, alreadyRewardedPlayerIds);
        if (report.players is [])
        {
            SendMatchResultsToClients(data, MatchUtils.NoRewards);
            return;
        }

        // The leaver waits for an answer, so it gets one even when the backend gives none.
        var isAnswered = false;
        var deadline = SyncedTime.time + SendMatchResultsToGatewayTask.TIMEOUT_SECONDS;
        lifecycle.ObserveTimer(arena.events.onTimer, () => Answer(MatchUtils.NoRewards), deadline, repeatCount: 1);
        // Only the backend's own answer frees the players named: one that comes after the leaver's time-out may still
        // credit them, and a report that named them meanwhile would be refused whole.
        Reporting(report);
        report.Send(_onlineGateway, response =>
        {
            Answered(report);
            Answer(response);
        });

        void Answer(EndMatchResponsePayload response)
        {
            if (isAnswered || !enabled)
                alreadyRewardedPlayerIds.UnionWith(response.PlayersResults.Keys);
            else
                SendMatchResultsToClients(data, response);
            isAnswered = true;
        }
    }

    public void SendMatchResultsToClients(ClientMatchEndData precalculatedData, EndMatchResponsePayload gatewayResponse)
    {
        foreach (var player in precalculatedData.characterMatchResults)
        {
            if (!gatewayResponse.PlayersResults.TryGetValue(player.playerID, out var rewards))
                continue;
            player.SetServerResult(rewards);
            alreadyRewardedPlayerIds.Add(player.playerID);
        }

        if (string.IsNullOrEmpty(precalculatedData.requesterClientId))
            _sharedResults = precalculatedData;

        arena.events.SendRPC(RpcReceive, precalculatedData.Serialize);
    }

    public void RPCReceiveEndMatchData(ClientMatchEndData data)
    {
        log.Low("[ReceiveEndMatchData]");
        NoteRewarded(data);
        if (!string.IsNullOrEmpty(data.requesterClientId) && data.requesterClientId != localPlayerId)
            return;

        // A player who leaves just as the match ends is answered twice; the first answer stands.
        if (game.components.ComponentExists<PostMatchResult>())
            return;

        log.Low("[ReceiveEndMatchData] adding post match result");
        ensure(data._characterMatchResults is not null, "received null matchResult");
        game.components.AddEnabled(new PostMatchResult(game, data, _deferredData.levels));
    }

    /// <summary>
    /// For a match whose room is lost while it ends: a guest makes its results alone, without the backend's part. The
    /// master keeps those of its own report, which reach it without the room; those it sent into the room just before
    /// it was lost never come back from it.
    /// </summary>
    public void MakeResultsUnlessReceived(ArenaQuitReason quitReason)
    {
        if (game.components.ComponentExists<PostMatchResult>())
            return;
        if (_sharedResults is { } shared)
            RPCReceiveEndMatchData(shared);
        else if (!makesFinalReport)
            RPCReceiveEndMatchData(MatchUtils.GetNewPopulatedMatchEndData(arena, quitReason));
    }

    /// <summary>
    /// Every peer learns whom the master's answers rewarded, leavers too: a peer that becomes master when the old one
    /// leaves must not name them again in its own report, which the backend would then refuse for everyone.
    /// </summary>
    private void NoteRewarded(ClientMatchEndData data)
    {
        foreach (var player in data.characterMatchResults)
        {
            if (IsReward(player.serverResult))
                alreadyRewardedPlayerIds.Add(player.playerID);
        }
    }

    // The empty list of missions that a result is read with is not the one that the unrewarded result holds.
    private static bool IsReward(EndMatchPlayerResult result) => result.Missions.Length > 0
        || result with { Missions = EndMatchPlayerResult.Zero.Missions } != EndMatchPlayerResult.Zero;

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key == RpcReceive && arena.events.IsFromMaster(key))
        {
            RPCReceiveEndMatchData(reader.ReadSerializable<ClientMatchEndData>());
        }
        else if (key == RpcGetPartial && game.isMasterClient)
        {
            reader.ReadString(out var requesterId);
            if (requesterId is not null && arena.events.Accepts(key, SpeaksFor(requesterId)))
                RPCGetPartialEndMatchData(requesterId);
        }
    }

    private bool SpeaksFor(string playerId) => arena.characters.heroCharacters.Any(hero =>
        hero.playerID == playerId && hero.ownerActor == arena.events.rpcSender?.actorNumber);
}
