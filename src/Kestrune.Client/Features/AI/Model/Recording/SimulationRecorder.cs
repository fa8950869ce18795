namespace Kestrune.FeatureAI.Model;

/// <summary>
/// While the developer records bots, keeps the last seconds of what the bots of the arena saw and decided, and writes
/// them to a file on request.
/// </summary>
public sealed class SimulationRecorder : ArenaComponent
{
    public const float RECORDING_LENGTH = 25;

    private readonly List<BotBehaviour> _botBehaviours = [];
    private SimulationRecording _recording = new();
    private BotGlobalKnowledge _botGlobalKnowledge = null!;

    public SimulationRecorder(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<BotGlobalKnowledge>(found => _botGlobalKnowledge = found);
        lifecycle.onInitialize += () => _recording = new SimulationRecording();
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(arena.match.events.onStartMatch, () => _botGlobalKnowledge.RecordInitialData(_recording));
            lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
            lifecycle.Observe(_botGlobalKnowledge.onRoundTimeReset, () => _recording.roundStartTime = SyncedTime.time);
            lifecycle.Observe(_botGlobalKnowledge.onBotBehaviourReady, HandleBotReady);
        };
    }

    public SimulationRecording recording => _recording;

    /// <summary>Writes the recording into the data folder, and says where.</summary>
    /// <returns>The file's path.</returns>
    public string SerializeAndDumpRecording()
    {
        var path = SimulationRecordingFile.Write(_recording, DateTime.Now);
        EngineLog.Info($"Recording data written to {path}");
        return path;
    }

    private void HandleBotReady(BotBehaviour bot)
    {
        _botBehaviours.Add(bot);
        _recording.botParameters.Add((bot.character.viewID, bot.parameters));
    }

    private void HandleUpdate()
    {
        if (arena.match.roundState != RoundState.Ongoing)
            return;

        var frame = new GameFrame { time = SyncedTime.time };
        _botGlobalKnowledge.RecordState(frame);
        _botBehaviours.RemoveAll(bot => BotUtils.IsDeadOrGone(bot.character));
        foreach (var bot in _botBehaviours)
            frame.AddBotFrame(bot.RecordBotFrame());
        _recording.AddGameFrame(frame, RECORDING_LENGTH);
    }
}
