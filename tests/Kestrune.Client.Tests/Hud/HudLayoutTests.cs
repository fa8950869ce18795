/*
 * Covers the path of a HUD layout from Store, through the JSON text kept in the preferences, to
 * ReadStored and on to a control's rectangle. Bad text written straight into the preferences must
 * read as null, while absent or null fields read as zero. The last test applies a single entry
 * without any storage.
 */
using Kestrune.Content.Hud;

namespace Kestrune.Client.Tests;

public sealed class HudLayoutTests : WorldTest
{
    private const string Key = ArenaHudLayoutAsset.ARENAHUD_CUSTOMLAYOUT;

    [Fact]
    public void A_layout_is_stored_under_its_field_names_and_read_back()
    {
        var entry = new ArenaHudElementData
        {
            Element = ArenaHudElement.JumpButton,
            Position = new(1, 2),
            AnchorMin = new(3, 4),
            AnchorMax = new(5, 6),
            OffsetMin = new(7, 8),
            OffsetMax = new(9, 10),
            SizePercentage = 0.5f,
        };

        ArenaHudLayoutAsset.Store(new ArenaHudData { leftHanded = true, elements = [entry] });

        // The literal is broken over lines only for reading; the breaks are removed before
        // comparing. Field names, their order, the enum written as a number and the unset
        // ExtendedRadius are all part of the stored form, so changing one of them breaks this.
        const string Expected = """
            {"leftHanded":true,"elements":[{"Element":4,"Position":{"x":1.0,"y":2.0},
            "AnchorMin":{"x":3.0,"y":4.0},"AnchorMax":{"x":5.0,"y":6.0},
            "OffsetMin":{"x":7.0,"y":8.0},"OffsetMax":{"x":9.0,"y":10.0},"SizePercentage":0.5,"ExtendedRadius":false}]}
            """;
        Assert.Equal(Expected.ReplaceLineEndings(""), World.Preferences.GetString(Key));
        Assert.Equal([entry], ArenaHudLayoutAsset.ReadStored()!.Value.elements);
    }

    /// <summary>
    /// An empty text is simply no layout and warns of nothing; each other row warns once. 1e40 is
    /// beyond the range of a float, and the last row shows that one bad element rejects the whole
    /// layout, even after a good one.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("{", 1)]
    [InlineData("{}", 1)]
    [InlineData("null", 1)]
    [InlineData("[1]", 1)]
    [InlineData("""{"elements":[null]}""", 1)]
    [InlineData("""{"elements":[{"Position":"left"}]}""", 1)]
    [InlineData("""{"elements":[{"Element":1,"SizePercentage":NaN}]}""", 1)]
    [InlineData("""{"elements":[{"Element":1,"SizePercentage":"NaN"}]}""", 1)]
    [InlineData("""{"elements":[{"Element":1,"SizePercentage":1e40}]}""", 1)]
    [InlineData("""{"elements":[{"Element":1,"Position":{"x":-Infinity,"y":0}}]}""", 1)]
    [InlineData("""{"elements":[{"Element":1},{"Element":2,"OffsetMax":{"x":0,"y":"Infinity"}}]}""", 1)]
    public void A_text_that_is_no_layout_counts_as_none_and_is_left_alone(string stored, int warnings)
    {
        World.Preferences.Set(Key, stored);

        Assert.Null(ArenaHudLayoutAsset.ReadStored());

        Assert.Equal(warnings, TakeWarnings().Count);
        // Reading must not erase or rewrite what it could not use.
        Assert.Equal(stored, World.Preferences.GetString(Key));
    }

    [Theory]
    [InlineData("""{"elements":[{"Element":1}]}""")]
    [InlineData("""{"leftHanded":null,"elements":[{"Element":1,"Position":null,"SizePercentage":null}]}""")]
    [InlineData("""{"elements":[{"Element":1,"Position":{"x":null,"y":null},"AnchorMin":{"y":null}}]}""")]
    public void A_missing_or_empty_value_leaves_its_field_at_zero(string stored)
    {
        World.Preferences.Set(Key, stored);

        var layout = ArenaHudLayoutAsset.ReadStored();

        Assert.False(layout!.Value.leftHanded);
        Assert.Equal([new ArenaHudElementData { Element = ArenaHudElement.MovementJoystick }], layout.Value.elements);
        Assert.Empty(TakeWarnings());
    }

    /// <summary>
    /// The size is held between 0 and 1 and added to 0.75 for the jump button: -3 counts as 0 and
    /// gives 0.75, 1e30 counts as 1 and gives 1.75. None keeps a scale of 1.
    /// </summary>
    [Theory]
    [InlineData(ArenaHudElement.JumpButton, 0, 0.75f)]
    [InlineData(ArenaHudElement.JumpButton, 1, 1.75f)]
    [InlineData(ArenaHudElement.JumpButton, -3, 0.75f)]
    [InlineData(ArenaHudElement.JumpButton, 1e30f, 1.75f)]
    [InlineData(ArenaHudElement.None, 1, 1)]
    public void The_offsets_place_a_control_and_its_size_scales_it(ArenaHudElement element, float size, float scale)
    {
        var rect = new SceneObject().Rect;
        var entry = new ArenaHudElementData
        {
            Element = element,
            OffsetMin = new(10, 20),
            OffsetMax = new(130, 140),
            SizePercentage = size,
        };

        entry.ApplyTo(rect, HudLayouts.Sizes);

        // The middle of the offsets is ((10 + 130) / 2, (20 + 140) / 2) = (70, 80), and their
        // width 130 - 10 = 120, which becomes 90 at 0.75 and 210 at 1.75.
        Assert.Equal((new Vector2(70, 80), 120 * scale), (rect.AnchoredPosition, rect.ScreenArea.Width));
    }
}
