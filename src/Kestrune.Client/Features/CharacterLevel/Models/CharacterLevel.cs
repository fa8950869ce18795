/*
 * Turns kills and deaths into level changes, and level changes into a bonus on maximum health. The
 * kill and death handlers only set the level property; HandleLevelChanged does the rest when the
 * property's event fires, so the stats follow the level wherever the change came from.
 */
namespace Kestrune.FeatureCharacterLevel.Model;

/// <summary>A character's level within the match: one up for a kill, one down for a death.</summary>
public sealed class CharacterLevel : CharacterComponent
{
    private readonly Event<int, int> _onLevelPropertyChanged = new("CharacterLevel.onLevelPropertyChanged");
    private readonly LevelProperty _level;

    public CharacterLevel(Game inGame, Arena inArena, Character inCharacter) : base(inGame, inArena, inCharacter)
    {
        _level = new LevelProperty(this, _onLevelPropertyChanged);
        lifecycle.onInitialize += character.RefreshCharacterUI;
        lifecycle.onObserve += HandleObserve;
    }

    public int value => _level.value;
    public CharacterLevelDefinition definition => game.staticData.characterLevelDefinition;

    private void HandleObserve()
    {
        lifecycle.Observe(_onLevelPropertyChanged, HandleLevelChanged);
        lifecycle.Observe(character.events.onKill, HandleKill);
        lifecycle.Observe(character.events.onDeath, HandleDeath);
    }

    private void HandleKill(int killCount)
    {
        // Only a local character's level is changed here.
        if (isLocal)
            _level.Increase();
    }

    private void HandleDeath(int deathCount)
    {
        if (isLocal)
            _level.Decrease();
    }

    private void HandleLevelChanged(int oldLevel, int newLevel)
    {
        const CharacterDeetType stat = CharacterDeetType.MaxHealth;
        // At a share of 0.05, a death at level 4 leads to level 3 with no bonus, and the next kill
        // to level 4 with 0.15.
        if (newLevel < oldLevel)
        {
            // A death costs the whole bonus, until the next kill earns it back.
            character.deets.RemoveMultiplier(stat, GetHashCode());
            character.InvokeLevelDown(newLevel);
        }
        else
        {
            var perLevel = definition.hitPointsIncreasePercentage;
            // The multiplier covers all levels above the first, not just the new one, and the hash
            // code is the key by which a death removes it.
            character.deets.AddMultiplier(stat, perLevel * (newLevel - 1), GetHashCode());
            // The event carries the gain of a single level: a base of 1000 at 0.05 gives 50.
            character.InvokeLevelUp(newLevel, character.deets.GetBase(stat) * perLevel);
        }

        character.ForceModifyDefinition();
        character.RefreshCharacterUI();
    }
}
