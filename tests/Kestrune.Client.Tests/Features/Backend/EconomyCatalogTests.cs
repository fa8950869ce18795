/*
 * Checks that the catalog fetched through the gateway's economy provider lists the currencies
 * exposed to end users and leaves out the others.
 */
namespace Kestrune.Client.Tests;

public sealed class EconomyCatalogTests : ShellTest
{
    [Fact]
    public void The_catalog_holds_the_exposed_currencies_in_data_order()
    {
        ReadStaticData().currencies =
        [
            new("currency_silver", "Silver", exposedToEndUser: true),
            new("currency_jewels", "Jewels", exposedToEndUser: false),
            new("currency_gems", "Gems", exposedToEndUser: true),
        ];
        var economy = Add(new OnlineEconomy(Game, Add(new GatewayEconomyDataProvider(Game))));
        var (sent, answers) = (new FetchCatalogTicket(), new List<string>());

        // Success and failure write to the same list, so an error fails the comparison below. No
        // frame is stepped, so the answer must come before this call returns.
        economy.FetchAllCatalogItems(
            (ticket, items) => answers.AddRange(
                items.Select(item => $"{ticket == sent} {item.Id}/{item.AlternateIds.Single().Value}")),
            (_, error) => answers.Add(error.ToString()),
            sent);

        Assert.Equal(["True currency_silver/currency_silver", "True currency_gems/currency_gems"], answers);
    }
}
