/*
 * Gives the options panel one shared object to list and drive. Apart from the panel's visibility,
 * the option properties hold no value of their own: they read and write the debug settings, the
 * screen, the log or the audio controller. OnPropertyChanged raises two events with the changed
 * property's name, one public and one for the standard interface. The visibility field begins as
 * false, so PreloadDebugOptions has to run before the stored choice counts.
 */
using System.ComponentModel;

public delegate void DebugPanelOptionsPropertyChanged(object sender, string propertyName);

/// <summary>
/// The developer's switches and actions. The options panel lists its public properties as fields and its public
/// parameterless methods as buttons, by category.
/// </summary>
public sealed partial class DebugPanelOptions : INotifyPropertyChanged
{
    public const string DEBUG_PANEL_VISIBLE_PLAYER_PREFS_KEY = "DebugPanelVisible";

    private const float RestartDelay = 0.1f;
    private const float ToastSeconds = 3;

    private bool _debugPanelVisible;
    /// <summary>
    /// Holds the listeners that subscribe through INotifyPropertyChanged, apart from those of the
    /// public event.
    /// </summary>
    private PropertyChangedEventHandler? InterfacePropertyChangedEventHandler;

    /// <summary>
    /// Private, so that Current is the one instance to which listeners and the panel are bound.
    /// </summary>
    private DebugPanelOptions()
    {
    }

    public static DebugPanelOptions Current { get; } = new();

    public event DebugPanelOptionsPropertyChanged? PropertyChanged;

    /// <summary>
    /// Implemented explicitly because the public event of the same name has another delegate type.
    /// </summary>
    event PropertyChangedEventHandler? INotifyPropertyChanged.PropertyChanged
    {
        add => InterfacePropertyChangedEventHandler += value;
        remove => InterfacePropertyChangedEventHandler -= value;
    }

    [Category("Debug"), DisplayName("Debug Log Verbosity")]
    public Log.Verbosity DebugLogVerbosity
    {
        get => Log.debugVerbosity;
        set => Log.debugVerbosity = value;
    }

    [Category("Debug"), DisplayName("Show Debug Panel")]
    public bool DebugPanelVisible
    {
        get => _debugPanelVisible;
        set
        {
            // The field is set before the event goes out, because listeners get only the name and
            // read the property back. There is no test for equality, so setting the same value
            // again still saves, logs and notifies.
            _debugPanelVisible = value;
            Preferences.Set(DEBUG_PANEL_VISIBLE_PLAYER_PREFS_KEY, value ? 1 : 0);
            OnValueChanged(nameof(DebugPanelVisible), value);
        }
    }

    [Category("Analytics"), DisplayName("TargetFrameRate"), Sort(-1)]
    public TargetFrameRateOptions TargetFrameRate
    {
        // A rate that is not among the options shows as the next one up, so 45 reads as Rate60.
        get => ReadFrameRate(Screen.TargetFrameRate);
        set
        {
            // A number that the enum does not define changes nothing, though the settings in
            // effect are still logged.
            if (Enum.IsDefined(value))
                Screen.TargetFrameRate = (int)value;
            EngineLog.Info($"new vsync setting = {Screen.VSyncCount}");
            EngineLog.Info($"new targetFrameRate = {Screen.TargetFrameRate}");
        }
    }

    [Category("Backend"), DisplayName("Remember Login")]
    public bool rememberLogin
    {
        get => Settings.rememberLogin;
        set => Settings.rememberLogin = value;
    }

    [Category("Backend"), DisplayName("Server time offset (Hours)"), Sort(1)]
    public float serverTimeOffset
    {
        get => Settings.serverTimeOffset;
        set
        {
            Settings.serverTimeOffset = value;
            // Whether it needs applying shows beside it, and may have changed with it.
            OnPropertyChanged(nameof(needsApplyServerTimeLabel));
        }
    }

    [Category("Backend"), DisplayName("Need to apply?"), Sort(2)]
    public string needsApplyServerTimeLabel =>
        Settings.serverTimeOffsetDirty ? "PRESS APPLY TO UPDATE" : "Server time in sync";

    [Category("Audio"), DisplayName("MaxDistanceToListener"), Sort(-1)]
    public int MaxAudioDistance
    {
        // The audio controller keeps the distance squared, so the setter squares and the getter
        // takes the root and rounds: a stored 50 has a root of about 7.07 and shows as 7.
        get => (int)Math.Round(MathF.Sqrt(AudioServiceController.distTestSquared), MidpointRounding.ToEven);
        set => AudioServiceController.distTestSquared = value * value;
    }

    [Category("Audio"), DisplayName("Distance From Camera To Player"), Increment(0.1)]
    public float AudioDistanceFromCameraToPlayer
    {
        get => AudioServiceController.distForward;
        set
        {
            // The distance is kept even when there is no listener with a parent to move, or no
            // audio controller to move it.
            AudioServiceController.distForward = value;
            if (World.Current.Scenes.Find<AudioListener>() is { SceneObject.Parent: { } parent })
                AudioServiceController.singleton?.MoveListener(parent, new Vector3(0, 0, value));
        }
    }

    /// <summary>
    /// These are looked up on each use instead of being held in fields, so the static instance does
    /// not tie itself to one Game.
    /// </summary>
    private static Game game => Game.GetInstance();
    private static DebugSettings Settings => game.components.Get<DebugSettings>();
    private static Preferences Preferences => World.Current.Preferences;
    private static Screen Screen => World.Current.Screen;

    /// <summary>
    /// The cases are tried from the top, so each bound covers what lies above the one before it: 31
    /// to 60 gives Rate60, and anything above 90, such as 144, gives Rate120.
    /// </summary>
    public static TargetFrameRateOptions ReadFrameRate(int target) => target switch
    {
        <= 0 => TargetFrameRateOptions.None,
        <= 30 => TargetFrameRateOptions.Rate30,
        <= 60 => TargetFrameRateOptions.Rate60,
        <= 90 => TargetFrameRateOptions.Rate90,
        _ => TargetFrameRateOptions.Rate120,
    };

    /// <summary>The highest rate up to the target that the display's refresh rate is a whole multiple of.</summary>
    public static int ActualFrameRateCap(int refreshRate, int target)
    {
        // Zero or less is no rate to search down from, so it comes back as it is.
        if (target <= 0)
            return target;
        var cap = target;
        // Steps down until the number divides the refresh rate. At a refresh rate of 144, a target
        // of 60 ends at 48, since 144 is three times 48; at 60, a target of 90 ends at 60. The
        // search stops at 1 at the latest.
        while (cap > 1 && refreshRate % cap != 0)
            cap--;
        return cap;
    }

    [Category("Debug"), DisplayName("Clear downloaded assets and quit")]
    public void ClearAssetCache()
    {
        // Every asset is built into the program, so no download is kept between runs; the quit is what a developer
        // asks for here, to start afresh.
        game.events.onUpdate.Add(() => game.Quit("The downloaded assets were cleared."), oneShot: true);
    }

    [Category("Analytics"), DisplayName("Print actual FPS cap"), Sort(-1)]
    public void PrintActualFPSCap()
    {
        var (refresh, target) = (Screen.RefreshRate, Screen.TargetFrameRate);
        EngineLog.Info(
            $"Refresh rate = {refresh}, Target frame rate = {target}. "
            + $"Therefore ACTUAL target frame rate is {ActualFrameRateCap(refresh, target)}");
    }

    [Category("Backend"), DisplayName("Apply server time offset"), Sort(3)]
    public void applyServerTimeOffset()
    {
        // Applying comes first, because the label that is announced next is worked out from the
        // dirty flag when it is read.
        Settings.UpdateServerTime();
        OnPropertyChanged(nameof(needsApplyServerTimeLabel));
    }

    [Category("Backend"), DisplayName("Unlink device ID (reset user on restart)")]
    public void UnlinkDevice()
    {
        // Clearing comes before the request, so the preferences, the stored panel visibility among
        // them, are gone even when unlinking fails.
        Preferences.Clear();
        var identifier = World.Current.DeviceId;
        try
        {
            var auth = game.components.GetInterface<IAuthProvider>();
            // The same identifier goes to a different call on a phone than elsewhere.
            if (OnlineAuth.OnPhone)
                auth.UnlinkDeviceId(identifier);
            else
                auth.UnlinkDevAlias(identifier);
        }
        catch (Exception exception)
        {
            EngineLog.Error($"The device ID could not be unlinked: {exception.Message}");
            // Returns so that the message of success below is not logged after a failure.
            return;
        }

        EngineLog.Warning("DEVICE ID UNLINKED. RESTART TO START AS NEW USER");
    }

    [Category("Backend"), DisplayName("Restart app")]
    public void RestartApp() => game.RestartApp(RestartDelay);

    [Category("Heroes"), DisplayName("TMP Unlock Next Hero")]
    public void UnlockNextHero() => game.components.Get<HeroProgression>().UnlockHero(null);

    /// <summary>Puts the stored "Show Debug Panel" into effect, as at start-up.</summary>
    public void PreloadDebugOptions() =>
        DebugPanelVisible = Preferences.GetInt(DEBUG_PANEL_VISIBLE_PLAYER_PREFS_KEY) == 1;

    /// <summary>
    /// The new value serves only the log line; listeners are told the name alone.
    /// </summary>
    private void OnValueChanged(string name, object newValue)
    {
        EngineLog.Info($"Debug option {name} = {newValue}");
        OnPropertyChanged(name);
    }

    private void OnPropertyChanged(string propertyName)
    {
        // Each event has its own list of listeners, so both must be raised. The public one goes
        // first.
        PropertyChanged?.Invoke(this, propertyName);
        InterfacePropertyChangedEventHandler?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }
}
