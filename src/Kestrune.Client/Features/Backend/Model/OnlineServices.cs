/*
 * Builds the online components by hand and passes each one what its constructor needs, so a
 * provider has to be created before the component that takes it.
 */
namespace Kestrune.FeatureBackend.Model;

/// <summary>Creates the client's whole online side, once. The order is the order of enabling.</summary>
public sealed class OnlineServices : GameComponent
{
    public OnlineServices(Game game) : base(game)
    {
        var components = game.components;
        var authProvider = components.AddEnabled(new GatewayAuthProvider(game));
        var userDataProvider = components.AddEnabled(new GatewayUserDataProvider(game));
        var economyDataProvider = components.AddEnabled(new GatewayEconomyDataProvider(game));
        var clientEventProvider = components.AddEnabled(new ClientEventBackend(game));
        // Kept in a variable because the region client below checks its gateway login when a call
        // is answered with 401.
        var auth = components.Add(new OnlineAuth(game, authProvider, clientEventProvider));
        components.Add(new OnlineGameData(game));
        components.Add(new OnlineUser(game, userDataProvider));
        components.Add(new OnlineEconomy(game, economyDataProvider));
        components.Add(new OnlineGateway(game, clientEventProvider));
        components.AddEnabled(new RegionServicesClient(auth, game));
    }
}
