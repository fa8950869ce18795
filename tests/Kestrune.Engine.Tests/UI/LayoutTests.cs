/*
 * Checks where boxes end up and when the layout pass runs. Some tests call RebuildLayout for a
 * full pass at once, others step the world and let the end of the frame do it. A canvas has
 * NeedsLayout set when a change could move something that a layout or fit arranges, and it is
 * false once the pass has settled. The central test makes one change on a settled canvas and
 * compares the boxes after stepping with those of a full pass, so a change that fails to set the
 * flag shows up as a difference.
 */
namespace Kestrune.Engine.Tests.UI;

/// <summary>
/// Coordinates have their origin at the bottom left, so the top of a box is its Y plus its height.
/// </summary>
public sealed class LayoutTests : UiTest
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the canvas is the screen
    /// divided by it. For 960 by 720 that is 0.5, which gives 1920 by 1440: the spare height goes
    /// to the canvas.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 1920, 1080, 0.5f)]
    [InlineData(960, 720, 1920, 1440, 0.5f)]
    [InlineData(2560, 1080, 2560, 1080, 1)]
    public void A_canvas_grows_beyond_the_design_size_and_corners_follow(
        int width, int height, float canvasWidth, float canvasHeight, float scale)
    {
        var corner = Box("corner", default).Rect;
        corner.SetAnchors(Vector2.One, Vector2.One);
        corner.SetOffsets(new Vector2(-140), new Vector2(-40));
        World.Screen.Resize(width, height);
        Step();
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), Canvas.Rect.Size);
        // The box hangs from the top right corner, 140 to 40 units in. On 960 by 540 it therefore
        // starts at 890, 470 and is 50 wide.
        Assert.Equal(new Rect(width - 140 * scale, height - 140 * scale, 100 * scale, 100 * scale), corner.ScreenArea);
    }

    [Fact]
    public void Sizes_and_positions_are_right_inside_the_call()
    {
        var parent = Box("parent", new Rect(100, 100, 200, 200));
        var child = Box("child", default, parent).Rect;
        child.Stretch(new Insets(10, 20, 30, 40));
        parent.Rect.OffsetMax = new Vector2(500, 300);
        // The insets are left, right, top and bottom. The parent now spans 100 to 500 and 100 to
        // 300, so the child runs from 110 to 480 and from 140 to 270, with no frame in between.
        Assert.Equal(new Rect(110, 140, 370, 130), child.ScreenArea);

        var anchored = child.AnchoredPosition;
        child.SceneObject.Position += new Vector3(7, 9, 0);
        Assert.Equal(anchored + new Vector2(7, 9), child.AnchoredPosition);
    }

    [Fact]
    public void A_box_moved_in_place_keeps_its_size_in_a_parent_of_another_size()
    {
        var parent = Box("parent", new Rect(100, 100, 200, 200));
        var wide = Box("wide", new Rect(0, 0, 1000, 600));
        var child = Box("child", default, parent).Rect;
        child.Stretch(new Insets(10, 20, 30, 40));
        var area = child.ScreenArea;
        // A stretched child takes its size from its parent, so keeping the same area in a 1000 by
        // 600 parent means working out new offsets, and again on the way back.
        child.SceneObject.SetParent(wide, keepWorldPose: true);
        Assert.Equal(area, child.ScreenArea);
        child.SceneObject.SetParent(parent, keepWorldPose: true);
        Assert.Equal(area, child.ScreenArea);
    }

    [Fact]
    public void A_row_shares_out_what_is_left_and_skips_what_is_not_in_it()
    {
        var layout = new StackLayout { Spacing = 10, Padding = 5, Alignment = Corner.Top };
        var row = Box("row", new Rect(0, 0, 400, 100), null, layout);
        var plain = Box("plain", new Rect(0, 0, 70, 20), row);
        Box("off", new Rect(0, 0, 70, 20), row).Inactive();
        var ignored = Box("ignored", new Rect(1, 2, 3, 4), row, new LayoutItem { Ignored = true });
        Box("third", new Rect(0, 0, 9, 20), row, new LayoutItem { Flex = 1 });
        var rest = Box("rest", new Rect(0, 0, 9, 40), row, new LayoutItem { Flex = 2 });
        // Of 400, the padding takes 10, two gaps 20 and the plain box 70. The remaining 300 is
        // split 1 to 2, and the flexing boxes' own width of 9 does not count. The third box is at
        // 85 and the last at 195, 200 wide.
        row.Rect.RebuildLayout();
        // Aligned to the top, a box of height 20 starts at 100 - 5 - 20 = 75.
        Assert.Equal(new Rect(5, 75, 70, 20), plain.Rect.ScreenArea);
        Assert.Equal(new Rect(195, 55, 200, 40), rest.Rect.ScreenArea);
        Assert.Equal(new Rect(1, 2, 3, 4), ignored.Rect.ScreenArea);

        (layout.Enabled, plain.ActiveSelf) = (false, false);
        // With the layout off, hiding the first box must not let the others close up.
        Step();
        Assert.Equal(195, rest.Rect.ScreenArea.X);
    }

    [Fact]
    public void A_layout_that_comes_into_a_tree_that_had_none_arranges_it()
    {
        var plain = Box("plain", new Rect(0, 0, 400, 100));
        var row = Box("row", new Rect(0, 0, 400, 100), plain);
        var first = Box("first", new Rect(0, 0, 70, 20), row);
        var second = Box("second", new Rect(0, 0, 30, 20), row);
        var bare = Box("bare", new Rect(0, 0, 400, 100));
        var away = Box("away", new Rect(0, 0, 400, 100)).Inactive();
        var moved = Box("moved", new Rect(0, 0, 400, 100), away, new StackLayout { Spacing = 5 });
        var third = Box("third", new Rect(0, 0, 50, 20), moved);
        var fourth = Box("fourth", new Rect(0, 0, 50, 20), moved);
        Step(2);
        // Without a layout both boxes stay at the left edge they were given.
        Assert.Equal(0, Gap(first, second));

        row.Add(new StackLayout { Spacing = 10 });
        Step();
        // The first box is 70 wide and the spacing is 10.
        Assert.Equal(80, Gap(first, second));

        // This layout waited under an inactive parent and now arrives with its items already in
        // it. The gap becomes 50 + 5.
        moved.SetParent(bare);
        Step();
        Assert.Equal(55, Gap(third, fourth));

        static float Gap(SceneObject a, SceneObject b) => b.Rect.ScreenArea.X - a.Rect.ScreenArea.X;
    }

    /// <summary>
    /// The children start 900 wide and get 120 only in this pass, so a height taken from the old
    /// width would be wrong.
    /// </summary>
    [Fact]
    public void Heights_are_fitted_to_the_widths_given_in_the_same_pass()
    {
        var stack = new StackLayout { Direction = Axis.Vertical, StretchesAcross = true };
        var column = Box("column", new Rect(0, 0, 120, 1), null, stack, new FitContent { Height = true });
        var words = new Label { Text = "one\ntwo words", FontSize = 30, Wraps = true };
        Box("text", new Rect(0, 0, 900, 1), column, words, new FitContent { Height = true });
        var cells = new GridLayout { CellSize = new Vector2(50, 20), Spacing = new Vector2(10) };
        var grid = Box("grid", new Rect(0, 0, 900, 1), column, cells, new FitContent { Height = true });
        for (var i = 0; i < 5; i++)
            Box("cell", default, grid);
        column.Rect.RebuildLayout();
        // At 120 wide the text needs three lines of 36. The grid fits two cells of 50 with a gap
        // of 10, so five cells make three rows of 20 with two gaps of 10. Together that is 188; at
        // the old width it would be 92.
        Assert.Equal(3 * 36 + 3 * 20 + 2 * 10, column.Rect.Height, tolerance: 0.01f);
    }

    /// <summary>
    /// Each name must have an arm in the switch of the test below, which throws for a name that it
    /// does not know.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "longer text", "bigger font", "item moved by hand", "item resized", "item switched off", "item destroyed",
        "item reordered", "item moved to another layout", "item moved to another canvas", "item added", "item flexes", "item ignored",
        "spacing", "padding", "grid columns", "fitter limit", "text put on a fitted box", "layout switched on",
        "frame around a layout resized", "frame around a layout resized on its way to another canvas",
    ];

    /// <summary>
    /// A settled canvas is left alone until something changes; after any change, the end of the frame has the boxes that
    /// a full pass gives.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_the_layout_settled_is_laid_out_by_the_end_of_the_frame(string change)
    {
        var column = Box("column", new Rect(0, 0, 300, 1), null,
            new StackLayout { Direction = Axis.Vertical, StretchesAcross = true, Spacing = 4 },
            new FitContent { Height = true });
        var title = new Label { Text = "Title", FontSize = 30, Wraps = true };
        var fitter = new FitContent { Height = true };
        Box("title", new Rect(0, 0, 1, 1), column, title, fitter);
        var rowLayout = new StackLayout { Spacing = 10 };
        var row = Box("row", new Rect(0, 0, 1, 40), column, rowLayout);
        var a = Box("a", new Rect(0, 0, 50, 30), row);
        var b = Box("b", new Rect(0, 0, 60, 30), row, new LayoutItem());
        var c = Box("c", new Rect(0, 0, 70, 30), row);
        var cells = new GridLayout { CellSize = new Vector2(40, 20), Spacing = new Vector2(5) };
        var grid = Box("grid", new Rect(0, 0, 1, 1), column, cells, new FitContent { Height = true });
        for (var i = 0; i < 5; i++)
            Box("cell", default, grid);
        // Switched off below, before the first frame, so that one case can turn it on after
        // everything has settled.
        var late = new StackLayout { Spacing = 30 };
        var spare = Box("spare", new Rect(0, 0, 1, 30), column, late);
        late.Enabled = false;
        // Fitted, but with nothing to fit to until one case gives it a label.
        var caption = Box("caption", new Rect(0, 0, 1, 1), column, new FitContent { Height = true });
        Box("d", new Rect(0, 0, 20, 20), spare);
        Box("e", new Rect(0, 0, 20, 20), spare);

        // No layout places the frame, but the one inside follows its size. Its items hang from its middle, so that only
        // that layout moves them.
        var frame = Box("frame", new Rect(600, 0, 200, 100));
        var inside = Box("inside", default, frame, new StackLayout { Spacing = 6, Alignment = Corner.TopLeft });
        inside.Rect.Stretch(5);
        foreach (var width in (float[])[30, 40])
            Box("item", new Rect(0, 0, width, 30), inside).Rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        var otherCanvas = new SceneObject("other").With(new UiCanvas()).Place();
        Step(3);
        // Both canvases have to be settled first, or a pass still due would hide a change that
        // asks for none.
        Assert.False(otherCanvas.Get<UiCanvas>()!.NeedsLayout);
        Assert.False(Canvas.Get<UiCanvas>()!.NeedsLayout);

        // The resize is still waiting for its pass when the frame changes canvas, so the new
        // canvas has to take that over.
        void ResizeAndCarry()
        {
            frame.Rect.Width = 320;
            frame.SetParent(otherCanvas);
        }

        // This only picks the change; nothing is touched until it is applied after the switch.
        Action apply = change switch
        {
            "longer text" => () => title.Text = "A title long enough to wrap onto another line",
            "bigger font" => () => title.FontSize = 60,
            "item moved by hand" => () => a.Rect.AnchoredPosition += new Vector2(30, 7),
            "item resized" => () => b.Rect.Width = 120,
            "item switched off" => () => a.ActiveSelf = false,
            "item destroyed" => () => c.Destroy(),
            "item reordered" => () => c.SiblingIndex = 0,
            "item moved to another layout" => () => c.SetParent(grid),
            "item moved to another canvas" => () => c.SetParent(new SceneObject("other").With(new UiCanvas()).Place()),
            "item added" => () => Box("new", new Rect(0, 0, 25, 25), row),
            "item flexes" => () => b.Get<LayoutItem>()!.Flex = 1,
            "item ignored" => () => b.Get<LayoutItem>()!.Ignored = true,
            "spacing" => () => rowLayout.Spacing = 25,
            "padding" => () => column.Get<StackLayout>()!.Padding = 8,
            "grid columns" => () => cells.Columns = 2,
            "fitter limit" => () => fitter.MaxSize = new Vector2(float.MaxValue, 20),
            "text put on a fitted box" => () => caption.Add(new Label { Text = "Caption", FontSize = 40 }),
            "layout switched on" => () => late.Enabled = true,
            "frame around a layout resized" => () => frame.Rect.Width = 320,
            "frame around a layout resized on its way to another canvas" => ResizeAndCarry,
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        apply();
        Step(2);
        // Taken before the full pass, which would otherwise put right the very boxes under test.
        var lazy = Boxes();
        foreach (var canvas in World.Scenes.FindAll<UiCanvas>())
            canvas.Rect.RebuildLayout();
        Assert.Equal(Boxes(), lazy);
    }

    [Fact]
    public void Text_or_a_box_given_the_value_that_it_has_leaves_the_canvas_settled()
    {
        var label = new Label { Text = "12", FontSize = 30 };
        var box = Box("count", new Rect(0, 0, 100, 40), null, label, new FitContent { Width = true });
        Step(2);
        // Concat makes a new string with the same characters, so text has to be compared by value.
        // The flag is read before Step, which would clear it.
        for (var frame = 0; frame < 3; frame++)
        {
            (label.Text, box.Rect.Size) = (string.Concat("1", "2"), box.Rect.Size);
            box.Rect.AnchoredPosition = box.Rect.AnchoredPosition;
            box.Rect.SetAnchors(box.Rect.AnchorMin, box.Rect.AnchorMax);
            Assert.False(Canvas.Get<UiCanvas>()!.NeedsLayout);
            Step();
        }

        label.Text = "123";
        // A real change of text does ask for a pass, which shows that the flag was able to change
        // all along.
        Assert.True(Canvas.Get<UiCanvas>()!.NeedsLayout);
    }

    /// <summary>
    /// What the pass reads of an element is only its rectangle, its place and its text, and only a layout or a fit reads
    /// them: a marker moving over a map, a clock's text and a frame around neither leave the canvas settled.
    /// </summary>
    [Fact]
    public void Changes_that_no_layout_reads_leave_the_canvas_settled()
    {
        // A layout has to exist on the canvas, or there would be nothing for the changes below to
        // disturb. None of them touches it.
        var column = Box("column", new Rect(0, 0, 300, 1), null,
            new StackLayout { Direction = Axis.Vertical }, new FitContent { Height = true });
        Box("entry", new Rect(0, 0, 300, 40), column);
        var map = Box("map", new Rect(400, 0, 300, 300));
        var marker = Box("marker", new Rect(10, 10, 20, 20), map);
        var ring = Box("ring", new Rect(50, 50, 80, 80), map);
        var clock = new Label { Text = "01:00", FontSize = 30 };
        Box("clock", new Rect(0, 400, 200, 50), null, clock);
        Step(2);

        Action[] changes =
        [
            () => marker.Rect.AnchoredPosition += new Vector2(3, 1),
            () => ring.Rect.Size = new Vector2(70),
            () => ring.Rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f)),
            () => ring.Rect.Pivot = Vector2.Zero,
            () => marker.ActiveSelf = !marker.ActiveSelf,
            () => marker.SiblingIndex = 0,
            () => clock.Text = "00:59",
            () => Box("dot", new Rect(0, 0, 5, 5), map),
            () => marker.SetParent(ring),
            () => map.Rect.Width = 280,
        ];
        // The changes build on each other and no frame runs between them, so a flag set by one
        // would still be there at its check.
        foreach (var change in changes)
        {
            change();
            Assert.False(Canvas.Get<UiCanvas>()!.NeedsLayout);
        }

        column.Rect.Width = 320;
        // The width of a laid-out column is read by the pass, so this one does count.
        Assert.True(Canvas.Get<UiCanvas>()!.NeedsLayout);
    }

    /// <summary>
    /// Lists each element under the root canvases, parents before children and siblings in order,
    /// with its path and screen area. Canvases inside others are reached by the walk, so starting
    /// from them too would list their boxes twice.
    /// </summary>
    private List<(string, Rect)> Boxes()
    {
        List<(string, Rect)> boxes = [];
        foreach (var canvas in World.Scenes.FindAll<UiCanvas>())
        {
            if (canvas.IsRoot)
                Walk(canvas.SceneObject);
        }

        return boxes;

        void Walk(SceneObject element)
        {
            foreach (var child in element.Children)
            {
                boxes.Add((child.Path, child.Rect.ScreenArea));
                Walk(child);
            }
        }
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_within_its_ends()
    {
        var view = Box("view", new Rect(0, 0, 200, 200), null, new HitArea());
        var content = Box("content", new Rect(0, 0, 200, 1000), view).Rect;
        // Hung from the top left corner, the content begins with its top edge at the top of the
        // view and the rest below it.
        content.SetAnchors(Vector2.UnitY, Vector2.UnitY);
        (content.Pivot, content.AnchoredPosition) = (Vector2.UnitY, Vector2.Zero);
        var list = view.Add(new ScrollView { Content = content });
        Point(InputKind.PointerDown, 100, 50);
        Point(InputKind.PointerMove, 100, 150);
        // The pointer rests before it is let go, and the list gets time afterwards, so the offset
        // is just the 100 units dragged.
        Play(0.5f);
        Point(InputKind.PointerUp, 100, 150);
        Play(0.5f);
        Assert.Equal(100, list.Offset, tolerance: 0.1f);

        Send(new InputEvent(InputKind.Wheel, Wheel: new Vector2(0, -20)));
        Play(1);
        // The wheel asks for far more than there is. The offset stops at 1000 - 200 = 800, where
        // the content's bottom edge meets that of the view.
        Assert.Equal((800, 0), (list.Offset, content.ScreenArea.Y));
    }
}
