/*
 * Joins the season's static definition with the player's progression, and guards what the player
 * can do with them. The definition is chosen on initialization, while the progression is read from
 * the local player data at each access. Claims and purchases pass through isOpen first and then go
 * to the online gateway, by way of the reward notifier or the waiting screen.
 */
using Kestrune.FeatureRewards.Model;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.FeatureBattlepass.Model;

/// <summary>The player's place in the running season.</summary>
public sealed class Battlepass : MetaComponent
{
    private LocalPlayerData _localPlayerData = null!;

    public Battlepass(Game game, MetaComponentsContainer metaContainer) : base(game, metaContainer)
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.onInitialize += () => definition = SelectDefinitionFromTitleData(game);
    }

    /// <summary>None between seasons.</summary>
    public BattlepassDefinition? definition { get; private set; }

    public BattlepassProgression progression => _localPlayerData.battlepass.progression;

    /// <summary>The index of the current tier, from 0.</summary>
    public int currentLevel => definition is null ? 0 : definition.LevelOf(progression) - 1;

    /// <summary>Whether the feature is unlocked and its season has not run out.</summary>
    public bool isOpen => Clock.UtcNow <= definition?.endDate.dateTime
        && _localPlayerData.featureLocking.IsFeatureUnlocked(nameof(GameFeature.BattlePass));

    /// <summary>
    /// Without a definition isOpen is false, since a comparison with null is false, so the
    /// definition can be read here unchecked.
    /// </summary>
    public int claimableCount => isOpen ? definition!.ClaimableCount(progression) : 0;

    private OnlineGateway gateway => game.components.Get<OnlineGateway>();

    /// <summary>The season that is running now.</summary>
    public static BattlepassDefinition? SelectDefinitionFromTitleData(Game game)
    {
        var now = Clock.UtcNow;
        // Both ends are inclusive, and where seasons overlap the first in the list wins.
        var season = game.staticData.battlepasses
            .FirstOrDefault(pass => pass.startDate.dateTime <= now && now <= pass.endDate.dateTime);
        if (season is null)
            EngineLog.Warning("Could not find valid BattlepassDefinition for current date inside TitleData.");
        return season;
    }

    /// <summary>
    /// Returns false without sending anything unless the prize is ready by the local data. The
    /// definition is read only after isOpen has shown that there is one.
    /// </summary>
    public bool TryClaimBattlepassReward(int tier, bool isPremium) =>
        isOpen && definition!.StateOf(tier, isPremium, progression) == PrizeState.Ready
        && game.components.Get<RewardNotifier>().Claim(
            (granted, failed) => gateway.ClaimBattlepassReward(tier, isPremium, granted, failed),
            bundleName: definition.RewardOf(tier, isPremium).Bundle);

    public void BuyPremium(Action onBought) => Buy(gateway.BuyUnlockBattlepassPremium, onBought);

    public void BuyNextTier() => Buy(gateway.BuySkipBattlepassTier, onBought: null);

    /// <summary>
    /// Outside an open season nothing is sent and the callback does not run.
    /// </summary>
    private void Buy(Action<Action, Action> send, Action? onBought)
    {
        if (isOpen)
            game.components.Get<WaitingUIController>().Run(send, onBought);
    }
}
