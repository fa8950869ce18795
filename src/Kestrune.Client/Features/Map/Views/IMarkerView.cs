using Kestrune.FeatureMegaMap.Model;

namespace Kestrune.FeatureMegaMap.View;

/// <summary>Something drawn on the map. Whoever creates it ends it with <see cref="Cleanup"/>.</summary>
public interface IMarkerView
{
    void SetActive(bool value);
    void Cleanup();
    void ChangeColor(Color color);

    /// <param name="scaleMultiplier">A radius, for markers that are circles.</param>
    void SetMarkerPosition(MapPosition localPosition, float? scaleMultiplier = null);

    void SetMarkerRotation(Quaternion rotation);
    void SetMarkerHeight(float height);
}
