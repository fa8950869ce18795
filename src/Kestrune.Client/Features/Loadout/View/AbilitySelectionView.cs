/*
 * Fills the carousel and the slots from one list of abilities, and shows the drag between them. A
 * drag goes through PickUp, Carry and PutDown, called from outside, and moves a single picture
 * shared by all holders. The view changes no loadout itself.
 */
using Kestrune.FeatureLoadout.Model;

namespace Kestrune.FeatureLoadout.View;

/// <summary>The loadout's slots, beside the collection from which abilities are dragged into them.</summary>
public sealed class AbilitySelectionView : ViewBase<AbilitySelectionView.Data>, ISharedHeaderScreen
{
    public List<AbilitySlotView> slots = [];
    public CardList<AbilityCardView> carousel = null!;
    internal UiImage _draggedArt = null!;
    internal AudioEventData? _pickUpSound;

    public string title => "Abilities";
    public HeaderTopic topic => HeaderTopic.Abilities;

    /// <param name="slotIndex">None for no slot.</param>
    public void HighlightSlot(int? slotIndex) =>
        slots.ForEach(slot => slot.SetHighlighted(slot.slotIndex == slotIndex));

    public void PickUp(AbilityDefinition ability)
    {
        _draggedArt.Sprite = World.Current.Library.Get<Sprite>(ability.assets.cardArtPath);
        _draggedArt.SceneObject.ActiveSelf = true;
        // Lights all the slots, as the ability may be dropped on any of them.
        slots.ForEach(slot => slot.SetHighlighted(true));
        AudioServiceController.singleton?.EnqueueSfx(_pickUpSound);
    }

    public void Carry(Pointer pointer) => _draggedArt.SceneObject.Position = pointer.Position.WithZ(0);

    public void PutDown()
    {
        _draggedArt.SceneObject.ActiveSelf = false;
        // Null matches no slot index, so this puts out each highlight, including one set by
        // HighlightSlot before the drag.
        HighlightSlot(null);
    }

    protected override void OnInjectData(Data data)
    {
        carousel.Fill(data.collection, (card, ability) => card.Show(ability));
        // A slot that no ability in the collection names gets null and is shown empty.
        foreach (var slot in slots)
            slot.Show(data.collection.FirstOrDefault(ability => ability.slot == slot.slotIndex));
    }

    /// <summary>
    /// Hiding in the middle of a drag would otherwise leave the picture and the highlights on;
    /// without a drag, PutDown just sets them off again.
    /// </summary>
    protected override void OnBeforeHide(bool immediate) => PutDown();

    public sealed record Data(IReadOnlyList<AbilityEntry> collection);
}
