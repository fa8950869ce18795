/*
 * Assembles the decals under a character and the controllers that drive them. Build makes the
 * player's ring in two versions, a target reticle and the pivot for the aim cones, and puts the
 * controllers on the root that holds them. For a hero with a forge, ForgeZone adds a second cone
 * that refers to the same aim controller. Register must have put the heat effect into the library
 * under the name that ForgeZone asks for.
 */
using Kestrune.FeatureAimIndicator.Controller;
using Kestrune.FeaturePuppetTargeting.Controller;

namespace Kestrune.Content.Hud;

/// <summary>
/// What is painted on the ground around a character: its ring, the mark of a target, and its attack cone.
/// </summary>
public static class GroundMarks
{
    /// <summary>
    /// Used both to register the effect and to request it, which keeps the two names in step.
    /// </summary>
    private const ResourceNames Heat = ResourceNames.ForgeHeat;

    /// <summary>
    /// Draws in from 1.6 times its size, going slightly too small before it settles.
    /// </summary>
    private static readonly AnimationClip Closing = new AnimationClip("Closing", 0.2f).Eased(Ease.OutBack).Scale(
        1.6f, 1);

    public static void Register(ContentLibrary library) => library.AddTemplate(
        Heat.ToString(), () =>
            new SceneObject().Containing(Decals.Glow(Theme.Orange.WithAlpha(0.22f), 0.55f)).AsEffect());

    /// <summary>To be hung at a puppet's feet.</summary>
    public static SceneObject Build(bool hasForge)
    {
        // Gets two rings to choose from: a bare outline, and a finer one with a faint filling and
        // a dark edge. Both start inactive, and the edge, being a child, appears with its ring.
        var rings = new PuppetTargetingController { _scaleOffset = 0.9f };

        // A dark edge keeps green from vanishing on grass.
        var fine = Ring(fill: 0.2f).Bind(out rings._playerRingHQ)
            .Containing(Circle(Theme.Ink.WithAlpha(0.6f), diameter: 1.075f, fill: 0, line: 0.09f));
        var reticle = Decals.Ring(Theme.Primary, 1.25f, 1.4f).Named("In reach").With(new Animator(Closing)).Inactive();
        var aim = new AimIndicatorController
        {
            conePivot = new SceneObject("Aim cone").Inactive(),
            mainConePrefab = Cone(Color.White, fill: 0.22f, line: 0.11f),
            criticalConePrefab = Cone(Color.Hex(0xFF5A1F), fill: 0.33f, line: 0.06f),
            inRangeColor = Theme.Primary,
            outOfRangeColor = Color.White.WithAlpha(0.85f),
        };

        // Without a forge the list is empty, and no forge controller is created at all.
        return new SceneObject("Ground marks")
            .Containing(Ring(fill: 0).Bind(out rings._playerRingLQ), fine)
            .Containing(reticle, aim.conePivot)
            .Containing(hasForge ? [ForgeZone(aim)] : [])
            .With(rings, new PuppetTargetingEffectController { effectObjects = [reticle] }, aim);
    }

    private static SceneObject ForgeZone(AimIndicatorController aim)
    {
        // The heat effect is attached to the caster when the loop starts; cooldown and ready both
        // name the same effect with Disable.
        var forge = new ForgeZoneIndicatorController
        {
            _mainIndicatorController = aim,
            forgeConePivot = new SceneObject("Forge cone").Inactive(),
            forgeConePrefab = Cone(Theme.Danger, fill: 0.2f, line: 0.05f),
            flameAudioEvent = Sounds.Flame,
            forgeVFXData = new(
                new(ForgeVFX.onLoopStart, new PredeterminedVFXInfo(Heat, VFXAttachType.caster)),
                new(ForgeVFX.onCooldown, new PredeterminedVFXInfo(Heat, VFXAttachType.Disable)),
                new(ForgeVFX.onReady, new PredeterminedVFXInfo(Heat, VFXAttachType.Disable))),
        };
        return new SceneObject("Forge zone").With(forge).Containing(forge.forgeConePivot);
    }

    /// <summary>One unit across; its controller sizes and colours it.</summary>
    private static SceneObject Ring(float fill) => Circle(Color.White, diameter: 1, fill, line: 0.17f).Inactive();

    /// <summary>
    /// The diameter sets width and depth, while the fixed 3 is the height of the decal's box. The
    /// dark edge at 1.075 reaches 0.0375 past a ring of 1 on every side.
    /// </summary>
    private static SceneObject Circle(Color color, float diameter, float fill, float line)
    {
        var material = new RenderMaterial(Shader.CircleDecal, Blend.Alpha)
            .With(ShaderProperty.LineColor, color).With("_Fill", fill).With("_LineWidth", line);
        return new SceneObject("Ring").With(new Decal(material) { Size = new Vector3(diameter, 3, diameter) });
    }

    /// <summary>
    /// The material is created inside the factory, so each cone has its own and recolouring one
    /// leaves the others alone.
    /// </summary>
    private static Template Cone(Color color, float fill, float line) => new("Cone", () => new SceneObject().With(
        new AimConeDecalProjectorController
        {
            decalMaterialResource = new RenderMaterial(Shader.ConeDecal, Blend.Alpha)
                .With(ShaderProperty.LineColor, color).With("_Fill", fill).With("_LineWidth", line),
        }));
}
