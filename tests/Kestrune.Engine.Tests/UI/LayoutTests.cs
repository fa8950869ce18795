namespace Kestrune.Engine.Tests.UI;

public sealed class LayoutTests : UiTest
{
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
        Assert.Equal(new Rect(width - 140 * scale, height - 140 * scale, 100 * scale, 100 * scale), corner.ScreenArea);
    }

    [Fact]
    public void Sizes_and_positions_are_right_inside_the_call()
    {
        var parent = Box("parent", new Rect(100, 100, 200, 200));
        var child = Box("child", default, parent).Rect;
        child.Stretch(new Insets(10, 20, 30, 40));
        parent.Rect.OffsetMax = new Vector2(500, 300);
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
        row.Rect.RebuildLayout();
        Assert.Equal(new Rect(5, 75, 70, 20), plain.Rect.ScreenArea);
        Assert.Equal(new Rect(195, 55, 200, 40), rest.Rect.ScreenArea);
        Assert.Equal(new Rect(1, 2, 3, 4), ignored.Rect.ScreenArea);

        (layout.Enabled, plain.ActiveSelf) = (false, false);
        Step();
        Assert.Equal(195, rest.Rect.ScreenArea.X);
    }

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
        Assert.Equal(3 * 36 + 3 * 20 + 2 * 10, column.Rect.Height, tolerance: 0.01f);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_within_its_ends()
    {
        var view = Box("view", new Rect(0, 0, 200, 200), null, new HitArea());
        var content = Box("content", new Rect(0, 0, 200, 1000), view).Rect;
        content.SetAnchors(Vector2.UnitY, Vector2.UnitY);
        (content.Pivot, content.AnchoredPosition) = (Vector2.UnitY, Vector2.Zero);
        var list = view.Add(new ScrollView { Content = content });
        Point(InputKind.PointerDown, 100, 50);
        Point(InputKind.PointerMove, 100, 150);
        Play(0.5f);
        Point(InputKind.PointerUp, 100, 150);
        Play(0.5f);
        Assert.Equal(100, list.Offset, tolerance: 0.1f);

        Send(new InputEvent(InputKind.Wheel, Wheel: new Vector2(0, -20)));
        Play(1);
        Assert.Equal((800, 0), (list.Offset, content.ScreenArea.Y));
    }
}
