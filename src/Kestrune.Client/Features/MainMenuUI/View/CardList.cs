namespace Kestrune.FeatureMainUI.View;

/// <summary>
/// The copies of a template that stand for the entries of a list. They are kept from one fill to the next.
/// </summary>
public sealed class CardList<TCard>(SceneObject parent, Template template) where TCard : Behaviour
{
    private readonly List<TCard> _cards = [];

    public event Action<TCard>? onCardCreated;

    public Layout layout => parent.Require<Layout>();
    public IReadOnlyList<TCard> cards => _cards;

    public void Fill<TEntry>(IReadOnlyList<TEntry> entries, Action<TCard, TEntry> show)
    {
        while (_cards.Count < entries.Count)
        {
            _cards.Add(template.Instantiate(parent).Require<TCard>());
            onCardCreated?.Invoke(_cards[^1]);
        }

        foreach (var (index, card) in _cards.Index())
        {
            card.SceneObject.ActiveSelf = index < entries.Count;
            if (index < entries.Count)
                show(card, entries[index]);
        }
    }
}
