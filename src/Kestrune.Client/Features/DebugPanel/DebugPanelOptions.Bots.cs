/*
 * Offers the bot tools of the options panel: two switches kept in the debug settings, an action
 * that writes out the running match's recording, and one that opens the replay.
 */
using System.ComponentModel;
using Kestrune.FeatureAI.Controller;

// What the bots saw and decided: shown over them, recorded, and replayed offline.
public sealed partial class DebugPanelOptions
{
    [Category("Bots"), DisplayName("Show bot overlay")]
    public bool showAiDebug
    {
        get => Settings.showAiDebug;
        set => Settings.showAiDebug = value;
    }

    [Category("Bots"), DisplayName("Record bots (from the next match)")]
    public bool enableBotRecording
    {
        get => Settings.enableBotRecording;
        set => Settings.enableBotRecording = value;
    }

    [Category("Bots"), DisplayName("Write bot recording")]
    public void WriteBotRecording()
    {
        // The recorder is an optional component of the arena, so having no match and having a
        // match without a recorder both end in the message below.
        if (arena?.components.GetOptional<SimulationRecorder>() is { } recorder)
            game.ShowNeutralMessage($"Written to {Path.GetFileName(recorder.SerializeAndDumpRecording())}", duration: ToastSeconds);
        else
            game.ShowNeutralMessage("Bots are recorded in a match that began with \"Record bots\" on", duration: ToastSeconds);
    }

    [Category("Bots"), DisplayName("Replay the newest bot recording")]
    public void ReplayBotRecording() => BotReplayController.Open();
}
