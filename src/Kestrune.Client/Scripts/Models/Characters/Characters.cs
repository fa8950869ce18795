/*
 * Registers the characters of a match and finds them again by player ID or view ID.
 * CreateCharacter builds a character, enters it in the ID maps and appends it to the lists it
 * belongs to. A lookup by view ID goes through the player ID, so the maps have to be filled and
 * emptied together. The destroy handler takes a character out of the maps, while the lists only
 * grow.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Model;

/// <summary>
/// Every character of the match. One that is destroyed can no longer be looked up, but stays in the lists, from which
/// the results are drawn.
/// </summary>
public sealed class Characters : ArenaComponent
{
    private readonly Dictionary<string, Character> _playerIdToCharacters = [];
    private readonly Dictionary<string, int> playerIDToViewID = [];
    private readonly Dictionary<int, string> viewIDToPlayerID = [];
    private readonly CharacterList _humanCharacters = new();

    public Characters(Game inGame, Arena inArena) : base(inGame, inArena)
    {
        lifecycle.AddDependency<StaticDataHandler>();
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onCharacterDestroyed, HandleCharacterDestroyed);
    }

    public CharacterClassDefinitions classDefinitions { get; private set; } = null!;
    public CharacterList allCharacters { get; } = new();

    /// <summary>The heroes of humans and bots.</summary>
    public CharacterList heroCharacters { get; } = new();

    /// <summary>Of the characters not yet destroyed.</summary>
    public int count => _playerIdToCharacters.Count;

    public Character CreateCharacter(
        int viewID, bool isLocalHumanPlayer, bool isLocal, PlayerSessionParameters sessionParameters)
    {
        // A dictionary throws on a null key, so a missing ID is replaced before the maps are
        // touched.
        var playerId = sessionParameters.playerId ?? "";
        check(GetCharacter(playerId) is null, $"CreateCharacter: character already exists, ID: {playerId}");

        var character = new Character(game, arena, isLocalHumanPlayer, isLocal, sessionParameters);
        character.SetViewID(viewID);
        _playerIdToCharacters[playerId] = character;
        playerIDToViewID[playerId] = viewID;
        viewIDToPlayerID[viewID] = playerId;

        allCharacters.Add(character);
        if (character.isHumanPlayer)
            _humanCharacters.Add(character);
        if (character.isPlayer)
            heroCharacters.Add(character);
        return character;
    }

    public Character? GetCharacter(string? playerId) =>
        playerId is null ? null : _playerIdToCharacters.GetValueOrDefault(playerId);

    /// <summary>
    /// Goes from view ID to player ID and from there to the character. An unknown view ID gives
    /// null in the first step, which the other overload answers with null.
    /// </summary>
    public Character? GetCharacter(int viewID) => GetCharacter(viewIDToPlayerID.GetValueOrDefault(viewID));

    /// <summary>
    /// The out value is assigned before IsFound looks at it. Pass optional when a missing character
    /// is expected, or the miss is logged as a warning.
    /// </summary>
    public bool TryGet(string? playerId, [NotNullWhen(true)] out Character? character, bool optional = false) =>
        IsFound(character = GetCharacter(playerId), optional);

    public bool TryGet(int viewID, [NotNullWhen(true)] out Character? character, bool optional = false) =>
        IsFound(character = GetCharacter(viewID), optional);

    /// <summary>
    /// This is the live list, and creating a character while walking it makes the enumerator throw.
    /// The overload with a predicate returns a copy that can be kept.
    /// </summary>
    public CharacterList GetAllCharacters() => allCharacters;
    public List<Character> GetAllCharacters(Func<Character, bool> predicate) => [.. allCharacters.Where(predicate)];
    public CharacterList GetAllPlayerCharacters() => heroCharacters;
    public CharacterList GetAllHumanPlayerCharacters() => _humanCharacters;
    /// <summary>
    /// Destroyed heroes still count: with 10 heroes of whom 3 are destroyed this stays 10, while
    /// count has gone down by 3.
    /// </summary>
    public int CountAllPlayerCharacters() => heroCharacters.Count;
    public int CountHumanPlayers() => _humanCharacters.Count;

    private static bool IsFound([NotNullWhen(true)] Character? character, bool optional)
    {
        if (character is null && !optional)
            warning("Character was not found in TryGet()");
        return character is not null;
    }

    private void HandleInitialize()
    {
        // Read here and not in the constructor, which only declares the dependency on the static
        // data.
        classDefinitions = game.staticData.characterClassDefinitions;
        classDefinitions.Init();
    }

    /// <summary>
    /// The keys come from the character itself, so its player ID and view ID must still be those it
    /// was registered under, or stale entries stay behind.
    /// </summary>
    private void HandleCharacterDestroyed(Character character)
    {
        _playerIdToCharacters.Remove(character.playerID);
        playerIDToViewID.Remove(character.playerID);
        viewIDToPlayerID.Remove(character.viewID);
    }
}
