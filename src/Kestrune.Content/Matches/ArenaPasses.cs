/*
 * Makes the one object whose components change how an arena is drawn: one feature fills in
 * characters hidden behind something, the next draws a rim around targeted ones. Both pick
 * characters by physics layer alone, so moving a character to another layer changes its look.
 * Their colours come from one shared table, but each build makes new materials.
 */
using Kestrune.FeatureOutline;

namespace Kestrune.Content.Matches;

/// <summary>What is drawn over an arena's plain picture.</summary>
public static class ArenaPasses
{
    /// <summary>
    /// Each entry holds two colours, of which only one is read here: the silhouettes take the fill
    /// of the see-through entries, the outlines take the outline of the targeted ones.
    /// </summary>
    private static readonly OutlineColors Marks = new()
    {
        SelfSeeThrough = new(Color.Clear, Theme.Confirm),
        AllySeeThrough = new(Color.Clear, Theme.Secondary),
        EnemySeeThrough = new(Color.Clear, Theme.Danger),
        EnemyTargeted = new(Color.Hex(0xFF2A3C), Theme.Danger),
        EnemyTargetedInRange = new(Theme.Primary, Theme.Orange),
    };

    public static SceneObject Build() => new SceneObject("Passes").With(
        new CombinedRenderObjectsFeature { settingsList = [Silhouettes()] },
        new CombinedRenderObjectsFeature { settingsList = [Outlines()] },
        new BlindnessPassController(),
        new ShaderReplacement
        {
            replacementShaderConfig = new() { replacementShaders = [new(Shader.Water, Shader.Unlit)] },
            replacementShaderConversionConfig = new(),
        },

        // Towards the camera's side and above it, so that faces turned to the player stay lit.
        new ArenaSpecificShaderKeywordController { stylizedLightDirection = new(56, 45, 0) });

    /// <summary>
    /// The depth test passes only behind what is already drawn, so this must run after the scenery.
    /// Depth writing is off, so the fill leaves the depth as it found it. Targeted and highlighted
    /// layers have no material of their own below, and so get the enemy's, like EnemyXray.
    /// </summary>
    private static CombinedRenderObjectsFeature.CharacterRenderSettings Silhouettes() => new()
    {
        passTag = "XrayOutlines",
        renderPassEvent = PassStage.AfterScenery,
        overrideDepthState = true,
        depthCompareFunction = DepthTest.Behind,
        enableWrite = false,
        filterSettings = new()
        {
            layerMask = Of(PhysicsLayer.PlayerXray) | Of(PhysicsLayer.AllyXray) | Of(PhysicsLayer.EnemyXray)
                | Of(PhysicsLayer.Targetted) | Of(PhysicsLayer.Highlighted),
        },
        overrideMaterial = Fill(Marks.EnemySeeThrough),
        layerMaterials =
        [
            new(Of(PhysicsLayer.PlayerXray), Fill(Marks.SelfSeeThrough)),
            new(Of(PhysicsLayer.AllyXray), Fill(Marks.AllySeeThrough)),
        ],
    };

    /// <summary>
    /// Targetted uses the override material; Highlighted has its own entry, with the in-range
    /// colour. Both layers are in the silhouettes' mask too, so a target behind a wall is also
    /// filled.
    /// </summary>
    private static CombinedRenderObjectsFeature.CharacterRenderSettings Outlines() => new()
    {
        passTag = "Outlines",
        filterSettings = new() { layerMask = Of(PhysicsLayer.Targetted) | Of(PhysicsLayer.Highlighted) },
        overrideMaterial = Rim(Marks.EnemyTargeted),
        layerMaterials = [new(Of(PhysicsLayer.Highlighted), Rim(Marks.EnemyTargetedInRange))],
    };

    private static LayerMask Of(PhysicsLayer layer) => LayerMask.Of(layer.LayerInt);

    private static RenderMaterial Fill(OutlineColor mark) => new(Shader.Silhouette) { Color = mark.fill };

    private static RenderMaterial Rim(OutlineColor mark) => new RenderMaterial(Shader.Outline)
        .With(ShaderProperty.OutlineWidth, 0.1f).With(ShaderProperty.OutlineColor, mark.outline);
}
