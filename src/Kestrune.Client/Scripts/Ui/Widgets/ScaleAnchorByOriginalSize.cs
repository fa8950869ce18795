/*
 * Takes its measurements on the first update that finds a parent with nonzero width and height,
 * then rescales size and offset when the parent's size changes. Enabling clears _setup, so the
 * next update measures afresh.
 */
namespace Kestrune.UI;

/// <summary>Keeps an element's size and offset in the proportion to its parent that they had at first.</summary>
public sealed class ScaleAnchorByOriginalSize : UiBehaviour
{
    private Vector2 _originalParentSize;
    private Vector2 _originalAnchorPosition;
    private Vector2 _originalAnchorSize;
    private Vector2 _lastParentSize;
    private bool _setup;

    protected override void OnEnable() => _setup = false;

    protected override void OnUpdate()
    {
        var parentSize = SceneObject.Parent?.Rect.Size ?? Vector2.Zero;
        if (!_setup)
        {
            (_originalParentSize, _originalAnchorPosition) = (parentSize, Rect.AnchoredPosition);
            _originalAnchorSize = Rect.ExtraSize;
            // Both sizes are divisors below, so measuring repeats until neither is zero.
            _setup = parentSize is { X: not 0, Y: not 0 };
        }

        if (!_setup || parentSize.Approximately(_lastParentSize))
            return;
        _lastParentSize = parentSize;
        // Per axis: a parent going from 100 by 50 to 200 by 50 gives (2, 1).
        var scale = parentSize / _originalParentSize;
        Rect.ExtraSize = scale * _originalAnchorSize;
        Rect.AnchoredPosition = scale * _originalAnchorPosition;
    }
}
