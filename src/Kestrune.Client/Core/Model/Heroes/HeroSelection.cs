/*
 * Keeps two hero choices apart: the equipped one, read straight from the local player's stored
 * selection, and the displayed one, held here. Equip stores the choice, passes it to the game and
 * then displays it, while Display alone leaves the equipped hero as it is. Enabling equips the
 * stored choice again, which gives the displayed pair its first value. Changes in hero progression
 * and in the inventory are both forwarded as one progression event.
 */
namespace Kestrune.Core.Model;

public sealed class HeroSelectionEvents : Events
{
    public Event<string> onHeroDisplayedChanged = new();
    public Event<string> onHeroUpgradeRequested = new();
    public Event<string> onHeroUpgradeFailed = new();
    public Event<HeroUpgradeData> onHeroUpgraded = new();
    public Event onProgressionUpdated = new();

    /// <summary>The distances from the drag's beginning and from the last event, where 1 is a full turn.</summary>
    public Event<float, float> onHeroDrag = new();

    public Event onHeroDragReset = new();
}

/// <summary>The hero that the player has equipped, and the one they are looking at in the collection.</summary>
public sealed partial class HeroSelection : MetaComponent
{
    private LocalPlayerData _localPlayerData = null!;
    private CharacterDefinitions _characterDefinitions = null!;
    private PlayerHeroes _playerHeroes = null!;
    private OnlineGateway _gateway = null!;

    public HeroSelection(Game game, MetaComponentsContainer metaContainer) : base(game, metaContainer)
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<CharacterDefinitions>(found => _characterDefinitions = found);
        lifecycle.AddDependency<PlayerHeroes>(found => _playerHeroes = found);
        lifecycle.AddDependency<OnlineGateway>(found => _gateway = found);
        lifecycle.onObserve += HandleObserve;
        // The stored pair equals itself, so nothing is saved here, but the game is told the choice
        // and the display event is raised.
        lifecycle.onEnable += () => Equip(equippedCharacterCodename, equippedCharacterSkinCodename);
    }

    public HeroSelectionEvents events { get; } = new();
    public string equippedCharacterCodename => _localPlayerData.selection.character;
    public string? equippedCharacterSkinCodename => _localPlayerData.selection.skin;
    /// <summary>
    /// Empty until the first Display, which enabling brings about through Equip.
    /// </summary>
    public string displayedCharacterCodename { get; private set; } = "";
    public string? displayedCharacterSkinCodename { get; private set; }

    public void Display(string hero, string? skin)
    {
        (displayedCharacterCodename, displayedCharacterSkinCodename) = (hero, skin);
        // Raised after both properties are set, so listeners can read the skin there, as the event
        // carries only the hero. It is raised even if the same hero is displayed again.
        events.onHeroDisplayedChanged.Invoke(hero);
    }

    public void Equip(string hero, string? skin)
    {
        // Comparing the pair means that a new skin on the same hero is saved too, while an
        // unchanged choice is not.
        if ((hero, skin) != (equippedCharacterCodename, equippedCharacterSkinCodename))
            _localPlayerData.selection.UpdateCharacter(hero, skin, updateLiveData: true);
        game.SetLocalPlayerChosenCodeName(hero, skin);
        Display(hero, skin);
    }

    /// <returns>The name of the hero's menu model.</returns>
    public string GetSelectedModelForCharacter(string hero) => _characterDefinitions
        .Get(ensure(_characterDefinitions.Has(hero), $"There is no hero {hero}")
            ? hero
            : LocalPlayerDataSelection.defaultHero)
        .displayModelPrefabName;

    /// <summary>
    /// Looks up the hero it is given, not displayedCharacterCodename. An unknown hero gives null.
    /// </summary>
    public SkinDefinition? GetSkinDefinitionForDisplayedCharacter(string hero, string? skin) =>
        _characterDefinitions.TryGet(hero, out var definition) ? definition.skins.Find(skin) : null;

    private void HandleObserve()
    {
        lifecycle.Observe(_localPlayerData.heroes.events.onHeroProgressionUpdate, events.onProgressionUpdated.Invoke);

        // Silver is part of what an upgrade takes, and the wallet changes after the profile does.
        lifecycle.Observe(_localPlayerData.economy.events.onInventoryUpdate, events.onProgressionUpdated.Invoke);
    }
}
