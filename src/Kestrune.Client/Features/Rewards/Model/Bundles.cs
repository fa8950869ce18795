using Bundle = Kestrune.Orvel.StaticData.Definitions.Bundle;

namespace Kestrune.FeatureRewards.Model;

/// <summary>What each named reward contains.</summary>
public sealed class Bundles(Game game) : GameComponent(game)
{
    private readonly Dictionary<string, Bundle> _bundles = [];

    public void AddBundle(Bundle bundle) => _bundles.Add(bundle.Name, bundle);

    public Bundle? GetBundle(string? name) => name is null ? null : _bundles.GetValueOrDefault(name);
}
