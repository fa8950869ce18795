namespace Kestrune.Server.BattlePasses;

internal sealed class MissionState
{
    public required string Id { get; set; }
    public required string Cycle { get; set; }
    public string? Hero { get; set; }
    public DateTimeOffset ExpiresAt { get; set; }
    public int Progress { get; set; }

    /// <summary>The battles used so far, for a mission that must be done within a number of them.</summary>
    public int Battles { get; set; }

    public bool Completed { get; set; }
}
