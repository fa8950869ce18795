/*
 * Forwards a catalog fetch to the provider and returns the caller's own ticket with the items or
 * the error, so answers can be matched to requests.
 */
namespace Kestrune.FeatureBackend.Model;

public sealed class OnlineEconomy(Game game, IEconomyDataProvider economyDataProvider) : GameComponent(game)
{
    public void FetchAllCatalogItems(
        Action<FetchCatalogTicket, List<CatalogItem>> onSuccess,
        Action<FetchCatalogTicket, DatabaseError> onError,
        FetchCatalogTicket ticket) =>
        economyDataProvider.FetchAllCatalogItems(items => onSuccess(ticket, items), error => onError(ticket, error));
}
