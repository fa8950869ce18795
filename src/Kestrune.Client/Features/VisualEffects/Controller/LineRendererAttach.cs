namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Keeps a line running through three objects: a bow's string, for one.</summary>
public sealed class LineRendererAttach : Behaviour
{
    public Line line = null!;
    public SceneObject pos1 = null!;
    public SceneObject pos2 = null!;
    public SceneObject pos3 = null!;

    protected override void OnLateUpdate() => line.SetPoints(pos1.Position, pos2.Position, pos3.Position);
}
