namespace Kestrune.Engine.Rendering;

/// <summary>The ways of drawing. Each reads "_Color" and the values named here.</summary>
public enum Shader
{
    /// <summary>Lit, swaying and cheap to draw. Decals fall on it, and figures show through it.</summary>
    Scenery,

    /// <summary>
    /// Lit, for what moves: "_Flash", "_Dissolve", "_Visibility", "_OutlineWidth", "_OutlineColor", and
    /// "_F_SE_Bush_transition_ON_OFF" (0 to 1, the green shade of one who hides in leaves), "_HitFlash" (0 to 1,
    /// white).
    /// </summary>
    Figure,

    /// <summary>Vertex colours as they are: "_Dissolve", "_Visibility".</summary>
    Unlit,

    /// <summary>"_Color" alone, brighter at the rim: for seeing a figure through a wall, and for bubbles.</summary>
    Silhouette,

    /// <summary>A shell around the mesh: "_OutlineWidth", "_OutlineColor".</summary>
    Outline,

    /// <summary>Ripples over its vertex colours. A vertex's glow is how much foam it has.</summary>
    Water,
    Lava,

    /// <summary>Rising streaks of light over its vertex colours, for walls of force: "_Visibility".</summary>
    Energy,

    /// <summary>For particles, lines and trails: "_Shape" is a <see cref="ParticleShape"/>.</summary>
    Particle,

    /// <summary>
    /// A disc, or a ring from "_InnerRadius" (0 to 1) outwards: "_LineColor", "_LineWidth" (metres), "_Fill" (opacity),
    /// "_Progress" (0 to 1, a brighter part that grows from the middle), "_scale" (multiplies the diameter),
    /// "_OutsideColor" (tints all the scenery beyond it).
    /// </summary>
    CircleDecal,

    /// <summary>
    /// A cone along +X from the middle of the box's -X side, in metres: "_MinRadius", "_MaxRadius", the half widths
    /// there "_MinY" and "_MaxY", "_CenterAngle" (degrees), "_LineColor", "_LineWidth", "_Fill".
    /// </summary>
    ConeDecal,

    /// <summary>A soft round patch of "_Color": a shadow, a scorch or a pool of light.</summary>
    SpotDecal,

    /// <summary>For a <see cref="ScreenPass"/>: "_DesaturationAmount".</summary>
    Desaturate,

    /// <summary>For a <see cref="ScreenPass"/>: darkness closing in from the edges by "_BlindnessAmount".</summary>
    Blindness,
}
