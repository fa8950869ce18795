using Newtonsoft.Json;

namespace Kestrune.VeskInput;

/// <summary>Where one control sits and how it behaves. The field names are the keys of the stored layout.</summary>
public struct ArenaHudElementData
{
    public ArenaHudElement Element;
    [JsonConverter(typeof(LayoutVectorConverter))] public Vector2 Position;
    [JsonConverter(typeof(LayoutVectorConverter))] public Vector2 AnchorMin;
    [JsonConverter(typeof(LayoutVectorConverter))] public Vector2 AnchorMax;
    [JsonConverter(typeof(LayoutVectorConverter))] public Vector2 OffsetMin;
    [JsonConverter(typeof(LayoutVectorConverter))] public Vector2 OffsetMax;

    /// <summary>The value of the editor's size slider.</summary>
    public float SizePercentage;

    public bool ExtendedRadius;

    /// <summary>False when a number is NaN or infinite, as a hand-edit or a value beyond a float's range makes it.</summary>
    public readonly bool IsFinite() => float.IsFinite(SizePercentage) && Finite(Position) && Finite(AnchorMin)
        && Finite(AnchorMax) && Finite(OffsetMin) && Finite(OffsetMax);

    public static ArenaHudElementData From(UiRect rect, ArenaHudElement element = ArenaHudElement.None) => new()
    {
        Element = element,
        Position = rect.AnchoredPosition,
        AnchorMin = rect.AnchorMin,
        AnchorMax = rect.AnchorMax,
        OffsetMin = rect.OffsetMin,
        OffsetMax = rect.OffsetMax,
    };

    /// <summary>The offsets place the rectangle's edges; the chosen size then scales it about its centre.</summary>
    public readonly void ApplyTo(UiRect rect, ArenaHUDElementSizesAsset settings)
    {
        var row = settings.Find(Element);
        var scale = row is null ? 1 : row.SizeAt(SizePercentage) / row.defaultSize;
        rect.SetAnchors(AnchorMin, AnchorMax);
        rect.Pivot = new Vector2(0.5f);
        rect.SetOffsets(OffsetMin, OffsetMax);
        rect.SceneObject.LocalScale = new Vector3(scale, scale, 1);
    }

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
