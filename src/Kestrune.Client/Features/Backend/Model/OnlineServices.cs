namespace Kestrune.FeatureBackend.Model;

/// <summary>Creates the client's whole online side, once. The order is the order of enabling.</summary>
public sealed class OnlineServices : GameComponent
{
    public OnlineServices(Game game) : base(game)
    {
        var components = game.components;
        var economyDataProvider = components.AddEnabled(new GatewayEconomyDataProvider(game));
        components.Add(new OnlineGameData(game));
        components.Add(new OnlineEconomy(game, economyDataProvider));
    }
}
