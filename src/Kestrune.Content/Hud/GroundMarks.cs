using Kestrune.Content.Kit;
using Kestrune.FeatureAimIndicator.Controller;
using Kestrune.FeaturePuppetTargeting.Controller;

namespace Kestrune.Content.Hud;

/// <summary>
/// What is painted on the ground around a character: its ring, the mark of a target, and its attack cone.
/// </summary>
public static class GroundMarks
{
    private const ResourceNames Heat = ResourceNames.ForgeHeat;

    private static readonly AnimationClip Closing = new AnimationClip("Closing", 0.2f).Eased(Ease.OutBack).Scale(
        1.6f, 1);

    public static void Register(ContentLibrary library) => library.AddTemplate(
        Heat.ToString(), () =>
            new SceneObject().Containing(Decals.Glow(Theme.Orange.WithAlpha(0.35f), 0.7f)).AsEffect());

    /// <summary>To be hung at a puppet's feet.</summary>
    public static SceneObject Build()
    {
        var rings = new PuppetTargetingController { _scaleOffset = 0.9f };
        var reticle = Decals.Ring(Theme.Primary, 1.2f, 1.32f).Named("In reach").With(new Animator(Closing)).Inactive();
        var aim = new AimIndicatorController
        {
            conePivot = new SceneObject("Aim cone").Inactive(),
            mainConePrefab = Cone(Color.White, fill: 0.16f, line: 0.08f),
            criticalConePrefab = Cone(Theme.Orange, fill: 0.3f, line: 0.05f),
            inRangeColor = Theme.Primary,
            outOfRangeColor = Color.White.WithAlpha(0.85f),
        };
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

        return new SceneObject("Ground marks")
            .Containing(Ring(fill: 0).Bind(out rings._playerRingLQ), Ring(fill: 0.16f).Bind(out rings._playerRingHQ))
            .Containing(reticle, aim.conePivot, forge.forgeConePivot)
            .With(rings, new PuppetTargetingEffectController { effectObjects = [reticle] }, aim, forge);
    }

    private static SceneObject Ring(float fill) => new SceneObject("Ring").With(
        new Decal(new RenderMaterial(Shader.CircleDecal, Blend.Alpha).With("_Fill", fill).With("_LineWidth", 0.14f))
        {
            Enabled = false,
            Size = new Vector3(1, 3, 1),
        });

    private static Template Cone(Color color, float fill, float line) => new("Cone", () => new SceneObject().With(
        new AimConeDecalProjectorController
        {
            decalMaterialResource = new RenderMaterial(Shader.ConeDecal, Blend.Alpha)
                .With(ShaderProperty.LineColor, color).With("_Fill", fill).With("_LineWidth", line),
        }));
}
