/*
 * Builds the cards and stops of a season once and then updates them in place. Show lays them out
 * on its first call and afterwards only refreshes their tiers, states and connecting bars. A place
 * is a position in the lists, and equals the tier index except on the bonus card, whose tier moves
 * on as bonuses are claimed.
 */
using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;

namespace Kestrune.FeatureBattlepass.View;

/// <summary>
/// The free and the premium track, side by side. The free one ends in a card for the next bonus tier.
/// </summary>
public sealed class BattlepassTimelineController : Behaviour
{
    internal ScrollView _scroll = null!;
    internal StackLayout _freeTrack = null!;
    internal SceneObject _premiumTrack = null!;
    internal SceneObject _stopsRow = null!;
    internal Template _freeCardPrefab = null!;
    internal Template _premiumCardPrefab = null!;
    internal Template _stopPrefab = null!;
    internal Label _bonusNote = null!;

    private readonly List<BattlepassRewardController> _freeCards = [];
    /// <summary>
    /// One shorter than the free cards when there is a bonus card, so it is read with
    /// ElementAtOrDefault.
    /// </summary>
    private readonly List<BattlepassRewardController> _premiumCards = [];
    private readonly List<TrackStopView> _stops = [];
    /// <summary>
    /// Set by Show, and the place to scroll to when no prize is ready.
    /// </summary>
    private int _currentTier;

    public Layout GetLayoutGroup() => _freeTrack;

    /// <summary>Also scrolls the card into view.</summary>
    public BattlepassRewardController? GetRewardCard(int index, bool isPremium = false)
    {
        // An index outside the track gives null, and then nothing scrolls.
        var card = (isPremium ? _premiumCards : _freeCards).ElementAtOrDefault(index);
        if (card is not null)
            _scroll.ScrollTo(card.SceneObject.Rect);
        return card;
    }

    /// <summary>
    /// Takes the first place with a ready prize on either track, else the current tier, capped at
    /// the last card: with 31 cards and current tier 40 it is place 30.
    /// </summary>
    public void ScrollToNextPrize() => GetRewardCard(
        Enumerable.Range(0, _freeCards.Count)
            .Where(place => IsReady(_freeCards[place]) || IsReady(_premiumCards.ElementAtOrDefault(place)))
            .FirstOrDefault(Math.Min(_currentTier, _freeCards.Count - 1)));

    public void Show(Battlepass pass, Bundles bundles)
    {
        var season = pass.definition!;
        if (_stops.Count == 0)
            LayOut(season);

        _currentTier = pass.currentLevel;
        var onward = season.Bind(() => pass.progression).GetProgressPercentageForNextLevel();
        for (var place = 0; place < _stops.Count; place++)
        {
            // The last card shows the first unclaimed bonus tier, so once index 30 is claimed the
            // same card stands for index 31.
            var tier = place < season.tiers.Length ? place : season.NextBonusTier(pass.progression);
            _freeCards[place].Show(pass, bundles, tier, isPremium: false);
            _premiumCards.ElementAtOrDefault(place)?.Show(pass, bundles, tier, isPremium: true);
            // The last value fills the bar to the next stop. With the current tier at index 3,
            // stops 0 to 2 are full, stop 3 shows the progress onward and later ones are empty;
            // the last stop has no bar.
            _stops[place].Show(
                $"{tier + 1}", tier <= _currentTier,
                place == _stops.Count - 1 ? null : tier < _currentTier ? 1 : tier == _currentTier ? onward : 0);
        }
    }

    private static bool IsReady(PrizeCardView? card) => card?.state == PrizeState.Ready;

    private void LayOut(BattlepassDefinition season)
    {
        // The index just past the list exists only as a bonus tier, so this asks whether the
        // season has any.
        var hasBonus = season.HasTier(season.tiers.Length);
        for (var place = 0; place < season.tiers.Length + (hasBonus ? 1 : 0); place++)
        {
            _freeCards.Add(_freeCardPrefab.Instantiate(_freeTrack.SceneObject).Require<BattlepassRewardController>());
            _stops.Add(_stopPrefab.Instantiate(_stopsRow).Require<TrackStopView>());
            if (place < season.tiers.Length)
                _premiumCards.Add(_premiumCardPrefab.Instantiate(_premiumTrack).Require<BattlepassRewardController>());
        }

        _bonusNote.Text = hasBonus ? $"A bonus prize for every {season.pointsRequiredForBonus} points more" : "";
        // Moves the note behind the cards that were just added.
        _bonusNote.SceneObject.SiblingIndex = int.MaxValue;
    }
}
