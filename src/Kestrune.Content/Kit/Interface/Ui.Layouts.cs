namespace Kestrune.Content.Kit;

// Rows, columns and grids are as large as their children until they are given a size.
public static partial class Ui
{
    public static SceneObject Row(float spacing, params IEnumerable<SceneObject> children) =>
        Element("Row", children).With(new StackLayout { Direction = Axis.Horizontal, Spacing = spacing }).Fit();

    public static SceneObject Column(float spacing, params IEnumerable<SceneObject> children) =>
        Element("Column", children).With(new StackLayout { Direction = Axis.Vertical, Spacing = spacing }).Fit();

    /// <param name="columns">With 0, as many as its width holds.</param>
    public static SceneObject Grid(Vector2 cell, int columns, params IEnumerable<SceneObject> children) =>
        Element("Grid", children)
            .With(new GridLayout { CellSize = cell, Columns = columns, Spacing = new Vector2(Theme.Gap) })
            .Fit(width: columns > 0);

    /// <summary>Takes up the room that is left in a row or column.</summary>
    public static SceneObject Spacer() => Element("Spacer").Size(0).Flex();

    /// <summary>A scrolling column of rows, all as wide as the list.</summary>
    public static SceneObject List(params IEnumerable<SceneObject> rows) =>
        Scroll(Axis.Vertical, Column(12, rows).Filled().Padded(new Insets(12, 26, 12, 12)));

    /// <param name="content">A row, column, grid or paragraph.</param>
    public static SceneObject Scroll(Axis direction, SceneObject content)
    {
        var vertical = direction == Axis.Vertical;
        content.Named("Content").Dock(vertical ? Corner.Top : Corner.Left, 0).Fit(width: !vertical, height: vertical);
        var thumb = new UiImage { Sprite = new PanelSprite(Theme.Muted.WithAlpha(0.7f), Theme.Round) };
        var rail = Element("Rail", Layer("Thumb").With(thumb))
            .Dock(vertical ? Corner.Right : Corner.Bottom, 10, margin: 8);
        return Element("Scroll", content, rail).Size(600, 400).Masked()
            .With(new HitArea(), new ScrollView { Direction = direction, Content = content.Rect, Thumb = thumb });
    }
}
