namespace Kestrune.VeskInput;

/// <summary>
/// A control's sizes in canvas units. The editor grows it from the least to the most and a match by
/// <see cref="SizeAt"/>; they agree when the most is the least plus the default.
/// </summary>
public sealed record ArenaHudElementSizeData(float minSize, float defaultSize, float maxSize)
{
    /// <summary>The slider's range bounds the share, so a stored value beyond it gives the least or the most.</summary>
    public float SizeAt(float sizePercentage) => defaultSize * Scalar.Clamp01(sizePercentage) + minSize;
}

public sealed class ArenaHudElementToElementSizeDataDictionary
    : VeskSerializableDictionary<ArenaHudElement, ArenaHudElementSizeData>;

public sealed class ArenaHUDElementSizesAsset
{
    public ArenaHudElementToElementSizeDataDictionary elementSizeDataDictionary = new();

    public ArenaHudElementSizeData? Find(ArenaHudElement element) =>
        elementSizeDataDictionary.GetValueOrDefault(element);
}
