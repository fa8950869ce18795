namespace Kestrune.FeatureBackend.Model;

/// <summary>Answers for the catalog at once: it is the static data's list of currencies.</summary>
public sealed class GatewayEconomyDataProvider(Game game) : GameComponent(game), IEconomyDataProvider
{
    public void FetchAllCatalogItems(Action<List<CatalogItem>> onSuccess, Action<DatabaseError> onError) => onSuccess(
    [
        .. game.staticData.currencies
            .Where(currency => currency.ExposedToEndUser)
            .Select(currency => new CatalogItem(currency.CodeName, [new CatalogAlternateId(currency.CodeName)])),
    ]);
}
