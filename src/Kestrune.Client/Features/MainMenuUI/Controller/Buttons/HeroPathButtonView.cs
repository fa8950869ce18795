/*
 * Draws the hero path card from PlayerHeroes: portrait, progress, rarity art and the number of
 * heroes to claim. UpdateVisuals does it all, on enable and at each hero progression update.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Shows the next hero to unlock, and how near that is.</summary>
public sealed class HeroPathButtonView : LauncherBaseController
{
    internal UiImage _heroImage = null!;
    internal UiImage _backgroundImage = null!;
    internal UiImage _overlayImage = null!;
    internal UiImage _progressBar = null!;
    internal Label _progressLabel = null!;
    internal NotificationBubble _notificationBubble = null!;
    internal SpriteByRarity[] _raritySprites = [];

    private LocalPlayerData _localPlayerData = null!;
    private PlayerHeroes _playerHeroes = null!;

    public HeroPathButtonView()
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<PlayerHeroes>(found => _playerHeroes = found);
        lifecycle.onObserve += () =>
            lifecycle.Observe(_localPlayerData.heroes.events.onHeroProgressionUpdate, UpdateVisuals);
        lifecycle.onEnable += UpdateVisuals;
    }

    public void UpdateVisuals()
    {
        var next = _playerHeroes.GetNextUnlockHero();
        // With the path finished, the last unlocked hero stands in so that the card still has a
        // portrait. If there is neither, the pattern fails on null and the card stays as it was.
        if ((next ?? _playerHeroes.GetLastUnlockedHero()) is not var (codeName, requiredTokens))
            return;

        var hero = game.characterDefinitions.Get(codeName);
        var shards = _playerHeroes.GetHeroShards(codeName);
        _heroImage.Sprite = HeroSpecificAssets.Of(hero).defaultIllustration;
        // The fill is the share of the price already held: 30 tokens of 120 give 0.25.
        _progressBar.FillAmount = Scalar.InverseLerp(0, requiredTokens, shards);
        // The tokens are one purse for the whole path, so there may be more than the next hero asks for.
        _progressLabel.Text =
            next is null ? "COMPLETE" : shards >= requiredTokens ? "READY" : $"{shards}/{requiredTokens}";
        // Array.Find returns a default entry when no rarity matches. Its null sprites fail the
        // pattern, as do those of an entry half filled in, so both images change together or not
        // at all.
        if (Array.Find(_raritySprites, entry => entry.rarity == hero.rarity) is (_, { } sprite, { } overlay))
            (_backgroundImage.Sprite, _overlayImage.Sprite) = (sprite, overlay);
        _notificationBubble.SetNumber(_playerHeroes.GetClaimableHeroesCount());
    }

    public readonly record struct SpriteByRarity(HeroRarity rarity, Sprite? sprite, Sprite? overlaySprite);
}
