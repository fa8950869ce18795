using System.ComponentModel;
using Kestrune.Tools;

// How fast an arena draws, measured in a scene of its own, and the overlay that tries the renderer's settings.
public sealed partial class DebugPanelOptions
{
    public const string PROFILING_SCENE = "Profiling";

    [Category("Profiling"), DisplayName("Profile an arena")]
    public void ProfileAnArena() => World.Current.Scenes.Load(PROFILING_SCENE);

    /// <summary>Opens the rendering overlay over whatever runs, or shows or hides the one that is open.</summary>
    [Category("Profiling"), DisplayName("Rendering overlay")]
    public void ShowRenderingOverlay()
    {
        if (World.Current.Scenes.Find<RenderPipelineOverlayUI>() is { } open)
            open.ToggleUI();
        else
            World.Current.Library.Get<Template>(RenderPipelineOverlayUI.TEMPLATE).Instantiate();
    }
}
