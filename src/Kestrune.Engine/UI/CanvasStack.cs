using System.Runtime.InteropServices;

namespace Kestrune.Engine.UI;

/// <summary>The running canvases, and the order in which those that stand alone are drawn.</summary>
internal sealed class CanvasStack
{
    private readonly List<UiCanvas> _running = [];
    private readonly List<UiCanvas> _sorted = [];
    private readonly List<UiCanvas> _shown = [];
    private readonly List<(CanvasMode Mode, int Order)> _layers = [];

    public void Add(UiCanvas canvas)
    {
        _running.Add(canvas);
        HitSearch.Outdate();
    }

    public void Remove(UiCanvas canvas)
    {
        _running.Remove(canvas);
        HitSearch.Outdate();
    }

    /// <summary>Whether a walk from above stops here: the element is off, hidden, or sorted on its own.</summary>
    public static bool EndsWalk(SceneObject element) =>
        !element.IsActive || element.Get<UiCanvas>() is { Enabled: false } or { SortOrder: not null };

    public void LayOut()
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var canvas = _running[i];
            canvas.Fit();
            if (!canvas.NeedsLayout || !canvas.IsRoot)
                continue;
            // Whatever the pass itself moves marks the canvas again, for one more pass that finds it settled.
            canvas.NeedsLayout = false;
            LayoutPass.Run(canvas.SceneObject);
        }
    }

    /// <summary>Farthest first. Valid until the next call.</summary>
    public ReadOnlySpan<UiCanvas> BackToFront()
    {
        _shown.Clear();
        _layers.Clear();
        foreach (var canvas in _running)
        {
            if ((canvas.SortOrder is null && !canvas.IsRoot) || IsHidden(canvas.SceneObject.Parent))
                continue;
            _shown.Add(canvas);
            AddLayer(LayerOf(canvas));
        }

        // Layers never mix: a canvas is behind every one of a higher layer and in front of every one of a lower.
        // So each layer is sorted apart, the lowest first, and a canvas is only walked past others of its own.
        _sorted.Clear();
        foreach (var layer in _layers)
        {
            var first = _sorted.Count;
            foreach (var canvas in _shown)
            {
                if (LayerOf(canvas) != layer)
                    continue;
                var index = _sorted.Count;
                while (index > first && IsBehind(canvas, _sorted[index - 1]))
                    index--;
                _sorted.Insert(index, canvas);
            }
        }

        return CollectionsMarshal.AsSpan(_sorted);
    }

    // The pointer asks for the order every frame, and there are only a few layers: each goes in at its place at once.
    private void AddLayer((CanvasMode Mode, int Order) layer)
    {
        var index = 0;
        while (index < _layers.Count && IsBelow(_layers[index], layer))
            index++;
        if (index == _layers.Count || _layers[index] != layer)
            _layers.Insert(index, layer);
    }

    private static bool IsBelow((CanvasMode Mode, int Order) a, (CanvasMode Mode, int Order) b) =>
        a.Mode < b.Mode || (a.Mode == b.Mode && a.Order < b.Order);

    public static bool IsHidden(SceneObject? element) =>
        element is not null && (element.Get<UiCanvas>() is { Enabled: false } || IsHidden(element.Parent));

    private static (CanvasMode Mode, int Order) LayerOf(UiCanvas canvas) => (canvas.Mode, canvas.SortOrder ?? 0);

    private static bool IsBehind(UiCanvas a, UiCanvas b)
    {
        if (a.Mode != b.Mode)
            return a.Mode < b.Mode;
        if ((a.SortOrder ?? 0) != (b.SortOrder ?? 0))
            return (a.SortOrder ?? 0) < (b.SortOrder ?? 0);
        var (first, second) = (a.SceneObject, b.SceneObject);
        return second.IsWithin(first)
            || (first.Parent is not null && first.Parent == second.Parent && first.SiblingIndex < second.SiblingIndex);
    }
}
