/*
 * Forwards each marker call to the views it holds, in array order, so a caller can treat a group
 * as one marker. Create makes one view for each template under a shared parent; with no templates
 * the calls do nothing.
 */
using Kestrune.FeatureMegaMap.Model;

namespace Kestrune.FeatureMegaMap.View;

/// <summary>Several markers that move as one.</summary>
public sealed class CompositeMarkerView(IMarkerView[] views) : IMarkerView
{
    public static CompositeMarkerView Create(IEnumerable<Template> templates, SceneObject parent) =>
        new([.. templates.Select(template => DotMarkerView.Create<IMarkerView>(template, parent))]);

    public void SetActive(bool value) => Each(value, static (view, active) => view.SetActive(active));
    public void Cleanup() => Array.ForEach(views, view => view.Cleanup());
    public void ChangeColor(Color color) => Each(color, static (view, value) => view.ChangeColor(value));
    public void SetMarkerRotation(Quaternion rotation) =>
        Each(rotation, static (view, value) => view.SetMarkerRotation(value));
    public void SetMarkerHeight(float height) => Each(height, static (view, value) => view.SetMarkerHeight(value));

    /// <summary>
    /// Position and scale travel as one tuple, because Each passes a single argument.
    /// </summary>
    public void SetMarkerPosition(MapPosition localPosition, float? scaleMultiplier = null) => Each(
        (localPosition, scaleMultiplier),
        static (view, place) => view.SetMarkerPosition(place.localPosition, place.scaleMultiplier));

    /// <summary>
    /// Taking the argument separately lets callers use static lambdas, which capture nothing and so
    /// need no closure for each call.
    /// </summary>
    private void Each<T>(T argument, Action<IMarkerView, T> action)
    {
        foreach (var view in views)
            action(view, argument);
    }
}
