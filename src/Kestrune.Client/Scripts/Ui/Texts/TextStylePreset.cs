/*
 * Carries a label's text settings to and from JSON. Colour and margin go through the serializable
 * records, while the two typeface references are left out, so only FontPath identifies the font in
 * the stored text.
 */
using Newtonsoft.Json;

namespace Kestrune.UI;

/// <summary>A named look for labels, as the text-style tool stores it.</summary>
public sealed class TextStylePreset
{
    public string Name { get; set; } = "";
    public string Guid { get; set; } = "";
    public int FontSize { get; set; }
    /// <summary>
    /// Opaque white unless the JSON names a colour.
    /// </summary>
    public SerializableColor Color { get; set; } = new(1, 1, 1, 1);
    public Corner Alignment { get; set; }
    public bool EnableWordWrapping { get; set; }
    public bool EnableKerning { get; set; }
    public bool ExtraPadding { get; set; }
    public bool EnableAutoSizing { get; set; }
    public Emphasis FontStyle { get; set; }
    public string FontPath { get; set; } = "";
    public bool RichText { get; set; }
    public bool RaycastTarget { get; set; }
    public Overflow OverflowMode { get; set; }
    public bool EnableCulling { get; set; }
    public float CharacterSpacing { get; set; }
    public float LineSpacing { get; set; }
    public float ParagraphSpacing { get; set; }
    public float WordSpacing { get; set; }
    public float FontSizeMin { get; set; }
    public float FontSizeMax { get; set; }
    public bool EnableVertexGradient { get; set; }
    /// <summary>
    /// Null when the JSON gives no margin, which a reader can tell apart from a margin of zero.
    /// </summary>
    public SerializableVector4? Margin { get; set; }
    public bool Maskable { get; set; }
    public string MaterialName { get; set; } = "";
    public bool Foldout { get; set; }
    public bool PreviousFoldout { get; set; }

    /// <summary>
    /// Not restored by FromJson: it is null until something assigns it.
    /// </summary>
    [JsonIgnore]
    public Typeface? Font { get; set; }

    [JsonIgnore]
    public Typeface? PreviousFont { get; set; }

    /// <summary>
    /// Each style has its own bit, so they combine: Bold with Underline is 5.
    /// </summary>
    [Flags]
    public enum Emphasis
    {
        None = 0,
        Bold = 1,
        Italic = 2,
        Underline = 4,
    }

    public enum Overflow
    {
        Spill,
        Clip,
    }

    /// <summary>
    /// Never returns null: the JSON literal null, which deserializes to no object, throws the same
    /// exception type that malformed text leads to.
    /// </summary>
    public static TextStylePreset FromJson(string json) =>
        JsonConvert.DeserializeObject<TextStylePreset>(json) ?? throw new JsonException("The text style is empty.");

    public string ToJson() => JsonConvert.SerializeObject(this);
}

/// <summary>Marks where the text-style tool attaches.</summary>
public sealed class TextStyleController : Behaviour;
