/*
 * Shows the heroes of the path as cards, together with the token count and a hint. Each injection
 * fills the card list again, and a pressed card reports its own hero and step through the callback
 * in the data.
 */
using Kestrune.FeatureHeroes.Model;

namespace Kestrune.FeatureHeroes.View;

/// <summary>The heroes in the order in which tokens unlock them.</summary>
public sealed class HeroPathScreenView : ViewBase<HeroPathScreenView.Data>
{
    internal CardList<HeroPathCardView> _timeline = null!;
    internal Label _tokensLabel = null!;
    internal Label _hintLabel = null!;

    public bool HeroCardsInitialized => _timeline.cards.Count > 0;
    public int HeroCardCount => _timeline.cards.Count;

    /// <summary>
    /// The index counts from zero and must be below HeroCardCount.
    /// </summary>
    public HeroPathCardView GetHeroCard(int index) => _timeline.cards[index];

    protected override void OnInjectData(Data data)
    {
        (_tokensLabel.Text, _hintLabel.Text) = ($"{data.tokens}", data.hint);
        _timeline.Fill(
            data.path, (card, each) => card.Show(each.hero, each.step, () => data.onPressed(each.hero, each.step)));
    }

    public sealed record Data(
        IReadOnlyList<(HeroEntry hero, HeroPathStep step)> path, int tokens, string hint,
        Action<HeroEntry, HeroPathStep> onPressed);
}
