using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>
/// The developer's toggles, read from the preferences once and written the moment they change. A game started
/// without the developer tools plays as a player's: it starts with every toggle off, and the stored ones wait for the
/// next start with the tools.
/// </summary>
public sealed class DebugSettings(Game game, bool readsStoredToggles) : GameComponent(game)
{
    public const string BOT_DIFFICULTY_PLAYER_PREFS_KEY = "LocalBotDifficulty";
    private const string ServerTimeOffsetKey = "serverTimeOffset";

    // A stored offset counts as applied until it changes.
    private float _lastServerTimeOffset = Preferences.GetFloat(ServerTimeOffsetKey);

    public DebugSettings(Game game) : this(game, game.commandLineArgs is { isDeveloper: true })
    {
    }

    // Each is stored under its own name.
    public bool showLoadingText { get; set => field = Store(value); } = Read(readsStoredToggles);
    public bool useQuickPreMatchScreen { get; set => field = Store(value); } = Read(readsStoredToggles);
    public bool showAiDebug { get; set => field = Store(value); } = Read(readsStoredToggles);
    public bool overrideAscensionDifficulty { get; set => field = Store(value); } = Read(readsStoredToggles);
    public bool enableMatchMaking { get; set => field = Store(value); } = Read(readsStoredToggles);
    public bool enableBotRecording { get; set => field = Store(value); } = Read(readsStoredToggles);
    public bool showSwitchTargetButton { get; set => field = Store(value); } = Read(readsStoredToggles);
    public bool rememberLogin { get; set => field = Store(value); } = Read(readsStoredToggles);
    public bool showBotAimDebug { get; set => field = Store(value); } = Read(readsStoredToggles);
    public bool disableBotBrain { get; set => field = Store(value); } = Read(readsStoredToggles);

    /// <summary>In hours. It takes effect with <see cref="UpdateServerTime"/>.</summary>
    public float serverTimeOffset
    {
        get;
        set => Preferences.Set(ServerTimeOffsetKey, field = value);
    } = Preferences.GetFloat(ServerTimeOffsetKey);

    public bool serverTimeOffsetDirty => serverTimeOffset != _lastServerTimeOffset;

    public BotDifficulties localBotDifficulty
    {
        get => (BotDifficulties)Preferences.GetInt(BOT_DIFFICULTY_PLAYER_PREFS_KEY);
        set => Preferences.Set(BOT_DIFFICULTY_PLAYER_PREFS_KEY, (int)value);
    }

    /// <summary>Reads as empty while <see cref="showLoadingText"/> is off.</summary>
    public string DebugLoadingProgressText { get => showLoadingText ? field : ""; set; } = "";

    private static Preferences Preferences => World.Current.Preferences;

    public static bool ShouldUseQuickStartSettings(Game game) =>
        game.components.TryGet(out DebugSettings? settings) && settings.useQuickPreMatchScreen;

    public void UpdateServerTime()
    {
        // Until a region is applied, as on the login screen, the backend client waits disabled; it takes the offset
        // all the same. The offset counts as applied only once the client has it.
        IDeveloperOperations backend = game.components.Get<ClientEventBackend>(mustBeEnable: false)!;
        backend.DebugSetServerTimeOffset(TimeSpan.FromHours(serverTimeOffset).Ticks);
        _lastServerTimeOffset = serverTimeOffset;
    }

    private static bool Read(bool isStored, [CallerMemberName] string key = "") =>
        isStored && Preferences.GetInt(key) == 1;

    private static bool Store(bool value, [CallerMemberName] string key = "")
    {
        Preferences.Set(key, value ? 1 : 0);
        return value;
    }
}
