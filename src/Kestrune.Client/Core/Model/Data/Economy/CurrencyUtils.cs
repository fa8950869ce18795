/*
 * Converts between currency code names and the string ids that balances are kept under, using one
 * written table and a second one reversed from it.
 */
namespace Kestrune.Core.Model;

public enum CurrencyCodeName
{
    Jewels = 100,
    Gems = 101,
    Silver = 102,
}

public static class CurrencyUtils
{
    public const string JEWELS_ID = "currency_jewels";
    public const string GEMS_ID = "currency_gems";
    public const string SILVER_ID = "currency_silver";

    private static readonly Dictionary<CurrencyCodeName, string> idsByCodeName = new()
    {
        [CurrencyCodeName.Jewels] = JEWELS_ID,
        [CurrencyCodeName.Gems] = GEMS_ID,
        [CurrencyCodeName.Silver] = SILVER_ID,
    };

    /// <summary>
    /// Must stay below idsByCodeName: static fields are initialised in textual order, and the
    /// generator reads that table.
    /// </summary>
    private static readonly Dictionary<string, CurrencyCodeName> codeNamesById = GenerateCodeNameByID();

    public static string? CurrencyCodeNameToID(CurrencyCodeName codeName) => idsByCodeName.GetValueOrDefault(codeName);

    /// <returns>0 for an id that is none of the three.</returns>
    public static CurrencyCodeName CurrencyIdToCodeName(string id) => codeNamesById.GetValueOrDefault(id);

    /// <summary>
    /// A code name without an id counts as a balance of 0.
    /// </summary>
    public static int GetCurrencyAmount(LocalPlayerData playerData, CurrencyCodeName currencyCodeName) =>
        CurrencyCodeNameToID(currencyCodeName) is { } id ? playerData.economy.BalanceOf(id) : 0;

    /// <summary>
    /// Builds a new dictionary on each call, and throws if two currencies share an id, because the
    /// ids become keys.
    /// </summary>
    public static Dictionary<string, CurrencyCodeName> GenerateCodeNameByID() =>
        idsByCodeName.ToDictionary(entry => entry.Value, entry => entry.Key);
}
