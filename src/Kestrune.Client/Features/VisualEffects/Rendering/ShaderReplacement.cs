namespace Kestrune.FeatureVisualEffects.Controller;

public readonly record struct ReplacementShader(Shader original, Shader replacement);

/// <summary>
/// Swaps the level's costly shaders for plain ones, when the arena asks for that at the lowest quality.
/// </summary>
public sealed class ShaderReplacement : ArenaBaseController
{
    public List<ReplacementShader> replacementShaders = [];

    public ShaderReplacement() => lifecycle.onObserve +=
        () => lifecycle.Observe(arena.events.onPerformVisualCleanupAfterLevelLoad, ReplaceShaders);

    public void ReplaceShaders()
    {
        foreach (var renderer in World.Current.Scenes.FindAll<MeshRenderer>())
        {
            var index = replacementShaders.FindIndex(pair => pair.original == renderer.Material.Shader);
            if (index >= 0)
                renderer.OwnMaterial.Shader = replacementShaders[index].replacement;
        }
    }
}
