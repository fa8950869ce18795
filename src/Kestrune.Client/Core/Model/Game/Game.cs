namespace Kestrune.Core.Model;

/// <summary>The application's root: it holds the root container and the application-wide events.</summary>
public sealed class Game : Component, IComponentContainerOwner
{
    internal Game() => components = new ComponentContainer("Game Components", this);

    public GameEvents events { get; } = new();
    public ComponentContainer components { get; }
    public bool isHeadlessClient { get; private set; }
    public Func<bool>? isMasterClientFunc { get; set; }
    public bool isMasterClient => isHeadlessClient || (isMasterClientFunc?.Invoke() ?? false);

    public void SetHeadlessClientMode(bool value) => isHeadlessClient = value;

    public void SetIsMasterClientFunc(Func<bool> predicate) => isMasterClientFunc = predicate;
}
