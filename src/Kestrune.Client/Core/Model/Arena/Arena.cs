namespace Kestrune.Core.Model;

/// <summary>The root model of one loaded match level. There is at most one at a time.</summary>
public sealed class Arena : GameComponent, IComponentContainerOwner
{
    public Arena(Game inGame, string inCodeName) : base(inGame)
    {
        events = new ArenaEvents(inGame);
        components = new ComponentContainer("Arena Components", this, inGame.components);
        codeName = inCodeName;
        log.Medium($"Arena set: {codeName}");
        lifecycle.onInitialize += HandleInitialize;
    }

    public string codeName { get; }
    public ArenaEvents events { get; }
    public ComponentContainer components { get; }

    private void HandleInitialize()
    {
        InitDynamicComponents();
        components.EnableAll();
    }

    private void InitDynamicComponents()
    {
        components.Add(new UniqueId(game, this));
    }
}
