using System.ComponentModel;

// How fast an arena draws, measured in a scene of its own.
public sealed partial class DebugPanelOptions
{
    public const string PROFILING_SCENE = "Profiling";

    [Category("Profiling"), DisplayName("Profile an arena")]
    public void ProfileAnArena() => World.Current.Scenes.Load(PROFILING_SCENE);
}
