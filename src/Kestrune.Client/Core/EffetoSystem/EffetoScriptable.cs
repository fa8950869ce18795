namespace Kestrune.Core.EffetoSystem;

public enum EffetoType
{
    Unknown,
    AutoLinearProjectile,
    CircularStationaryArea,
    AutoMelee,
    PlayerAttachable,
    ZoneMovement,
}

/// <summary>An attack, an area or a visual that is described wholly by authored data.</summary>
public abstract class EffetoScriptable
{
    public string name = "";

    /// <summary>How many instances are made ahead.</summary>
    public byte precachedCount = 2;

    /// <summary>Started where a projectile lands.</summary>
    public EffetoScriptable? onHitTargetEffeto;

    public BoonConfigScriptable? boonDefinition;

    public abstract EffetoType effetoType { get; }
}
