namespace Kestrune.Core.Model;

/// <summary>The vocabulary in which an arena's features talk to each other.</summary>
public sealed partial class ArenaEvents(Game game) : DomainEvents
{
    public Event onPreUnloadScene = new("ArenaEvents.onPreUnloadScene");
    public Event onCleanupServices = new("ArenaEvents.onCleanupServices");
    public Event<Character> onCharacterDestroyed = new("ArenaEvents.onCharacterDestroyed");
    public Event onBootstrapGameMode = new("ArenaEvents.onBootstrapGameMode");
    public Event onArenaAssetsLoaded = new("ArenaEvents.onArenaAssetsLoaded");

    /// <summary>Carries the local player's actor number.</summary>
    public Event<int> onLocalPlayerEnteredRoom = new("ArenaEvents.onLocalPlayerEnteredRoom");

    public Game game { get; } = game;

    public void OnCharacterDestroyed(Character character) => onCharacterDestroyed.Invoke(character);

    public void BootstrapGameMode() => onBootstrapGameMode.Invoke();

    public void OnArenaAssetsLoaded() => onArenaAssetsLoaded.Invoke();

    public void LocalPlayerEnteredRoom(int actorNumber) => onLocalPlayerEnteredRoom.Invoke(actorNumber);
}
