/*
 * Lets code reach the game-wide events without depending on the concrete game.
 */
namespace Kestrune.Core.Model;

public interface IGame
{
    GameEvents events { get; }
}
