using System.Net;
using Kestrune.Orvel.Matchmaking.Client;
using Kestrune.Orvel.Matchmaking.Client.API;

namespace Kestrune.FeatureBackend.Model;

/// <summary>Reaches the matchmaking service of the applied region.</summary>
public sealed class RegionServicesClient : GameComponent
{
    private readonly OnlineAuth _onlineAuth;
    private readonly HttpMessageHandler _handler;
    private KestruneRegionClient _regionClient;
    private IDisposable? _regionSubscription;

    /// <param name="handler">Sends in place of the game's own connection, within its session all the same.</param>
    public RegionServicesClient(OnlineAuth onlineAuth, Game game, HttpMessageHandler? handler = null) : base(game)
    {
        _handler = game.session.Connect(handler);
        _onlineAuth = onlineAuth;
        _regionClient = ClientFor(null);
        lifecycle.AddDependency<RealtimeNetwork>(FollowRegion);
    }

    public Task<GetMatchmakingStateResponse> GetMatchmakingStateAsync(CancellationToken token = default) =>
        WithRetry(() => _regionClient.GetMatchmakingStateAsync(token));

    public Task<JoinMatchmakingResponse> JoinMatchmakingAsync(
        string queueId, JoinMatchmakingRequest request, CancellationToken token = default) =>
        WithRetry(() => _regionClient.JoinMatchmakingAsync(queueId, request, token));

    public Task<LeaveMatchmakingResponse> LeaveMatchmakingAsync(CancellationToken token = default) =>
        WithRetry(() => _regionClient.LeaveMatchmakingAsync(token));

    /// <summary>
    /// Leaves as <see cref="LeaveMatchmakingAsync"/> does, also once the game has been shut down: the server took its
    /// search after that, and knows it by the game's own session.
    /// </summary>
    public Task<LeaveMatchmakingResponse> LeaveMatchmakingAfterShutDownAsync() =>
        game.session.SendOwed(() => LeaveMatchmakingAsync());

    // An HTTP client's address is fixed by its first request, so each region gets its own over the one handler.
    private KestruneRegionClient ClientFor(Uri? address) =>
        new(new HttpClient(_handler, disposeHandler: false) { BaseAddress = address });

    private void FollowRegion(RealtimeNetwork network)
    {
        _regionSubscription?.Dispose();
        _regionSubscription =
            network.events.selectedRegion.Subscribe(region => _regionClient = ClientFor(region.matchmakingServerUri));
    }

    private async Task<T> WithRetry<T>(Func<Task<T>> call)
    {
        try
        {
            return await call();
        }
        catch (HttpRequestException exception) when (exception.StatusCode == HttpStatusCode.Unauthorized)
        {
            if (!_onlineAuth.GatewayLoggedIn)
                error("You must authenticate with gateway before making request to the Region servers.");
            return await call();
        }
    }
}
