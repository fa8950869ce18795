/*
 * Checks text, sprites and painting, from parsed markup up to the pixels of a bitmap. The text
 * tests ask a label or the parser directly. The painting tests build boxes, step the world so that
 * the layout is current, paint onto a Skia canvas and read pixels back. Others watch how many
 * bytes the sprite cache holds, since baked pictures must be dropped when they go out of use but
 * kept while they are drawn. Boxes count y upwards from the bottom and bitmaps downwards from the
 * top, so each pixel read turns y over.
 */
using SkiaSharp;

namespace Kestrune.Engine.Tests.UI;

public sealed class DrawingTests : UiTest
{
    /// <summary>
    /// Known tags vanish and take effect. Unknown names and bad values stay as typed, closing tags
    /// with nothing to close are dropped, br becomes a line break, and a sprite that does not exist
    /// leaves nothing.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><color=#FF000080>b</color><size=50%>c</size>", "abc")]
    [InlineData("1 < 2 <what> <color=nope>x<size=>", "1 < 2 <what> <color=nope>x<size=>")]
    [InlineData("</color></size>a<br>b<sprite name=\"absent\">", "a\nb")]
    [InlineData("Was: Ultra → Now: High", "Was: Ultra → Now: High")]
    public void Markup_that_is_not_understood_is_shown_as_it_stands(string text, string shown) =>
        Assert.Equal(shown, Box("text", default, null, new Label { Text = text }).Require<Label>().PlainText);

    [Theory]
    [InlineData("Was: Ultra → Now: High")]
    [InlineData("<color=#00ff00>✓</color> <b>✗</b> ━━ ←")]
    public void Symbols_that_the_fonts_lack_are_drawn_as_icons(string text)
    {
        List<Glyph> glyphs = [];
        Markup.Parse(text, Typeface.Medium, 40, rich: true, glyphs);
        // Glyph 0 is what a font gives for a character it lacks, so such a glyph needs a sprite to
        // be visible.
        Assert.All(glyphs, glyph => Assert.True(glyph.Id != 0 || glyph.Sprite is not null, $"{glyph.CodePoint:x}"));
    }

    [Fact]
    public void Text_shrinks_down_to_its_minimum_and_then_reports_overflow()
    {
        var label = new Label { Text = "Forgemaster", FontSize = 60, MinFontSize = 20 };
        Box("text", new Rect(0, 0, 200, 80), null, label);
        // Shrunk only as far as needed: the text nearly fills the 200 units.
        Assert.InRange(label.TextSize.X, 180, 200);
        Assert.False(label.Overflows);
        // At 60 wide even the minimum size of 20 is too wide, and the label must know it at once,
        // without a frame between.
        label.Rect.Width = 60;
        Assert.True(label.Overflows);
    }

    [Fact]
    public void A_link_is_hit_where_it_is_shown()
    {
        var label =
            new Label { Text = "Read the\n<link=\"terms\">terms</link>", FontSize = 50, Alignment = Corner.TopLeft };
        Box("text", new Rect(0, 0, 400, 200), null, label);
        // A line is 1.2 times the font size, here 60, so the second line spans y 80 to 140 below
        // the top at 200. Height 170 is in the first line, and x 300 is past the end of the word.
        Assert.Equal("terms", label.LinkAt(new Vector2(60, 110)));
        Assert.Null(label.LinkAt(new Vector2(60, 170)));
        Assert.Null(label.LinkAt(new Vector2(300, 110)));
    }

    [Fact]
    public void Fills_masks_and_groups_reach_the_pixels_without_garbage()
    {
        var white = new PanelSprite(Color.White, 4);
        var slice = new UiImage { Sprite = white, Color = Color.Red, Fill = FillKind.Clockwise, FillAmount = 0.25f };
        Box("slice", new Rect(0, 0, 100, 100), null, slice);
        Box("bar", new Rect(0, 200, 100, 20), null, new UiImage { Sprite = white, FillAmount = 0.5f });
        var mask = Box("mask", new Rect(200, 0, 100, 100), null, new Mask(), new UiGroup { Alpha = 0.5f });
        Box("wide", new Rect(0, 0, 500, 100), mask, new UiImage { Color = Color.Green });
        // The hole lies in the middle of the mask, and the green image is wider than the mask, so
        // one pixel tests the hole and another the clipping at x 300.
        mask.Require<Mask>().Holes.Add(Box("hole", new Rect(240, 40, 20, 20)).Rect);
        Box("text", new Rect(0, 400, 300, 60), Box("row", default, null, new StackLayout()), new Label { Text = "x" });
        using var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);
        using var painter = new UiPainter();
        Point(InputKind.PointerMove, 50, 50);
        // This first paint does the baking and other one-time work, which keeps it out of the
        // garbage count below.
        painter.Paint(canvas);

        Assert.Equal(0, GarbageOf(() =>
        {
            Step();
            canvas.Clear(SKColors.Black);
            painter.Paint(canvas);
        }));
        // A quarter turn clockwise from the top covers the upper right quarter only.
        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.Black], [At(75, 75), At(25, 75), At(75, 25)]);
        Assert.Equal([SKColors.White, SKColors.Black], [At(40, 210), At(60, 210)]);
        // Green at the group's alpha of 0.5 over black gives 128.
        Assert.Equal([new SKColor(0, 128, 0), SKColors.Black, SKColors.Black], [At(210, 50), At(250, 50), At(350, 50)]);

        SKColor At(int x, int y) => bitmap.GetPixel(x, 1080 - y);
    }

    [Fact]
    public void A_growing_sprite_keeps_only_its_latest_sizes_and_a_steady_one_stays()
    {
        using var cache = new SpriteCache();
        var steady = cache.Get(new BakeKey(new PanelSprite(Color.Red), 200, 100, 1, 0), null);
        var growing = new PanelSprite(Color.White);
        const long perBake = 1024 * 1024 * 4;
        List<BakedSprite> bakes = [];
        for (var frame = 0; frame < 12; frame++)
        {
            // Asking for it in each frame is what keeps the steady sprite in use while the other
            // one grows.
            Assert.Same(steady, cache.Get(steady.Key, steady));
            bakes.Add(cache.Get(new BakeKey(growing, 1024, 1024 + frame, 1, 0), null));
            cache.EndFrame();
            // Four bytes a pixel make each growing bake about 4 MB. Without dropping old ones,
            // twelve frames would hold twelve of them.
            Assert.InRange(cache.Bytes, 0, SpriteCache.IdleBytesKept + 2 * perBake);
        }

        Assert.False(steady.IsDisposed);
        // The size before the last is still at hand, while the first has been let go.
        Assert.Same(bakes[^2], cache.Get(bakes[^2].Key, null));
        Assert.True(bakes[0].IsDisposed);
    }

    [Fact]
    public void A_screen_prepared_ahead_is_shown_without_a_bake_and_an_unshown_one_lets_its_bakes_go()
    {
        var sprite = new DrawnSprite((canvas, area) =>
        {
            using var paint = Color.Red.ToPaint();
            canvas.DrawRect(area, paint);
        });
        var screen = new Template("Screen", () =>
        {
            var root = new SceneObject("Screen").With(new UiCanvas());
            Part("Rays", new Rect(100, 100, 300, 200), root);
            Part("Card", new Rect(500, 100, 100, 120), root).Inactive();
            return root;
        });
        using var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);
        using var painter = new UiPainter();

        // Its cards wait hidden until they are filled, and are baked all the same, at the size they are laid out.
        Interface.Unprepared.Enqueue(screen);
        // Painting takes the queued template and bakes its sprites, though nothing of it is on
        // screen.
        painter.Paint(canvas);
        var baked = painter.SpriteBytesBaked;
        Assert.Equal((300 * 200 + 100 * 120) * 4, baked);

        // Several seconds of loading screen later, the frame that shows it draws what was baked.
        for (var frame = 0; frame < 300; frame++)
        {
            Step();
            painter.Paint(canvas);
        }

        var shown = screen.Instantiate();
        shown.FindChild("Card")!.ActiveSelf = true;
        Step();
        painter.Paint(canvas);
        // SpriteBytesBaked adds up what was ever baked, so an equal number means that showing the
        // screen baked nothing. SpriteBytes, used further down, is what is held now.
        Assert.Equal(baked, painter.SpriteBytesBaked);
        Assert.Equal([SKColors.Red, SKColors.Red], [bitmap.GetPixel(250, 1080 - 200), bitmap.GetPixel(550, 1080 - 160)]);

        // One that is never shown keeps its bakes for a while only.
        shown.DestroyNow();
        Interface.Unprepared.Enqueue(new Template("Other", () => Part("Rays", new Rect(0, 0, 64, 64),
            new SceneObject("Other").With(new UiCanvas())).Parent!));
        painter.Paint(canvas);
        // The clock has to pass the time for which unused bakes are kept, and the frames after it
        // give the painter the chance to drop them.
        Time.Advance(TimeSpan.FromSeconds(61));
        for (var frame = 0; frame < 300; frame++)
        {
            Step();
            painter.Paint(canvas);
        }

        Assert.Equal(0, painter.SpriteBytes);

        SceneObject Part(string name, Rect area, SceneObject parent)
        {
            var part = new SceneObject(name).With(new UiImage { Sprite = sprite });
            // With both anchors at the parent's corner, the offsets are plain coordinates, so the
            // area is also the size of the bake.
            part.Rect.SetAnchors(Vector2.Zero, Vector2.Zero);
            part.Rect.SetOffsets(area.Min, area.Max);
            part.SetParent(parent);
            return part;
        }
    }

    [Fact]
    public void A_sprite_larger_than_the_largest_bake_holds_one_picture_while_it_shrinks()
    {
        using var cache = new SpriteCache();
        long heldWhileBaking = 0;
        // Runs while a bake is being drawn, and so records the most that the cache held beside the
        // new picture.
        var ring = new DrawnSprite((_, _) => heldWhileBaking = Math.Max(heldWhileBaking, cache.Bytes));
        var (big, small) = (Huge(ring, 2048), Huge(ring, 1024));
        Assert.True(big.IsLargest);
        Assert.False(small.IsLargest);

        // Two elements of one sprite drawn in the same frame keep both of theirs.
        var other = cache.Get(Huge(ring, 4096), null);
        // Both keys are beyond the largest bake and differ, so neither may push out the other
        // within a frame.
        var first = cache.Get(Huge(ring, 8192), null);
        Assert.False(other.IsDisposed);
        cache.EndFrame();

        // Each bake it replaces is gone before the next is drawn.
        heldWhileBaking = 0;
        List<BakedSprite> bakes = [];
        for (var side = 8000; side > 2048; side -= 500)
        {
            bakes.Add(cache.Get(Huge(ring, side), null));
            cache.EndFrame();
            // From 8000 down to 2500 each bake is capped at 2048 a side, and one of them is all
            // that is held.
            Assert.Equal(2048L * 2048 * 4, cache.Bytes);
        }

        Assert.Equal(0, heldWhileBaking);

        Assert.True(first.IsDisposed && other.IsDisposed);
        Assert.All(bakes[..^1], bake => Assert.True(bake.IsDisposed));
        var fitting = cache.Get(small, null);
        // A size below the largest bake does not throw out the big one in the same frame.
        Assert.False(bakes[^1].IsDisposed);
        Assert.False(fitting.IsDisposed);

        static BakeKey Huge(Sprite sprite, float side) => BakedSprite.KeyFor(sprite, new SKSize(side, side), 1, false);
    }
    [Fact]
    public void A_ring_is_drawn_where_it_is_shown_as_its_bake_would_look_and_holds_no_pixels()
    {
        const float line = 6;
        using var white = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = line, Color = SKColors.White };
        var drawn = new DrawnSprite((canvas, area) => canvas.DrawCircle(area.MidX, area.MidY, area.Width / 2, white));
        var tint = Color.Hex(0x40C0FF).WithAlpha(0.6f);
        Box("baked", new Rect(0, 0, 300, 300), null, new UiImage { Sprite = drawn, Color = tint });
        Box("ring", new Rect(400, 0, 300, 300), null, new UiImage { Sprite = new RingSprite(line), Color = tint });
        // Its line runs outside the bitmap, so it adds no pixels, but it would add bytes if it
        // were baked.
        Box("huge", new Rect(-3000, -3000, 9000, 9000), null, new UiImage { Sprite = new RingSprite(line) });
        using var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);
        using var painter = new UiPainter();
        Step();
        canvas.Clear(SKColors.Empty);
        painter.Paint(canvas);

        // Only the drawn sprite in the first box is held; neither ring sprite counts.
        Assert.Equal(300 * 300 * 4, painter.SpriteBytes);
        var worst = 0;
        for (var y = 0; y < 300; y++)
        {
            for (var x = 0; x < 300; x++)
            {
                // The two boxes are 400 apart, so the same spot of each is compared.
                var (baked, ring) = (Premultiplied(x, y), Premultiplied(x + 400, y));
                for (var channel = 0; channel < 4; channel++)
                    worst = Math.Max(worst, Math.Abs(baked[channel] - ring[channel]));
            }
        }

        Assert.InRange(worst, 0, 3);
        // A pixel on the line and one in the middle make sure that the match is not between two
        // empty pictures.
        Assert.NotEqual(SKColors.Empty, bitmap.GetPixel(402, 1079 - 150));
        Assert.Equal(SKColors.Empty, bitmap.GetPixel(550, 1079 - 150));

        int[] Premultiplied(int x, int y)
        {
            var pixel = bitmap.GetPixel(x, 1079 - y);
            // Colours of nearly clear pixels are imprecise, so they are weighed by alpha before
            // comparing. The 255 in fourth place turns into the alpha itself.
            return [.. new[] { pixel.Red, pixel.Green, pixel.Blue, (byte)255 }.Select(each => each * pixel.Alpha / 255)];
        }
    }
}
