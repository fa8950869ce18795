/*
 * Instantiates a template, returns the marker component it carries, and places, colours and turns
 * it through virtual methods that other markers override.
 */
using Kestrune.FeatureMegaMap.Model;

namespace Kestrune.FeatureMegaMap.View;

/// <summary>The plainest marker: an image that stays at the window's edge while its subject is beyond it.</summary>
public class DotMarkerView : Behaviour, IMarkerView
{
    /// <summary>
    /// Looked up on first use and then kept, so later colour changes skip the search.
    /// </summary>
    protected UiImage Image => field ??= SceneObject.Require<UiImage>();

    public static T Create<T>(Template template, SceneObject parent) where T : class, IMarkerView =>
        template.Instantiate(parent).Require<T>();

    public void SetActive(bool value) => SceneObject.ActiveSelf = value;
    public void Cleanup() => SceneObject.Destroy();

    public virtual void ChangeColor(Color color) => Image.Color = color;

    /// <summary>
    /// The scale is ignored, so a dot keeps its size; CircleMarkerView reads it as a radius.
    /// </summary>
    public virtual void SetMarkerPosition(MapPosition localPosition, float? scaleMultiplier = null) =>
        SceneObject.Rect.AnchoredPosition = localPosition.clamped.XY;

    public virtual void SetMarkerRotation(Quaternion rotation) => SceneObject.Rotation = rotation;

    public virtual void SetMarkerHeight(float height)
    {
    }
}
