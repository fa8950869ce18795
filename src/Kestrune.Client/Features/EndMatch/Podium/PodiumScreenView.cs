/*
 * Carries what the podium screens share: before one is shown, the derived class seats the players
 * through FillPodium and Seat, and a fanfare and confetti follow if CelebratesLocalPlayer allows
 * them. The match flow, the definitions and the result come in with Data. Proceed leaves the
 * podium by setting a trigger on that flow; it does not close the screen itself.
 */
namespace Kestrune.FeatureEndMatch;

/// <summary>The best of a match on their plinths, until the player goes on.</summary>
public abstract class PodiumScreenView : ViewBase<PodiumScreenView.Data>
{
    internal SpriteAssetBook _podiumAssets = null!;
    internal SceneObject _winnersLabel = null!;

    /// <summary>The text of <see cref="_winnersLabel"/>.</summary>
    internal Label _winnersTitle = null!;
    internal UiImage[] _rounds = [];
    internal AudioEventData? _podiumsAppearanceSound;

    protected ClientMatchEndData matchResult => data.postMatchResult.data;

    /// <summary>
    /// A round index outside _rounds passes null to ShowRound, where plain indexing would throw.
    /// </summary>
    public void SetRound(int roundIndex, bool won) =>
        MatchResultRoundsDisplayController.ShowRound(_rounds.ElementAtOrDefault(roundIndex), _podiumAssets, won);

    public void ShowWinnersLabel() => _winnersLabel.ActiveSelf = true;

    public void HideWinnersLabel() => _winnersLabel.ActiveSelf = false;

    public void Proceed() => data.matchFlow.triggers.podiumDone.Set();

    /// <summary>Whether the podium cheers the player, with its fanfare and the stage's confetti.</summary>
    protected virtual bool CelebratesLocalPlayer => true;

    protected abstract void FillPodium();

    protected override void OnBeforeShow()
    {
        // Must come before CelebratesLocalPlayer is read: RankedPodiumView finds out whether the
        // local player won while it fills the podium.
        FillPodium();
        if (!CelebratesLocalPlayer)
            return;
        AudioServiceController.singleton?.EnqueueSfx(_podiumsAppearanceSound);
        World.Current.Scenes.Find<PodiumCelebration>()?.Begin();
    }

    /// <param name="placement">From 0; negative to show none.</param>
    protected void Seat(
        PodiumElementController element, ClientMatchEndPlayerData player, PodiumType type, int placement =
            -1, bool isMVP = false)
    {
        element.SceneObject.ActiveSelf = true;
        element.SetupPlayerData(data.characterDefinitions, player, type, placement, isMVP, player.isLocalPlayer);
    }

    public sealed record Data(
        MatchFlow matchFlow,
        CharacterDefinitions characterDefinitions,
        ArenaDefinitions arenaDefinitions,
        PostMatchResult postMatchResult);
}
