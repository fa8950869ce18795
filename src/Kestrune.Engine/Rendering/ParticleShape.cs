namespace Kestrune.Engine.Rendering;

/// <summary>The outline of a particle, or the profile across a line or a trail.</summary>
public enum ParticleShape
{
    /// <summary>Bright in the middle and fading outwards.</summary>
    Glow,

    /// <summary>A solid ball, lighter on top.</summary>
    Puff,
    Star,
    Ring,
    Square,
}

public static class ParticleShapeExtensions
{
    public static RenderMaterial ToMaterial(this ParticleShape shape, Blend blend = Blend.Alpha) =>
        new RenderMaterial(Shader.Particle, blend) { IsTwoSided = true }.With("_Shape", (int)shape);
}
