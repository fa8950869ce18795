namespace Kestrune.FeatureDebug.Controller;

/// <summary>The parent of the markers a developer drops to note places in a level.</summary>
public sealed class DebugMarkersController : Behaviour
{
    public Template _debugMarkerMaster = null!;

    /// <summary>Every marker parent of the loaded scenes, in no particular order.</summary>
    public static void ClearAll()
    {
        foreach (var markers in World.Current.Scenes.FindAll<DebugMarkersController>())
            markers.Clear();
    }

    public SceneObject CreateMarkerAtPosition(Vector3 position) =>
        _debugMarkerMaster.Instantiate(position, Quaternion.Identity, SceneObject);

    public void Clear()
    {
        // Taken first: destroying a child takes it out of the list being read.
        foreach (var marker in SceneObject.Children.ToArray())
            marker.DestroyNow();
    }
}
