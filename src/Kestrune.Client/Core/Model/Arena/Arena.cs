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
    public ArenaDefinition definition => field ??= game.components.Get<ArenaDefinitions>().Get(codeName);
    public Physics physics { get; private set; } = null!;

    /// <summary>Set once the match is being left; controllers that wake afterwards remove themselves.</summary>
    public bool quitting { get; internal set; }

    private void HandleInitialize()
    {
        InitFixedComponents();
        InitDynamicComponents();
        components.EnableAll();
    }

    private void InitFixedComponents()
    {
        physics = components.Add(new Physics(game, this));
    }

    private void InitDynamicComponents()
    {
        components.Add(new UniqueId(game, this));
    }
}
