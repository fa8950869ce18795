/*
 * Keeps OnlineEconomy unaware of where the catalog's items come from.
 */
namespace Kestrune.FeatureBackend.Model;

public interface IEconomyDataProvider
{
    void FetchAllCatalogItems(Action<List<CatalogItem>> onSuccess, Action<DatabaseError> onError);
}
