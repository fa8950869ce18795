/*
 * Runs the HUD's corner controls and status texts through the lifecycle: the constructor registers
 * dependencies and handlers, initialization sets what is visible at the start, and the observers
 * then bring in frames, round-trip samples and match events. Frames are tallied even while the
 * texts are hidden, because the end of the match reports their average and extremes to analytics.
 * Writing the texts is what gets skipped while the status container is off.
 */
using Kestrune.FeatureArenaSettings.Model;

namespace Kestrune.FeatureInGameOverlay.Controller;

/// <summary>
/// The HUD's corner buttons and its statistics. It measures the frame rate whether or not that shows.
/// </summary>
public sealed partial class LegacyHUDOverlayController : ArenaUIBaseController
{
    private const int RoomNameTail = 3;
    private static readonly Color Orange = new(1, 0.647f, 0, 1);

    public Button restartButton = null!;
    internal Button _cameraButton = null!;
    internal Label _fpsText = null!;
    internal Label _rttText = null!;
    internal Label _titleDataWarning = null!;

    /// <summary>Holds the three texts.</summary>
    internal SceneObject _statusContainer = null!;

    internal SceneObject _debugToolsButton = null!;
    internal SceneObject _debugToolsToggler = null!;

    private readonly FrameRateTally _frames = new();
    private SmoothedFloat _smoothedFPS;
    /// <summary>
    /// The last rate written, so that the text is rebuilt only when the whole number changes.
    /// </summary>
    private int _shownFps;
    private MainCamera _mainCamera = null!;
    private ArenaSettings _arenaSettings = null!;
    private IAnalytics _analytics = null!;
    private DebugSettings _debugSettings = null!;

    public LegacyHUDOverlayController()
    {
        lifecycle.AddDependency<IAnalytics>(analytics => _analytics = analytics);
        lifecycle.AddDependency<DebugSettings>(settings => _debugSettings = settings);
        lifecycle.AddDependency<MainCamera>(camera => _mainCamera = camera);
        lifecycle.AddDependency<ArenaSettings>(settings => _arenaSettings = settings);
        lifecycle.onSetupDependencies += HandledSetupDependencies;
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    public bool showsStats => _statusContainer.ActiveSelf;

    /// <summary>
    /// A value below 1 is treated as no target: the text shows an asterisk and the best rate is
    /// reported uncapped.
    /// </summary>
    private static int targetFrameRate => World.Current.Screen.TargetFrameRate;

    public void ControlCallChangeCamera() => _mainCamera.CycleCameraSettings();
    public void ControlCallShowOptions() => _arenaSettings.Show();
    public void OnShowMegaMap() => arena.events.OnShowMegaMap();
    public void OnRestartMatch() => arena.match.SignalClientsToDoMatchSetup();
    public void ShowMinimap(bool visible) =>
        (visible ? arena.events.onShowMegaMap : arena.events.onHideMegaMap).Invoke();

    /// <summary>
    /// The argument governs only the container. The tools button depends on the environment, and
    /// the warning on whether local data is in use.
    /// </summary>
    public void ShowStatsAndFPS(bool visible)
    {
        _statusContainer.ActiveSelf = visible;
        _debugToolsButton.ActiveSelf = game.environmentConfig.Type != EnvironmentType.Live;
        _titleDataWarning.SceneObject.ActiveSelf = game.components.Get<StaticDataHandler>().usingLocalData;
        if (_titleDataWarning.SceneObject.IsActive)
            _titleDataWarning.Text = $"Built-in data {OnlineGameData.GetVersion()}";
    }

    private void HandledSetupDependencies()
    {
        DependsOnArenaComponent<Combat>();
        // On a headless client the local human player is left out of the dependencies.
        if (!game.isHeadlessClient)
            DependsOnArenaComponent<LocalHumanPlayerCharacter>();
    }

    private void HandleInitialize()
    {
        check(!contentContainer.ActiveSelf, "contentContainer must be disabled by default.");
        restartButton.SceneObject.ActiveSelf = _debugToolsToggler.ActiveSelf = false;
        // Cycling needs at least two camera settings, so with a single one the button is hidden.
        _cameraButton.SceneObject.ActiveSelf = _mainCamera.cameraSettingsDefinitions.settings.Length > 1;
        Show();
        ShowStatsAndFPS(false);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onUpdate, UpdateFramerate);
        lifecycle.Observe(arena.match.events.onShowStartButton, _ => HideRestartButton());
        lifecycle.Observe(arena.match.events.onStartMatch, HideRestartButton);
        lifecycle.Observe(arena.match.events.onBeginMatchEnd, HandleMatchOver);
        lifecycle.Observe(game.events.onRttSampled, HandleRttSampled);
    }

    private void UpdateFramerate()
    {
        var seconds = Clock.UnscaledDelta;
        // A zero delta would be divided by below, so such a frame is kept out of the tally as
        // well.
        if (seconds <= 0)
            return;

        _frames.Add(seconds);
        // The frame time, held between 0 and 1, goes in beside the rate: a frame of 0.02 s passes
        // 50 and 0.02. Adding 0.6 before the cast rounds the result, so 59.5 shows as 60 and 59.3
        // as 59.
        var fps = (int)(_smoothedFPS.Sample(1 / seconds, Scalar.Clamp01(seconds)) + 0.6f);
        if (!showsStats || fps == _shownFps)
            return;
        _shownFps = fps;
        _fpsText.Text =
            $"{fps}:{(targetFrameRate < 1 ? "*" : targetFrameRate)} fps ({RenderSystem.Current.QualityLevel})";
    }

    // A match is restarted from the developer tools, never from here.
    private void HideRestartButton()
    {
        restartButton.Interactable = false;
        restartButton.SceneObject.ActiveSelf = false;
    }

    private void HandleMatchOver()
    {
        // An empty tally has no stored frame times to index for its extremes, so nothing is
        // reported.
        if (_frames.totalFrameCount == 0)
            return;
        // Short frames can push the maximum above the target: with a target of 60 and a maximum of
        // 75, 60 is reported.
        var best = targetFrameRate < 1 ? _frames.max : MathF.Min(_frames.max, targetFrameRate);
        _analytics.ReportMatchFps(_frames.average, _frames.min, best);
    }

    private void HandleRttSampled(float seconds)
    {
        if (!showsStats)
            return;

        var client = RoomSystem.Client;
        // Takes at most the last three characters, so Arena123 gives 123 and AB stays AB. Outside
        // a room nothing is added.
        var room = client.Room?.Name is { } name ? $" {name[^Math.Min(name.Length, RoomNameTail)..]}" : "";
        _rttText.Text =
            $"{(int)(seconds * 1000)} ms{(game.isMasterClient ? " MC" : "")} {client.Settings.Region}{room}";
        // The arms are tried from the top: 0.95 of the limit is red, 0.6 is orange, and exactly
        // 0.5 is still white.
        _rttText.Color = (seconds / Game.MAX_RTT_VALUE) switch
        {
            > 0.9f => Color.Red,
            > 0.5f => Orange,
            _ => Color.White,
        };
    }
}
