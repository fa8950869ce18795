/*
 * Gives a part of a model the game it is built with, beside the lifecycle it shares with its host.
 */
namespace Kestrune.Core.Model;

public abstract class GameSubcomponent(Lifecycle inLifecycle, Game inGame) : Subcomponent(inLifecycle)
{
    public Game game { get; } = inGame;
}
