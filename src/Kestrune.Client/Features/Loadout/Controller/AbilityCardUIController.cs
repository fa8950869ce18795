/*
 * Subscribes to a holder's button and drag events: a click opens the details, and a drag moves the
 * ability's picture on the screen. Connect adds handlers at each call, so call it once for a
 * holder.
 */
using Kestrune.FeatureLoadout.View;

namespace Kestrune.FeatureLoadout.Controller;

/// <summary>Answers the clicks and drags on anything that holds an ability.</summary>
public sealed class AbilityCardUIController(Game game, AbilitySelection abilities) : GameComponent(game)
{
    public void Connect(AbilityHolderView holder, AbilitySelectionView screen)
    {
        holder.goToDetailsButton.Clicked += () =>
        {
            if (holder.ability is { } ability)
                game.components.Get<AbilityDetailsUIController>().Show(ability.definition);
        };
        // WantsDrag refuses an empty holder, which is what the null-forgiving ability relies on.
        holder.onDragBegin += _ => screen.PickUp(abilities.draggedAbility = holder.ability!.definition);
        holder.onDragUpdate += screen.Carry;
        holder.onDragEnd += _ => screen.PutDown();
    }
}
