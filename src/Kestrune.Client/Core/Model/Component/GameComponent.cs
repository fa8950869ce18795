namespace Kestrune.Core.Model;

/// <summary>A component that serves the whole application.</summary>
public abstract class GameComponent(Game inGame) : Component
{
    public Game game { get; } = inGame;

    protected void DependsOnGameComponent<T>() => lifecycle.DependsOn(typeof(T));
}
