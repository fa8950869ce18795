/*
 * Builds the arena's set of components when the arena initializes. HandleInitialize takes a
 * one-match player count from the preferences, adds the components that have a property here, then
 * those reached only through the container, and last the bot hosting if this peer drives bots.
 * EnableAll follows once they are all added. The properties hold null until their step has run, so
 * nothing may read them earlier.
 */
using Kestrune.FeatureArenaSettings.Model;
using Kestrune.FeatureMatchMaking.Controller;
using Kestrune.FeatureMatchMaking.Model;

namespace Kestrune.Core.Model;

// What an arena is made of. The order of these lines is the order in which components are enabled and hear events.
public sealed partial class Arena
{
    public Combat combat { get; private set; } = null!;
    public Match match { get; private set; } = null!;
    public Characters characters { get; private set; } = null!;
    public ArenaSpacialLookup spacialLookup { get; private set; } = null!;
    public CharacterVisionRaycaster CharacterVisionRaycaster { get; private set; } = null!;
    public Physics physics { get; private set; } = null!;
    public CharacterInstantiation characterInstantiation { get; private set; } = null!;
    public CharacterAnimationAreaTracker animAreaTracker { get; private set; } = null!;

    /// <summary>Whether this peer drives the match's bots: a headless host, or a game that hosts its own match.</summary>
    public bool hostsBots { get; internal set; }

    private void HandleInitialize()
    {
        // Comes first, so that components built below already see the overridden
        // ExpectedTotalPlayers.
        TakeTotalPlayersOverride();
        InitFixedComponents();
        InitDynamicComponents();
        // Decided before EnableAll, so that the components enabled there can read it.
        hostsBots = HostsBots();
        if (hostsBots)
            InitBotHosting();
        components.EnableAll();
        // Not a container component: the arena's own update feeds it the focus position, except on
        // a headless client.
        animAreaTracker = new CharacterAnimationAreaTracker(game.isHeadlessClient);
    }

    private void TakeTotalPlayersOverride()
    {
        var preferences = World.Current.Preferences;
        if (!preferences.Has(TOTAL_PLAYERS_OVERRIDE))
            return;

        // A stored 4 makes ExpectedTotalPlayers 4 whatever the definition says; a value below 1 is
        // consumed too, but leaves the definition's count in force.
        _overrideTotalPlayers = preferences.GetInt(TOTAL_PLAYERS_OVERRIDE);
        // Removed once read, so that the override does not carry over into the next arena.
        preferences.Remove(TOTAL_PLAYERS_OVERRIDE);
    }

    private void InitFixedComponents()
    {
        combat = components.Add(new Combat(game, this));
        match = components.Add(new Match(game, this));
        characters = components.Add(new Characters(game, this));
        spacialLookup = components.Add(new ArenaSpacialLookup(game, this));
        CharacterVisionRaycaster = components.Add(new CharacterVisionRaycaster(game, this));
        physics = components.Add(new Physics(game, this));
        characterInstantiation = components.Add(new CharacterInstantiation(game, this));
    }

    /// <summary>
    /// No property is kept for these; code that needs one asks the container by type, as
    /// GetFocusedCharacter does.
    /// </summary>
    private void InitDynamicComponents()
    {
        components.AddEnabled(new ArenaAnalytics(game, this));
        components.AddEnabled(new MainCamera(game, this, Camera.Main!));
        components.AddEnabled(new PlayableArea(game, this));
        components.AddEnabled(new Teams(game, this));
        components.Add(new UniqueId(game, this));
        components.Add(new StartingGoldSetup(game, this));
        components.Add(new ArmorSetup(game, this));
        components.AddEnabled(new FocusedCharacter(game, this));
        components.AddEnabled(new MatchResultCommunicationHandler(game, this));
        components.AddEnabled(new ArenaSettings(game, this));
        components.AddEnabled(new ArenaAutoStarter(game, this));
        components.AddEnabled(new PostMatchDeferredData(game, this));
        components.AddEnabled(new RealtimeRoom(game, this));
        components.AddEnabled(new MatchPlayersScreenController(game, this));
        components.AddEnabled(new VisioBridge(game, this));
    }

    private bool HostsBots()
    {
        // Matchmaking is looked up even while disabled, but it must exist in the game's container.
        var lastState = game.components.Get<MatchMaking>(mustBeEnable: false)!.lastState;
        // Without a headless client, a last state must exist and name no room: Room "" hosts the
        // bots, Room "abc" does not, and neither does a null lastState.
        var hosts = game.isHeadlessClient || lastState is { Room: null or "" };
        log.Low($"Add bot hosting components? {hosts}. (headless: {game.isHeadlessClient}, matchmaking null: False "
            + $"matchMaking?.lastState: {lastState}, room: {lastState?.Room}");
        return hosts;
    }

    private void InitBotHosting()
    {
        components.AddEnabled(new BotGlobalKnowledge(game, this));
        // The recorder is added only where debug settings exist and have recording switched on.
        if (game.components.GetOptional<DebugSettings>() is { enableBotRecording: true })
            components.AddEnabled(new SimulationRecorder(game, this));
    }
}
