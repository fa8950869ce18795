/*
 * Switches the highlight and the token of one hero on leader updates. It runs on the lifecycle of
 * the GoldRushCharacter that owns it: initialization fetches the renderer layer and the token, and
 * each update then either shows both or removes both.
 */
using Kestrune.FeatureCharacterToken.Model;

namespace Kestrune.GameModeGoldRush;

/// <summary>Crowns and highlights its hero for as long as the hero is King.</summary>
public sealed class GoldRushVFXSubcomponent : CharacterSubcomponent
{
    public const ResourceNames TOKEN_RESOURCE_NAME = ResourceNames.GoldRushLeaderToken;

    private CharacterRendererLayer _characterRenderer = null!;
    private CharacterToken _characterToken = null!;

    public GoldRushVFXSubcomponent(GoldRushCharacter owner, GoldRush goldRush)
        : base(owner.lifecycle, owner.game, owner.arena, owner.character)
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () => lifecycle.Observe(goldRush.onGoldLeaderUpdate, HandleLeaderUpdate);
    }

    private void HandleInitialize()
    {
        _characterRenderer = Require<CharacterRendererLayer>();
        // The package is loaded before the token component is looked up and given its prefab; keep
        // this order.
        character.LoadPackage(CharacterToken.PACKAGE_NAME);
        _characterToken = Require<CharacterToken>();
        _characterToken.AddPrefab(TOKEN_RESOURCE_NAME);
    }

    /// <summary>
    /// Makes a missing component fail here with its type's name, instead of leaving a null for
    /// HandleLeaderUpdate to run into.
    /// </summary>
    private T Require<T>() where T : class => check(
        character.components.GetOptional<T>(),
        () => $"Character is missing its {typeof(T).Name} component. Please add it to the character's template.");

    private void HandleLeaderUpdate(Character leader)
    {
        // The update names the new leader to every hero's subcomponent, so a dethroned hero clears
        // himself in the other branch. A leader without gold stays uncrowned too.
        if (leader == character && character.gold.hasSome)
        {
            _characterRenderer.Highlight();
            _characterToken.ShowToken();
        }
        else
        {
            _characterRenderer.RemoveHighlight();
            _characterToken.HideToken();
        }
    }
}
