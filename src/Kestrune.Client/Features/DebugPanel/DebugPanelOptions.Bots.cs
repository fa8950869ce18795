using System.ComponentModel;
using Kestrune.Core.Model;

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
}
