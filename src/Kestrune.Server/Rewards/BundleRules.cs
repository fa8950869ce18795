namespace Kestrune.Server.Rewards;

internal static class BundleRules
{
    /// <summary>Each item of a roll comes with its own chance in a hundred; those of a pick are weights.</summary>
    private const int RollChancesOutOf = 100;

    public static void GiveBundle(this Player player, NumberedBundleDefinition reward) =>
        player.GiveBundle(reward.BundleId, reward.Amount);

    /// <summary>Opens a number of the bundle. An empty name stands for no reward.</summary>
    public static void GiveBundle(this Player player, string? name, long count)
    {
        if (string.IsNullOrEmpty(name) || count <= 0)
            return;

        var bundle = player.Data.Bundles[name];
        if (bundle.Type == BundleType.All)
        {
            // Opened once and multiplied: twenty points for a random hero all go to the same hero.
            foreach (var item in bundle.ItemData)
                player.GiveItem(item.Type, item.Id, DrawAmount(item, player.Random) * count);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            foreach (var item in DrawItems(bundle, player.Random))
                player.GiveItem(item.Type, item.Id, DrawAmount(item, player.Random));
        }
    }

    private static IEnumerable<IImmutableBundleItem> DrawItems(Bundle bundle, Random random)
    {
        if (bundle.Type == BundleType.Roll)
            return bundle.ItemData.Where(item => random.Next(RollChancesOutOf) < item.Chance);

        var ticket = random.Next(bundle.ItemData.Sum(item => item.Chance));
        return bundle.ItemData.SkipWhile(item => (ticket -= item.Chance) >= 0).Take(1);
    }

    /// <summary>The fixed amount, or one between low and high that is as often below the tilt as above.</summary>
    private static long DrawAmount(IImmutableBundleItem item, Random random)
    {
        if (item.High <= item.Low)
            return item.Amount;

        var middle = item.TiltedAverage > 0
            ? Math.Clamp(item.TiltedAverage, item.Low, item.High)
            : (item.Low + item.High) / 2;
        var end = random.Next(2) == 0 ? item.Low : item.High;
        return (long)MathF.Round(float.Lerp(middle, end, random.NextSingle()));
    }
}
