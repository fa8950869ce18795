namespace Kestrune.Core.Model;

/// <summary>One fighter in the arena. Every peer holds it, and exactly one simulates it.</summary>
public sealed class Character : ArenaComponent, IComponentContainerOwner
{
    public Character(Game inGame, Arena inArena, bool isLocalHumanPlayer, bool isLocal, string displayName)
        : base(inGame, inArena)
    {
        this.displayName = displayName;
        components = new ComponentContainer($"[{displayName}] Character Components", this, inArena.components);
        this.isLocal = isLocal;
        this.isLocalHumanPlayer = isLocalHumanPlayer;
        lifecycle.onObserve += HandleObserve;
    }

    public CharacterEvents events { get; } = new();
    public ComponentContainer components { get; }
    public string displayName { get; }

    /// <summary>Its network id.</summary>
    public int viewID { get; private set; }

    /// <summary>Whether this peer simulates it.</summary>
    public bool isLocal { get; private set; }

    public bool isLocalHumanPlayer { get; }

    public override bool MustBeUnique() => false;

    public void SetViewID(int id) => viewID = id;

    public void LocalChanged(bool nowLocal) => events.onLocalChanged.Invoke(nowLocal);

    public void DestroyEvent() => events.onDestroy.Invoke();

    private void HandleObserve() => lifecycle.Observe(events.onLocalChanged, HandleLocalChanged);

    private void HandleLocalChanged(bool nowLocal) => isLocal = nowLocal;
}
