/*
 * Drives a SimulationRunner from buttons and a play toggle. OnStart wires the controls and loads
 * the newest recording; OnUpdate waits for the runner to be ready, describes its opening frame
 * once, and then advances while play is on. Changes of frame go through Show, which moves the
 * runner and calls Describe to aim the camera and rewrite the labels. The status label carries the
 * file name, a load error or a hint that no recording exists.
 */
using System.Text;

namespace Kestrune.FeatureAI.Controller;

/// <summary>
/// The developer's screen over an offline bot replay: it loads the newest recording, steps or plays through its
/// frames, and lists what each bot's brain made of them.
/// </summary>
public sealed class BotReplayController : Behaviour
{
    public const string SCENE_NAME = "BotReplay";

    private const float CameraHeight = 16;
    private const float CameraBack = 12;
    private const float RestartDelay = 0.1f;

    internal SimulationRunner _runner = null!;
    internal Camera _camera = null!;
    internal Label _status = null!;
    internal Label _frameLabel = null!;
    internal Label _brainsText = null!;
    internal Button _first = null!;
    internal Button _previous = null!;
    internal Button _next = null!;
    internal Button _last = null!;
    internal Toggle _play = null!;
    internal Button _reload = null!;
    internal Button _close = null!;

    private readonly StringBuilder _text = new();
    private bool _framed;

    public SimulationRunner runner => _runner;

    /// <summary>Leaves whatever is running for the replay of the newest recording in the data folder.</summary>
    public static void Open() => World.Current.Scenes.Load(SCENE_NAME);

    public void LoadNewest()
    {
        // Cleared so that OnUpdate describes the new recording as soon as the runner is ready,
        // without waiting for a button.
        _framed = false;
        if (SimulationRecordingFile.FindNewest() is { } newest)
        {
            _status.Text = Path.GetFileName(newest);
            _runner.UILoadSimulationData(newest);
            // The runner reports a failed load as text, which is added after the file name.
            if (_runner.loadError.Length > 0)
                _status.Text = $"{Path.GetFileName(newest)}: {_runner.loadError}";
        }
        else
        {
            _status.Text = "There is no bot recording yet: record bots in a match, then write the recording.";
        }
    }

    public void Show(int frameIndex)
    {
        // The buttons work before a recording is ready, so such a click is ignored.
        if (!_runner.isReady || _runner.recordingData is not { } recording)
            return;
        // Callers need not check the range: the previous button at frame 0 passes -1 and stays at
        // 0, and int.MaxValue becomes 99 in a recording of 100 frames.
        _runner.SetSimulationToFrame(Math.Clamp(frameIndex, 0, recording.frames.Count - 1));
        Describe();
    }

    protected override void OnStart()
    {
        _first.Clicked += () => Show(0);
        _previous.Clicked += () => Show(_runner.currentFrameNumber - 1);
        _next.Clicked += () => Show(_runner.currentFrameNumber + 1);
        _last.Clicked += () => Show(int.MaxValue);
        _reload.Clicked += LoadNewest;
        _close.Clicked += () => Kestrune.Core.Model.Game.GetInstance().RestartApp(RestartDelay);
        LoadNewest();
    }

    protected override void OnUpdate()
    {
        if (!_runner.isReady)
            return;
        if (!_framed)
        {
            _framed = true;
            Describe();
        }
        else if (_play.IsOn)
        {
            // Play moves one frame per update, so its speed follows the update rate and not the
            // recorded times. At the last frame it switches itself off.
            if (_runner.currentFrameNumber + 1 < _runner.recordingData!.frames.Count)
                Show(_runner.currentFrameNumber + 1);
            else
                _play.IsOn = false;
        }
    }

    /// <summary>
    /// Needs a runner that is ready, as the recording and the current frame are used without a null
    /// check; both callers test for that first.
    /// </summary>
    private void Describe()
    {
        FrameCamera();
        var recording = _runner.recordingData!;
        var frame = _runner.currentFrame!;
        // Frames count from 0 but are shown from 1. The time is relative to the start of the
        // round, so earlier frames show a negative one.
        _frameLabel.Text = $"Frame {_runner.currentFrameNumber + 1} of {recording.frames.Count}   {frame.time - recording.roundStartTime:0.0} s";
        _text.Clear();
        foreach (var (viewId, proxy) in _runner.characters)
        {
            // Characters without a brain are left out, and line breaks become spaces so that each
            // bot takes one line of text.
            if (_runner.brains.ContainsKey(viewId))
                _text.Append($"<color=#FFC531>Bot {viewId}</color>  {proxy.debugInfo.Trim().Replace('\n', ' ')}\n");
        }

        _brainsText.Text = _text.Length > 0 ? _text.ToString() : "No bot is in this frame.";
    }

    /// <summary>Follows the first bot that has a brain, or else looks at the middle of the recorded characters.</summary>
    private void FrameCamera()
    {
        Vector3 centre;
        // Only the first brain is looked up. If it has no character in this frame, the average
        // position below is used, even if other brains have one.
        if (_runner.brains.Keys.Select(_runner.characters.GetValueOrDefault).FirstOrDefault() is { } followed)
        {
            centre = followed.SceneObject.Position;
        }
        else
        {
            var characters = _runner.currentFrame!.characterData;
            // The empty case is split off because the average would divide by zero.
            centre = characters.Count == 0
                ? Vector3.Zero
                : characters.Aggregate(Vector3.Zero, (sum, each) => sum + (Vector3)each.position) / characters.Count;
        }

        // The position must be set before the rotation, which is worked out from it.
        _camera.SceneObject.Position = centre + new Vector3(0, CameraHeight, -CameraBack);
        _camera.SceneObject.Rotation = Quaternion.Facing(centre - _camera.SceneObject.Position);
    }
}
