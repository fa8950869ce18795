namespace Kestrune.Core.Controller;

/// <summary>Shows each outline object only while the character is drawn on one of that outline's layers.</summary>
public sealed class OutlineHelperController : Behaviour
{
    internal OutlinableLayer[] _outlinableLayers = [];

    public void SetOutline(int layer)
    {
        foreach (var (layerMask, outlinableObject) in _outlinableLayers)
            outlinableObject.ActiveSelf = layerMask.Contains(layer);
    }

    protected override void OnLayerChanged() => SetOutline(SceneObject.Layer);

    public readonly record struct OutlinableLayer(LayerMask layerMask, SceneObject outlinableObject);
}
