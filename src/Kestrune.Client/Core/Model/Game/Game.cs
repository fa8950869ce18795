using Kestrune.FeatureRenderingQuality;

namespace Kestrune.Core.Model;

/// <summary>The application's root: it holds the root container and the application-wide events.</summary>
public sealed partial class Game : Component, IGame, IComponentContainerOwner, IDisposable
{
    /// <summary>The preference under which the player's acceptance of the terms is kept.</summary>
    public const string EULA_ACCEPTED = "EULA_ACCEPTED";

    public const string CURRENT_ENVIRONMENT_RESOURCE = "EnvironmentConfig-Current";

    /// <summary>Seconds.</summary>
    public const float MAX_RTT_VALUE = 0.4f;

    // The ends of a vertical search for a floor.
    public const float MAX_WORLD_HEIGHT = 200;
    public const float MIN_WORLD_HEIGHT = -200;

    /// <summary>A game with no components; <see cref="GetInstance"/> makes the real one.</summary>
    internal Game() => components = new ComponentContainer("Game Components", this);

    public static bool IsMainThread => World.Current.IsMainThread;

    public GameEvents events { get; } = new();
    public ComponentContainer components { get; }
    public EnvironmentConfig environmentConfig { get; internal set; } = null!;
    public IMetaStateMachine metaStateMachine { get; internal set; } = null!;
    public Localization localization { get; internal set; } = null!;
    public ICommandLineArgs commandLineArgs { get; internal set; } = null!;
    public SerializationController serialization { get; internal set; } = null!;
    public RealtimeNetwork realtimeNetwork { get; internal set; } = null!;
    public LoginServiceBase login { get; } = new();

    /// <summary>This game's alone: the next game after a restart signs in a session of its own.</summary>
    public WebSession session { get; } = new();

    /// <summary>
    /// Cancelled when the game is shut down. Work that the game puts off to a later frame waits with it, since the
    /// world's frames go on into the next game.
    /// </summary>
    public CancellationToken shutDown => _shutDown.Token;
    public List<IService> services { get; } = [];
    public Network.Controller.NetworkController network { get; internal set; } = null!;
    public Content content { get; internal set; } = null!;
    public AssetController assets { get; internal set; } = null!;

    /// <summary>None until the static data has been read.</summary>
    public StaticDataHandler? staticDataHandler { get; set; }

    public StaticDataModel staticData => check(staticDataHandler, () => "The static data is not read yet").staticData;
    public EnvironmentalData environmentalData { get; set; }
    public SoundFxDefinitions? soundFxDefinitionsData { get; set; }
    public SoundFxClipDefinitions? soundFxClipDefinitionsData { get; set; }
    public SoundFxSetups? soundFxSetupsData { get; set; }
    public NetworkAuthority networkAuthority => environmentalData.networkAuthority;

    /// <summary>What the local player publishes to a room.</summary>
    public PlayerSessionParameters localPlayerSessionParameters { get; internal set; } = null!;

    public LocalPlayerData localPlayerData => components.Get<LocalPlayerData>();
    public RenderingQualityService renderingQualityService => components.Get<RenderingQualityService>();
    public CharacterDefinitions characterDefinitions => components.Get<CharacterDefinitions>();

    /// <summary>
    /// A panel docked along the right edge over every screen while it is open, the developer's options: banners in the
    /// middle of the screen stand in the room beside it.
    /// </summary>
    public UiRect? dockedPanel { get; set; }

    public bool isHeadlessClient { get; private set; }
    public Func<bool>? isMasterClientFunc { get; set; }
    public bool isMasterClient => isHeadlessClient || (isMasterClientFunc?.Invoke() ?? false);
    public float rttWithMasterClient { get; private set; }

    private readonly CancellationTokenSource _shutDown = new();
    private (string message, string? subMessage)? _menuMessage;

    public void SetLocalPlayerChosenCodeName(string? characterCodeName, string? skinCodeName)
    {
        localPlayerSessionParameters.characterCodeName = characterCodeName;
        localPlayerSessionParameters.skinCodeName = skinCodeName;
    }

    public void SetHeadlessClientMode(bool value) => isHeadlessClient = value;

    public void SetIsMasterClientFunc(Func<bool> predicate) => isMasterClientFunc = predicate;

    public void SetRttWithMasterClient(float value)
    {
        rttWithMasterClient = Math.Min(value, MAX_RTT_VALUE);
        events.onRttSampled.Invoke(rttWithMasterClient);
    }

    public void ShowNegativeMessage(string message, string? subMessage = null, float duration = 3) =>
        events.onShowToastyMessage.Invoke(duration, message, subMessage, ToastyType.Negative);

    public void ShowPositiveMessage(string message, string? subMessage = null, float duration = 3) =>
        events.onShowToastyMessage.Invoke(duration, message, subMessage, ToastyType.Positive);

    public void ShowNeutralMessage(string message, string? subMessage = null, float duration = 3) =>
        events.onShowToastyMessage.Invoke(duration, message, subMessage, ToastyType.Neutral);

    /// <summary>Takes the menu's message away, as a screen that opens does.</summary>
    public void DismissMenuMessage() => events.onToastyMessageDismissed.Invoke();

    /// <summary>A neutral message about one element of a list, which stands over that element, not amid the list.</summary>
    public void ShowNeutralMessage(string message, UiRect about)
    {
        ShowNeutralMessage(message);
        events.onToastyMessagePlaced.Invoke(about);
    }

    /// <summary>
    /// A negative message for the menu that is on its way, told once the menu is shown: a banner raised while the
    /// screens change would be gone before it could be read.
    /// </summary>
    public void ShowNegativeMessageOnMenu(string message, string? subMessage = null) =>
        _menuMessage = (message, subMessage);

    /// <summary>Tells the message left for the menu, once.</summary>
    public void ShowMenuMessage()
    {
        if (_menuMessage is not var (message, subMessage))
            return;
        _menuMessage = null;
        ShowNegativeMessage(message, subMessage, duration: 5);
    }

    /// <summary>
    /// Drops a message whose menu was passed by, as on the way to a player's next lesson: it would be told after a
    /// later match, which it is not about.
    /// </summary>
    public void ForgetMenuMessage() => _menuMessage = null;

    public void Quit(string reason) => events.onQuitApplication.Invoke(reason);
    public void LoginDatabaseFailed(string errorMessage) => events.onLoginDatabaseFailed.Invoke(errorMessage);
    public void RoomJoinFailed() => events.onRoomJoinFailed.Invoke();
    public void ShowLoginEmail() => events.onShowLoginEmail.Invoke();
    public void GlobalMute() => events.onChangeGlobalMuteOption.Invoke(true);
    public void LatestPossibleUpdate() => events.onLatestPossibleUpdate.Invoke();
    public void UrlClicked(string url) => events.onUrlClicked.Invoke(url);

    /// <summary>
    /// Disables every component, then ends the session and the waits on <see cref="shutDown"/>: what the components
    /// send as they are disabled still goes, and nothing after it. The game stays attached; a restart calls it on the
    /// game it replaces.
    /// </summary>
    public void Dispose()
    {
        components.DisableAll();
        session.End();
        _shutDown.Cancel();
    }
}
