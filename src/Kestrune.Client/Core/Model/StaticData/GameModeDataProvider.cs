/*
 * Filters the static data's modes by code name and exposure, in the order in which the modes were
 * indexed.
 */
namespace Kestrune.Core.Model;

/// <summary>Finds the game modes that players may see, by code name.</summary>
public sealed class GameModeDataProvider(Game game) : GameComponent(game)
{
    /// <summary>
    /// Null when nothing matches; a first match that is not a T makes the cast throw.
    /// </summary>
    public T? GetFirst<T>(string codeName) where T : GameModeDefinition => (T?)Exposed(codeName).FirstOrDefault();

    public List<T> GetAll<T>(string codeName) where T : GameModeDefinition => [.. Exposed(codeName).Cast<T>()];

    private IEnumerable<GameModeDefinition> Exposed(string codeName) => game.staticData.gameModeDefinitionsByName.Values
        .Where(mode => mode.basic.codeName == codeName && mode.basic.exposedToEndUser);
}
