using Kestrune.FeatureRenderingQuality;

namespace Kestrune.FeatureVisualEffects.Controller;

public readonly record struct ReplacementShader(Shader original, Shader replacement);

/// <summary>Which shaders are swapped for which, and how bright the swapped ones are lit.</summary>
public sealed class ReplacementShaderConfig
{
    public float sceneLightingAttenuation = 1;
    public List<ReplacementShader> replacementShaders = [];
}

/// <summary>How a material's values are carried over when its shader is swapped.</summary>
public sealed class ReplacementShaderConversionConfig
{
    /// <summary>Ground shaders: their first layer's colour becomes the colour, mapped in world space.</summary>
    public List<Shader> terrainWhiteList = [];

    public List<Shader> unlitWhiteList = [];

    /// <summary>Shaders whose own colour is not carried over: they are converted with white.</summary>
    public List<Shader> colorBlacklist = [];

    /// <summary>Shaders whose colour is toned down on the way: less saturated, at a fixed brightness.</summary>
    public List<Shader> hdrColorConversionWhiteList = [];
}

/// <summary>
/// Swaps the level's costly shaders for plain ones, when the arena asks for that at the lowest quality, and back when
/// the quality is raised during the match. Meshes carry no textures, so a material's texture scale has nothing to
/// scale and is left alone.
/// </summary>
public sealed class ShaderReplacement : ArenaBaseController
{
    public static readonly ShaderProperty Albedo1Color = "_Albedo1_Color";
    public static readonly ShaderProperty ProjectWorldSpaceUVs = "_ProjectWorldSpaceUVs";
    public static readonly ShaderProperty Unlit = "_Unlit";
    public static readonly ShaderProperty Attenuation = "_Attenuation";

    public ReplacementShaderConversionConfig? replacementShaderConversionConfig;
    public ReplacementShaderConfig? replacementShaderConfig;

    // Each swapped renderer, with what it had before.
    private readonly List<(Renderer Renderer, RenderMaterial Before)> _swapped = [];

    private RenderingQualityService? _quality;

    public ShaderReplacement()
    {
        lifecycle.AddDependencyOptional<RenderingQualityService>(quality => _quality = quality);
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(arena.events.onPerformVisualCleanupAfterLevelLoad, ReplaceShaders);
            if (_quality is not null)
                lifecycle.Observe(_quality.events.onRenderingQualityChanged, FollowQuality);
        };
    }

    public void ReplaceShaders()
    {
        if (replacementShaderConversionConfig is null || replacementShaderConfig is null)
            return;
        var pairs = replacementShaderConfig.replacementShaders;
        foreach (var renderer in World.Current.Scenes.FindAll<MeshRenderer>())
        {
            if (!renderer.IsRunning)
                continue;
            var index = pairs.FindIndex(pair => pair.original == renderer.Material.Shader);
            if (index < 0)
                continue;
            _swapped.Add((renderer, renderer.Material.Copy()));
            MaterialConversion(renderer.OwnMaterial, pairs[index].original, pairs[index].replacement);
        }
    }

    /// <summary>Gives every swapped renderer back what it had.</summary>
    public void RestoreShaders()
    {
        foreach (var (renderer, before) in _swapped)
            renderer.Material = before;
        _swapped.Clear();
    }

    // Only the lowest quality swaps, and that one again if the player goes back to it.
    private void FollowQuality()
    {
        if (RenderSystem.Current.QualityLevel > 0)
            RestoreShaders();
        else if (_swapped.Count == 0)
            ReplaceShaders();
    }

    public void MaterialConversion(RenderMaterial material, Shader original, Shader replacement)
    {
        // Swapped scenery keeps its place under the decals and the circle's tint.
        var isScenery = material.IsScenery;
        var lists = replacementShaderConversionConfig!;
        var color = ColorToKeep(material, lists);
        if (lists.terrainWhiteList.Contains(original))
        {
            if (material.Has(Albedo1Color))
                color = material.GetColor(Albedo1Color).WithAlpha(1);
            material.Color = color;
            material.Shader = replacement;
            material.Set(ProjectWorldSpaceUVs, 1);
        }
        else
        {
            material.Shader = replacement;
            if (lists.unlitWhiteList.Contains(original))
                material.Set(Unlit, 1);
            material.Color = color;
        }

        material.Set(Attenuation, replacementShaderConfig!.sceneLightingAttenuation);
        material.IsScenery = isScenery;
    }

    private static Color ColorToKeep(RenderMaterial material, ReplacementShaderConversionConfig lists)
    {
        if (lists.colorBlacklist.Contains(material.Shader))
            return Color.White;
        var color = material.Has(ShaderProperty.Color) ? material.Color : Color.White;
        if (!lists.hdrColorConversionWhiteList.Contains(material.Shader))
            return color;
        var (hue, saturation, _) = color.ToHsv();
        return Color.FromHsv(hue, saturation * 0.58f, 0.92f);
    }
}
