/*
 * Alternates one button between two events, using a flag that starts on the first action and flips
 * after each click.
 */
namespace Kestrune.UI;

/// <summary>Takes turns between two actions; its image shows the next one.</summary>
public sealed class DoubleActionButton : Behaviour
{
    internal Button _button = null!;
    internal UiImage? _imageSwap;
    internal Sprite? _firstImage;
    internal Sprite? _secondImage;

    private bool _isFirstAction = true;

    public event Action? onFirstClick;
    public event Action? onSecondClick;

    protected override void OnWake() => _button.Clicked += () =>
    {
        (_isFirstAction ? onFirstClick : onSecondClick)?.Invoke();
        // The flag still names the action just run, so the first click puts up _secondImage;
        // flipping it earlier would show the wrong image.
        _imageSwap?.Sprite = _isFirstAction ? _secondImage : _firstImage;
        _isFirstAction = !_isFirstAction;
    };
}
