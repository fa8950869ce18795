/*
 * On enable, looks up the local player's hero and hands its portrait to the view, along with the
 * podium type that the match rank gives.
 */
namespace Kestrune.FeatureEndMatch;

/// <summary>The player's hero, framed in the colour of the place taken.</summary>
public sealed class PostMatchCharacterFrameController : MatchResultBaseController
{
    public PostMatchCharacterFrameView view = null!;

    public PostMatchCharacterFrameController()
    {
        // No callback is needed here, because ShowHero reads the definitions through game.
        lifecycle.AddDependency<CharacterDefinitions>();
        lifecycle.onEnable += ShowHero;
    }

    private void ShowHero()
    {
        var hero = game.characterDefinitions.Get(localPlayerResult.characterCodeName);
        view.SetVisualUsingPodiumType(PodiumType.ForRank(localPlayerResult.gameModeResult.matchRank));
        view.SetCharacterPortrait(HeroSpecificAssets.Of(hero).defaultIllustration);
    }
}
