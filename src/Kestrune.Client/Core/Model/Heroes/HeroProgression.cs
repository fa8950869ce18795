namespace Kestrune.Core.Model;

/// <summary>The way along the hero path.</summary>
public sealed class HeroProgression : GameComponent
{
    private OnlineGateway _gateway = null!;

    public HeroProgression(Game game) : base(game) =>
        lifecycle.AddDependency<OnlineGateway>(found => _gateway = found);

    public HeroUnlockPathDefinition unlockPath => game.staticData.heroPath;

    /// <summary>Spends hero tokens on the next hero of the path.</summary>
    public void UnlockHero(Action? onResult, Action? onFailure = null) => _gateway.UnlockHero(onResult, onFailure);
}
