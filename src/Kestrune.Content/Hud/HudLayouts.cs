using static Kestrune.VeskInput.ArenaHudElement;

namespace Kestrune.Content.Hud;

/// <summary>Where the controls sit, and how large they are, until the player says otherwise.</summary>
public static class HudLayouts
{
    /// <summary>The share of its usual size to which a button can be shrunk.</summary>
    private const float LeastScale = 0.75f;

    // Centres are measured from the nearer bottom corner; a negative X is from the right.
    private static readonly (ArenaHudElement Element, float Size, Vector2 Center)[] Controls =
    [
        (MovementJoystick, 240, new(210, 200)),
        (AimingJoystick, 210, new(-175, 175)),
        (JumpButton, 120, new(-100, 410)),
        (AbilityYellow, 140, new(-420, 125)),
        (AbilityPurple, 140, new(-402, 305)),
        (AbilityBlue, 140, new(-255, 415)),
    ];

    public static ArenaHUDElementSizesAsset Sizes { get; } = SizeTable();
    public static ArenaHudLayoutAsset RightHanded { get; } = Layout(leftHanded: false);
    public static ArenaHudLayoutAsset LeftHanded { get; } = Layout(leftHanded: true);

    public static void Register(ContentLibrary library) =>
        library.Catalog.Add(ArenaHudLayoutAsset.ARENAHUD_DEFAULTLAYOUT, () => RightHanded, AssetLabels.Interface);

    /// <summary>Puts a control where the default layout has it.</summary>
    internal static SceneObject PlacedAs(this SceneObject control, ArenaHudElement element)
    {
        Array.Find(RightHanded.data.elements, entry => entry.Element == element).ApplyTo(control.Rect, Sizes);
        return control.Named(element.ToString());
    }

    private static ArenaHUDElementSizesAsset SizeTable()
    {
        var table = new ArenaHUDElementSizesAsset();
        foreach (var (element, size, _) in Controls)
            table.elementSizeDataDictionary.AddToDictionaryOnly(
                element, new(size * LeastScale, size, size * (LeastScale + 1)));
        return table;
    }

    private static ArenaHudLayoutAsset Layout(bool leftHanded) => new(new ArenaHudData
    {
        leftHanded = leftHanded,
        elements = Array.ConvertAll(Controls, control =>
        {
            var center = control.Center * new Vector2(leftHanded ? -1 : 1, 1);
            var (corner, half) = (new Vector2(center.X < 0 ? 1 : 0, 0), new Vector2(control.Size / 2));
            return new ArenaHudElementData
            {
                Element = control.Element,
                Position = center,
                AnchorMin = corner,
                AnchorMax = corner,
                OffsetMin = center - half,
                OffsetMax = center + half,
                SizePercentage = 1 - LeastScale,
            };
        }),
    });
}
