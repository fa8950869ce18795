/*
 * Describes the look of a place as one immutable set of colours, light and wind, which scenery
 * code such as GroundPainter reads. The property initialisers are the meadow, and each preset
 * states only where it departs from them, so changing a default also changes the presets that
 * leave it alone. The presets are shared instances; a variant is made using a with expression,
 * which copies references and not what they point to.
 */
namespace Kestrune.Content.Kit;

/// <summary>The colours and light of a place. The defaults are a summer meadow.</summary>
public sealed record Biome
{
    public static readonly Biome Meadow = new();

    /// <summary>
    /// Path, Sand, Rock, Stone, Wood and Plaster stay those of the meadow, as do Petals, Gusts and
    /// Liquid.
    /// </summary>
    public static readonly Biome Autumn = new()
    {
        Grass = new(0x9CAD42, 0xAFBB4A, 0xC4C556),
        Leaves = new(0xC2452D, 0xEE7F2F, 0xFFC24A),
        Needles = new(0x2C6650, 0x3F8458, 0x6AA662),
        Roof = new(0x33589E, 0x4272C4, 0x5B8FE0),
        Water = new(0x2A72B0, 0x38A2C4, 0x7FDCD2),
        Atmosphere = new() { SunPitch = 42, Sunlight = new(0.52f, 0.39f, 0.12f), Horizon = Color.Hex(0xFFE6C4) },
    };

    /// <summary>
    /// Grass is sand-coloured here, and since GroundPainter falls back on Grass.Middle, open ground
    /// looks like desert. Sand itself, used for beaches, keeps its default.
    /// </summary>
    public static readonly Biome Dunes = new()
    {
        Grass = new(0xDDAE62, 0xE7BD70, 0xEFCB82),
        Path = new(0xB97F4C, 0xC9905A, 0xD49F68),
        Rock = new(0xA5553F, 0xC97550, 0xE59C68),
        Stone = new(0xC4A27C, 0xE0C59B, 0xF2DFB8),
        Leaves = new(0x3E8A52, 0x62AE52, 0x9CCF5E),
        Roof = new(0x1E8592, 0x27A5AE, 0x4CC6C6),
        Atmosphere = new() { SunPitch = 60, Horizon = Color.Hex(0xFFF0CE) },
    };

    /// <summary>
    /// Gusts of 2 bend the plants three times as far as without a gust. Petals has two colours here
    /// and four by default, so readers must go by its Count.
    /// </summary>
    public static readonly Biome Frost = new()
    {
        Grass = new(0xC6DAEC, 0xD8E6F2, 0xE6EEF5),
        Path = new(0x8FA2C2, 0xA3B5D1, 0xB3C3DB),
        Sand = new(0x8CC4E0, 0xA9D8EC, 0xC0E6F3),
        Rock = new(0x59648C, 0x7683AB, 0x9CA9CC),
        Leaves = new(0x4E93B4, 0x8CC7DC, 0xE2F4FA),
        Needles = new(0x1F6670, 0x368A88, 0xD5EEF0),
        Water = new(0x1F55A4, 0x2F86C9, 0x78CDEB),
        Petals = [Color.Hex(0x7FB4FF), Color.Hex(0xB9A4FF)],
        Gusts = 2,
        Atmosphere = new() { SunPitch = 40, Sunlight = new(0.44f, 0.39f, 0.2f), Horizon = Color.Hex(0xDDEEFF) },
    };

    /// <summary>
    /// Liquid and Water are set separately, so a lava biome needs both: the shader alone would
    /// leave the blue tones in Water.
    /// </summary>
    public static readonly Biome Embers = new()
    {
        Grass = new(0x5D4F73, 0x6A5A80, 0x78678C),
        Path = new(0x8A6B72, 0xA07F7C, 0xAF8D86),
        Sand = new(0x8F3F35, 0x46354F, 0x4F3D59),
        Rock = new(0x3A3152, 0x52466E, 0x766894),
        Stone = new(0x6E6488, 0x8F84A8, 0xAEA3C2),
        Leaves = new(0x8C2F55, 0xC9456A, 0xFF7F78),
        Needles = new(0x4A2D66, 0x6B3D8A, 0x9A5FB5),
        Water = new(0xF0501C, 0xF85F1E, 0xFF8A26),
        Petals = [Color.Hex(0xFF7F78), Color.Hex(0xC98BFF)],
        Gusts = 0.3f,
        Liquid = Shader.Lava,
        Atmosphere = new()
        {
            Sunlight = new(0.56f, 0.38f, 0.18f),
            Bounce = new(0.85f, 0.55f, 0.48f),
            Zenith = Color.Hex(0x4A2A78),
            Horizon = Color.Hex(0xF08A5C),
        },
    };

    public Tones Grass { get; init; } = new(0x5DB043, 0x6DBE48, 0x81CA50);
    /// <summary>
    /// GroundPainter uses the light tone for patches inside a path and the middle one for the rest.
    /// The dark one appears only in the border, blended 35 percent towards Grass.Light.
    /// </summary>
    public Tones Path { get; init; } = new(0xB8A05A, 0xD9B274, 0xE3C088);

    /// <summary>Wet, dry and drifted.</summary>
    public Tones Sand { get; init; } = new(0xD9BC7E, 0xEDD698, 0xF3E0A8);

    /// <summary>Deep, middling and shallow.</summary>
    public Tones Water { get; init; } = new(0x2385DB, 0x2DB4E3, 0x72E4DC);

    public Tones Rock { get; init; } = new(0x6C7094, 0x9094B0, 0xB6B9CC);

    /// <summary>Masonry.</summary>
    public Tones Stone { get; init; } = new(0x9A93A6, 0xC0B8BC, 0xDDD5CC);

    public Tones Wood { get; init; } = new(0x74452C, 0xA96C3C, 0xD39A58);
    public Tones Leaves { get; init; } = new(0x22804A, 0x45AC42, 0x9ADB4C);
    public Tones Needles { get; init; } = new(0x17685A, 0x26905F, 0x58BF6C);
    public Tones Roof { get; init; } = new(0xB23A3A, 0xDC4F42, 0xF2704F);
    public Color Plaster { get; init; } = Color.Hex(0xFBEBC8);

    /// <summary>
    /// Record equality compares this list by reference, so two biomes built separately with the
    /// same colours are not equal.
    /// </summary>
    public IReadOnlyList<Color> Petals { get; init; } =
        [Color.White, Color.Hex(0xFFD93D), Color.Hex(0xFF7BAC), Color.Hex(0xA98BFF)];

    /// <summary>What surrounds the land: water or lava.</summary>
    public Shader Liquid { get; init; } = Shader.Water;

    /// <summary>How much further a gust of wind bends the plants: 1 is twice as far.</summary>
    public float Gusts { get; init; } = 1;

    /// <summary>
    /// A preset that sets this replaces the whole object, so what it leaves out, such as SunPitch
    /// in Embers, comes from the defaults of Atmosphere.
    /// </summary>
    public Atmosphere Atmosphere { get; init; } = new();
}
