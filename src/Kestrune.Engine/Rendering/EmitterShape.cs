namespace Kestrune.Engine.Rendering;

/// <summary>Where particles are born, within the emitter's radius, and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere in a ball, outwards.</summary>
    Sphere,

    /// <summary>On a level disc, upwards within the cone's angle.</summary>
    Fountain,

    /// <summary>On an upright disc, along +Z within the cone's angle.</summary>
    Jet,

    /// <summary>On the rim of a level circle, outwards.</summary>
    Ring,
}
