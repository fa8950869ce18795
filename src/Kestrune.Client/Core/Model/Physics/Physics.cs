namespace Kestrune.Core.Model;

public sealed class Physics(Game game, Arena arena) : ArenaComponent(game, arena)
{
    /// <summary>The arena's vertical acceleration, negative downwards.</summary>
    public float gravity { get; private set; }

    public void Initialize(float inGravity) => gravity = inGravity;
}
