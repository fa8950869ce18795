namespace Kestrune.Core.EffetoSystem;

/// <summary>The splashes of whoever wades through one kind of liquid.</summary>
public sealed class ZoneEffetoScriptable
{
    public string name = "";
    public byte precachedCount = 20;
    public Template? effectTemplate;

    /// <summary>Seconds before a splash can be used again.</summary>
    public float effectDuration = 1;

    public float distanceBetweenSpawns = 0.8f;
    public float timeBetweenSpawns = 0.5f;
    public SplashType splashType = SplashType.Water;

    public EffetoType effetoType => EffetoType.ZoneMovement;
}
