namespace Kestrune.Core.Controller.Kestrune.Features.BenchmarkScene;

/// <summary>Puts a measuring scene straight onto one quality level, from a button of its own.</summary>
public sealed class BenchmarkController : Behaviour
{
    /// <summary>A level that is not one of the renderer's own is ignored.</summary>
    public void SetRenderPipelineAsset(Quality pipeline)
    {
        for (var level = 0; level < Quality.Levels.Count; level++)
        {
            if (Quality.Levels[level] == pipeline)
                RenderSystem.Current.QualityLevel = level;
        }
    }
}
