namespace Kestrune.UI;

/// <summary>Gives the grid beside it the cell size of the smallest count that holds its children.</summary>
public sealed class CellSizeByItemsInGrid : Behaviour
{
    public List<CellSizeByCount> cellSizes = [];

    private GridLayout grid = null!;
    private int _lastChildCount;

    protected override void OnEnable()
    {
        grid = SceneObject.Require<GridLayout>();
        cellSizes.Sort((a, b) => a.count.CompareTo(b.count));
    }

    protected override void OnUpdate()
    {
        if (SceneObject.Children.Length == _lastChildCount)
            return;
        _lastChildCount = SceneObject.Children.Length;
        grid.CellSize = cellSizes.Find(entry => entry.count >= _lastChildCount)?.cellSize ?? grid.CellSize;
    }

    public sealed record CellSizeByCount(int count, Vector2 cellSize);
}
