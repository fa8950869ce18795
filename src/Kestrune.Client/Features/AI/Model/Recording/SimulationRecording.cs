namespace Kestrune.FeatureAI.Model;

/// <summary>The last seconds of what the bots knew and did. The fields' names are the file's format.</summary>
public sealed class SimulationRecording
{
    public string? arenaSceneFileName;

    /// <summary>Oldest first.</summary>
    public List<GameFrame> frames = [];

    public List<SimpleBounds> damageZones = [];
    public List<(int ZoneId, SimpleVector3 Position)> visZoneLocations = [];
    public List<(int ViewId, CharacterAIRuntimeParameters Parameters)> botParameters = [];
    public bool isTutorial;
    public float roundStartTime;
    public bool isTeamGameMode;
    public SimpleVector3 team1SpawnLocation;
    public SimpleVector3 team2SpawnLocation;
    public int team1Id;
    public bool drawAimDebug;

    /// <summary>Appends the frame, and drops the oldest while they lie more than the length before it.</summary>
    public void AddGameFrame(GameFrame frame, float recordingLength)
    {
        frames.Add(frame);
        var drop = 0;
        while (drop < frames.Count - 1 && frame.time - recordingLength > frames[drop].time)
            drop++;
        frames.RemoveRange(0, drop);
    }
}
