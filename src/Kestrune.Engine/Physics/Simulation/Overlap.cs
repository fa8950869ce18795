namespace Kestrune.Engine.Physics;

/// <summary>A trigger and a collider inside it. Ended ones are used again.</summary>
internal sealed class Overlap
{
    public ColliderEntry First { get; set; } = null!;
    public ColliderEntry Second { get; set; } = null!;
    public bool IsConfirmed { get; set; }
    public bool IsAnnounced { get; set; }
    public bool HasEnded { get; set; }

    /// <summary>False when neither side had a listener as it began; such an overlap is never told to stay.</summary>
    public bool IsHeard { get; set; }
}
