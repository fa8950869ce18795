using Kestrune.Core.Controller;
using Kestrune.FeatureMegaMap.Controller;

namespace Kestrune.Playtest;

/// <summary>What the standings may cover: never the map, nor a touch control, nor the things a mode names.</summary>
internal static class StandingsSteps
{
    /// <summary>The standings keep to the screen, clear of the map, of the touch controls that show, and of kept.</summary>
    public static void SeeClear(Player player, StandingsDialog standings, params SceneObject?[] kept)
    {
        Assert.True(standings.isShown, "The standings are not shown.");
        // The window's title hangs over its top edge, and is as much in the way as the panel under it.
        var window = standings.contentContainer.FindDescendant("Window")!;
        var (panel, title) = (window.Rect.ScreenArea, window.FindDescendant("Banner")!.Rect.ScreenArea);
        var board = Rect.FromCorners(Vector2.Min(panel.Min, title.Min), Vector2.Max(panel.Max, title.Max));
        var screen = new Rect(Vector2.Zero, player.World.Screen.Size);
        Assert.True(
            screen.Contains(board.Min) && screen.Contains(board.Max), $"The standings at {board} leave the screen {screen}.");
        var controls = player.Controls.canvasRaycasterPairs.Values
            .Where(pair => pair.canvas.Enabled).Select(pair => (SceneObject?)pair.canvas.SceneObject);
        foreach (var each in kept.Append(player.World.Scenes.Find<MapOverlayController>()?.contentContainer).Concat(controls))
        {
            if (each is { IsActive: true } && each.Rect.ScreenArea.Overlaps(board))
                Assert.Fail($"The standings at {board} cover {each.Path} at {each.Rect.ScreenArea}.");
        }
    }
}
