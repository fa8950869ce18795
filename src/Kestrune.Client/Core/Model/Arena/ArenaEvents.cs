/*
 * Declares the events of one arena, with short methods that raise many of them. Features subscribe
 * to the public fields, and publishers invoke those directly or through a method, so neither side
 * needs to know the other. Most methods only forward their arguments; OnCharacterFullyInitialized
 * and SetGhostModeActivated also act on the character, and their order of steps matters to
 * subscribers.
 */
namespace Kestrune.Core.Model;

/// <summary>The vocabulary in which an arena's features talk to each other.</summary>
public sealed partial class ArenaEvents(Game game) : DomainEvents
{
    /// <summary>Carries why the match ends.</summary>
    public Event<ArenaQuitReason> onGameplayFinished = new("ArenaEvents.onGameplayFinished");

    public Event onPreUnloadScene = new("ArenaEvents.onPreUnloadScene");
    public Event onCleanupServices = new("ArenaEvents.onCleanupServices");
    public Event onBootstrapGameMode = new("ArenaEvents.onBootstrapGameMode");
    public Event<GameModeDefinition> onGameModeSet = new("ArenaEvents.onGameModeSet");
    public Event onArenaAssetsLoaded = new("ArenaEvents.onArenaAssetsLoaded");
    public Event onPerformVisualCleanupAfterLevelLoad = new("ArenaEvents.onPerformVisualCleanupAfterLevelLoad");
    public Event onRequestSpawnNPCs = new("ArenaEvents.onRequestSpawnNPCs");

    /// <summary>Carries the local player's actor number.</summary>
    public Event<int> onLocalPlayerEnteredRoom = new("ArenaEvents.onLocalPlayerEnteredRoom");

    /// <summary>Carries the player id.</summary>
    public Event<string> onPlayerLeftRoom = new("ArenaEvents.onPlayerLeftRoom");

    // Characters.
    public Event<Character> onCharacterCreated = new("ArenaEvents.onCharacterCreated");
    /// <summary>
    /// Raise it through OnCharacterFullyInitialized, which completes the character first.
    /// </summary>
    public Event<Character> onCharacterFullyInitialized = new("ArenaEvents.onCharacterFullyInitialized");
    public Event<Character> onCharacterDeath = new("ArenaEvents.onCharacterDeath");
    public Event<AutopsyReport> onReportAutopsy = new("ArenaEvents.onReportAutopsy");
    /// <summary>
    /// Follows onReportAutopsy for the same report before the next one is taken: reports A and B
    /// arrive as report A, post A, report B, post B.
    /// </summary>
    public Event<AutopsyReport> onPostReportAutopsy = new("ArenaEvents.onPostReportAutopsy");
    /// <summary>
    /// Arena.RemoveCharacter raises this after the character's own DestroyEvent, but before taking
    /// it out of the spatial graph and the components, so subscribers run while it is still in
    /// both.
    /// </summary>
    public Event<Character> onCharacterDestroyed = new("ArenaEvents.onCharacterDestroyed");
    /// <summary>
    /// Raised through Arena.MasterRequestRespawn, which checks that this peer is the master client.
    /// </summary>
    public Event<Character> onMasterRespawnRequested = new("ArenaEvents.onMasterRespawnRequested");
    /// <summary>
    /// Carries the character and the id of its respawn point.
    /// </summary>
    public Event<Character, Guid> onRemoteRespawnSet = new("ArenaEvents.onRemoteRespawnSet");
    public Event<Character> onGhostModeActivated = new("ArenaEvents.onGhostModeActivated");
    public Event<Character> onGhostModeDeactivated = new("ArenaEvents.onGhostModeDeactivated");

    /// <summary>Carries the team and its kills so far.</summary>
    public Event<Team, int> onTeamKill = new("ArenaEvents.onTeamKill");

    // Abilities and effects. A status carries who applied it, then who has it.
    public Event<Character?, Character, CharacterStatusFlags> onStatusApplied = new("ArenaEvents.onStatusApplied");
    public Event<Character?, Character, CharacterStatusFlags> onStatusRemoved = new("ArenaEvents.onStatusRemoved");
    public EventRef<CastingInfo> onAbilityEffectDeactivated = new("ArenaEvents.onAbilityEffectDeactivated");
    public EventRef<ProjectileInfo> onProjectileCreated = new("ArenaEvents.onProjectileCreated");
    public EventRef<ProjectileInfo> onProjectileHit = new("ArenaEvents.onProjectileHit");
    public EventRef<ProjectileInfo> onProjectileMiss = new("ArenaEvents.onProjectileMiss");
    public Event<Vector3> onNavigationConditionsModified = new("ArenaEvents.onNavigationConditionsModified");

    /// <summary>Ends or detaches a running effect. Carries the place, the caster and what it is attached to.</summary>
    public Event<SimpleVector3, Character?, Character?, object?, VFXInfo> onVFXEvent = new("ArenaEvents.onVFXEvent");

    // The interface.
    public Event onShowMegaMap = new("ArenaEvents.onShowMegaMap");
    public Event onHideMegaMap = new("ArenaEvents.onHideMegaMap");
    /// <summary>
    /// Arena.ShowHUDMessage raises this only while hudMessagesEnabled is true; otherwise it drops
    /// the text and does not keep it for later.
    /// </summary>
    public Event<HUDMessageTypes, string> onHudMessage = new("ArenaEvents.onHudMessage");
    public Event onHudMessagesCancelAll = new("ArenaEvents.onHudMessagesCancelAll");
    public Event<bool> onSetArenaCanvasVisible = new("ArenaEvents.onSetArenaCanvasVisible");
    /// <summary>
    /// Carries the text, color, position and scale, then whether to leave out the adjustment for
    /// full character height.
    /// </summary>
    public Event<string, Color, Vector3, float, bool> onShowStaticFloatingText =
        new("ArenaEvents.onShowStaticFloatingText");
    public Event<string, Color, float, IHook> onShowPinnedFloatingText = new("ArenaEvents.onShowPinnedFloatingText");

    /// <summary>
    /// Also the source of the write buffers that SendRPC borrows and releases for each payload.
    /// </summary>
    public Game game { get; } = game;

    /// <summary>
    /// Arena.CreateCharacter calls this after adding the character to the components and enabling
    /// it, so subscribers do not meet a half-registered one.
    /// </summary>
    public void CharacterCreated(Character character) => onCharacterCreated.Invoke(character);

    public void OnCharacterDestroyed(Character character) => onCharacterDestroyed.Invoke(character);

    public void CharacterDeath(Character character) => onCharacterDeath.Invoke(character);

    public void BootstrapGameMode() => onBootstrapGameMode.Invoke();

    public void OnSetGameModeSet(GameModeDefinition definition) => onGameModeSet.Invoke(definition);

    public void OnArenaAssetsLoaded() => onArenaAssetsLoaded.Invoke();

    public void RequestSpawnNPCs() => onRequestSpawnNPCs.Invoke();

    public void LocalPlayerEnteredRoom(int actorNumber) => onLocalPlayerEnteredRoom.Invoke(actorNumber);

    public void PlayerLeftRoom(string playerId) => onPlayerLeftRoom.Invoke(playerId);

    public void OnShowMegaMap() => onShowMegaMap.Invoke();

    public void OnHideMegaMap() => onHideMegaMap.Invoke();

    public void OnTeamKill(Team team, int killCount) => onTeamKill.Invoke(team, killCount);

    public void OnAbilityEffectDeactivated(ref CastingInfo info) => onAbilityEffectDeactivated.Invoke(ref info);

    /// <summary>
    /// The character's own step runs first, so that subscribers to the arena's event meet one that
    /// has already been through it.
    /// </summary>
    public void OnCharacterFullyInitialized(Character character)
    {
        character.FullyInitialized();
        onCharacterFullyInitialized.Invoke(character);
    }

    /// <summary>
    /// The flag picks the event: true raises onGhostModeActivated, false onGhostModeDeactivated.
    /// </summary>
    public void SetGhostModeActivated(Character character, bool activated)
    {
        (activated ? onGhostModeActivated : onGhostModeDeactivated).Invoke(character);
        // Comes second, so the arena's subscribers hear of the change before the character's
        // collision event carries the same flag.
        character.events.onSetGhostCollision.Invoke(activated);
    }

    /// <summary>
    /// Fills in what the event itself requires: a call with only text, color and position raises it
    /// with scale 1 and false.
    /// </summary>
    public void ShowStaticFloatingText(
        string text, Color color, Vector3 position, float scale = 1, bool noFullCharHeightAdjustment = false) =>
        onShowStaticFloatingText.Invoke(text, color, position, scale, noFullCharHeightAdjustment);

    public void ShowPinnedFloatingText(string text, Color color, float scale, IHook hook) =>
        onShowPinnedFloatingText.Invoke(text, color, scale, hook);
}
