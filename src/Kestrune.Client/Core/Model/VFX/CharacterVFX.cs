namespace Kestrune.Core.Model;

/// <summary>A character's visual effects, and the named points of its rig that they attach to.</summary>
public sealed class CharacterVFX(Game inGame, Arena inArena, Character inCharacter)
    : CharacterComponent(inGame, inArena, inCharacter)
{
    private const string RootLocator = "root";

    private readonly Dictionary<string, IHook> _locators = [];

    /// <summary>Files the character's hook of that type under a name. The first hook given a name keeps it.</summary>
    public void AddLocator<T>(string locatorName) where T : class, IHook
    {
        if (!_locators.ContainsKey(locatorName))
            _locators.Add(locatorName, character.components.Get<T>());
    }

    /// <summary>An unknown name, or none, means the root of the rig.</summary>
    public IHook GetLocator(string? key) => _locators.GetValueOrDefault(key ?? RootLocator) ?? _locators[RootLocator];
}
