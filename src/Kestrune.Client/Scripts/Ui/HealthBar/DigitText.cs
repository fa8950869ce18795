/*
 * Shows a number as a row of images centred on zero. SetNumber writes the number as characters and
 * adds images from the template until there are enough, and LayOut then gives each its sprite,
 * size and place. Surplus images are disabled and kept for longer numbers.
 */
namespace Kestrune.UI;

/// <summary>
/// A number made of one sprite for each digit, so that it can change all the time without being typeset.
/// </summary>
public sealed class DigitText : Behaviour
{
    /// <summary>
    /// Enough for int.MaxValue, 2147483647.
    /// </summary>
    private const int MostDigits = 10;

    internal Template _digitTemplate = null!;
    internal float _textHeight;
    internal float _spacing;

    /// <summary>From 0 to 9. Each gives its width as its aspect.</summary>
    internal Sprite[] _digitSprites = [];

    private readonly List<UiImage> _digitImages = [];
    private int _currentNumber;

    public void SetNumber(int number)
    {
        if (number < 0)
            EngineLog.Error("DigitText only handles nonnegative integers. Expand it if you need more.");
        number = Math.Max(number, 0);
        if (number == _currentNumber)
            return;

        _currentNumber = number;
        Span<char> digits = stackalloc char[MostDigits];
        number.TryFormat(digits, out var count);
        while (_digitImages.Count < count)
            _digitImages.Add(_digitTemplate.Instantiate(SceneObject).Require<UiImage>());
        LayOut(digits[..count]);
    }

    private void LayOut(ReadOnlySpan<char> digits)
    {
        // Starts at minus half the row's width. Two digits 10 wide with a spacing of 2 give -1 - 5
        // - 5 = -11, so they land at -6 and 6.
        var x = -_spacing * (digits.Length - 1) / 2;
        foreach (var digit in digits)
            x -= _digitSprites[digit - '0'].Aspect * _textHeight / 2;

        for (var i = 0; i < _digitImages.Count; i++)
        {
            var image = _digitImages[i];
            image.Enabled = i < digits.Length;
            if (!image.Enabled)
                continue;

            image.Sprite = _digitSprites[digits[i] - '0'];
            image.Rect.Size = new Vector2(image.Sprite.Aspect, 1) * _textHeight;
            image.Rect.AnchoredPosition = new Vector2(x + image.Rect.Width / 2, 0);
            x += image.Rect.Width + _spacing;
        }
    }
}
