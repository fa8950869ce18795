/*
 * Colours one circle for each round of a duel when the object is enabled, and does nothing in
 * other modes.
 */
namespace Kestrune.FeatureEndMatch;

/// <summary>A duel's rounds, won and lost.</summary>
public sealed class MatchResultRoundsDisplayController : MatchResultBaseController
{
    public const string WON_ROUND_ASSET_KEY = "round_green";
    public const string LOST_ROUND_ASSET_KEY = "round_red";

    internal SpriteAssetBook _podiumAssets = null!;
    internal UiImage[] _roundCircles = [];

    public MatchResultRoundsDisplayController() => lifecycle.onEnable += ShowRounds;

    /// <summary>
    /// A null circle is skipped, so the array may have empty slots.
    /// </summary>
    internal static void ShowRound(UiImage? circle, SpriteAssetBook assets, bool won)
    {
        circle?.Sprite = assets.GetAsset(won ? WON_ROUND_ASSET_KEY : LOST_ROUND_ASSET_KEY);
        circle?.SceneObject.ActiveSelf = true;
    }

    private void ShowRounds()
    {
        if (matchResult.gameMode != GameModeType.DUEL)
            return;

        // Zip stops at the shorter list: with three rounds and five circles, the last two circles
        // stay untouched. A round whose winner is not the local player is drawn as lost.
        foreach (var (round, circle) in matchResult.roundResults.Zip(_roundCircles))
            ShowRound(circle, _podiumAssets, round.winnerId == localPlayerResult.playerID);
    }
}
