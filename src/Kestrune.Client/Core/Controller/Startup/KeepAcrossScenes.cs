namespace Kestrune.Core.Controller;

/// <summary>Makes its object outlive scene loads. Only a restart takes it away.</summary>
public sealed class KeepAcrossScenes : Behaviour
{
    protected override void OnWake() => SceneObject.KeepAcrossScenes();
}
