using Kestrune.Content.Hud;
using Kestrune.FeatureMegaMap.Controller;
using Kestrune.VeskInput;

namespace Kestrune.Content.GameModes;

/// <summary>
/// Holds the standings in the first of their places that covers neither the map nor a touch control that shows: under
/// the map, beside it, and the same two under the buttons of the top right corner. Where each covers some, it takes
/// the one that covers least. At the end of a match the controls hide, and the standings keep under the map.
/// </summary>
/// <param name="title">The title over the window's top edge, which is as much in the way as the window.</param>
/// <param name="top">In layout units, from the top of the screen to the top of the window.</param>
internal sealed class StandingsPlacement(UiRect title, float top) : UiBehaviour
{
    private const int Places = 4;

    private VeskLocalCharacterInputController? _controls;
    private MapOverlayController? _map;

    protected override void OnEnable()
    {
        _controls ??= World.Current.Scenes.Find<VeskLocalCharacterInputController>();
        _map ??= World.Current.Scenes.Find<MapOverlayController>();
    }

    protected override void OnLateUpdate()
    {
        var (screen, scale) = (World.Current.Screen.Size, UiCanvas.ScreenScale);
        var (best, least) = (0, float.PositiveInfinity);
        for (var index = 0; index < Places && least > 0; index++)
        {
            var covered = Covered(Board(Edge(index, screen, scale), Place(index), scale));
            if (covered < least)
                (best, least) = (index, covered);
        }

        // From its own size, not from what it covers on the screen, so that it holds still while it pops up.
        var pivot = Edge(best, screen, scale) + (Rect.Pivot - Place(best).ToPoint()) * Rect.Size * scale;
        if (pivot != SceneObject.Position.XY)
            SceneObject.Position = pivot.WithZ(0);
    }

    private static Corner Place(int index) => index < 2 ? Corner.TopLeft : Corner.TopRight;

    // Where the window's corner stands on the screen in each place: under the corner, or beside the map's width.
    private Vector2 Edge(int index, Vector2 screen, float scale)
    {
        var aside = index % 2 == 0 ? 0 : (_map?.contentContainer.Rect.Size.X ?? 0) + HudContent.Margin;
        var point = Place(index).ToPoint();
        return point * screen + (Vector2.One - point * 2) * new Vector2(HudContent.Margin + aside, top) * scale;
    }

    // What the window and its title would cover on the screen, with the window's corner at the edge.
    private Rect Board(Vector2 edge, Corner corner, float scale)
    {
        var size = Rect.Size * scale;
        var min = edge - corner.ToPoint() * size;
        var (panel, banner) = (Rect.ScreenArea, title.ScreenArea);
        var over = panel.Height > 0 ? MathF.Max(0, banner.Max.Y - panel.Max.Y) / panel.Height * size.Y : 0;
        return new Rect(min, size with { Y = size.Y + over });
    }

    // The area of the map and of the shown touch controls that the board would lie over, in pixels.
    private float Covered(Rect board)
    {
        var covered = _map is { contentContainer.IsActive: true } ? Overlap(board, _map.contentContainer.Rect) : 0;
        if (_controls is not null)
        {
            foreach (var (_, pair) in _controls.canvasRaycasterPairs)
            {
                if (pair.canvas.Enabled && pair.canvas.SceneObject.IsActive)
                    covered += Overlap(board, pair.canvas.SceneObject.Rect);
            }
        }

        return covered;
    }

    private static float Overlap(Rect board, UiRect other)
    {
        var area = other.ScreenArea;
        var size = Vector2.Min(board.Max, area.Max) - Vector2.Max(board.Min, area.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }
}
