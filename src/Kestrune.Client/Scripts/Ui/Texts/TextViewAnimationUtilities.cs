/*
 * Animates a number as a routine that shows one value per frame. The overloads differ only in
 * where the value goes, a label or a callback, and all end in Count. Count is an iterator, so
 * nothing is shown until the result is enumerated.
 */
namespace Kestrune.UI;

/// <summary>Routines that count through the whole numbers, up or down, over game time.</summary>
public static class TextViewAnimationUtilities
{
    public static IEnumerable<Wait> CountNumbersUp(
        int start, int end, float duration, TextView amountLabel,
        CountingSoundPlayer? soundPlayer = null, UiRect? rectToReset = null) =>
        CountNumbersUp(start, end, duration, "{0}", amountLabel, soundPlayer, rectToReset);

    public static IEnumerable<Wait> CountNumbersUp(
        int start, int end, float duration, string format, TextView amountLabel,
        CountingSoundPlayer? soundPlayer = null, UiRect? rectToReset = null) =>
        Count(start, end, duration, value => amountLabel.SetTextFormat(format, value), soundPlayer, rectToReset);

    public static IEnumerable<Wait> CountNumbersUp(
        int start, int end, float duration, Action<float> callback,
        CountingSoundPlayer? soundPlayer = null, UiRect? rectToReset = null) =>
        Count(start, end, duration, value => callback(value), soundPlayer, rectToReset);

    private static IEnumerable<Wait> Count(
        int start, int end, float duration, Action<int> show, CountingSoundPlayer? soundPlayer, UiRect? rectToReset)
    {
        soundPlayer?.UpdateValue(start, false);
        // Progress follows the clock, not the number of frames. A duration of zero or less skips
        // the loop.
        for (var began = Clock.Now; Clock.Now - began < duration;)
        {
            // The cast drops the fraction: from 0 to 10 over 2 seconds, 0.5 seconds in gives 2.5,
            // shown as 2.
            var value = (int)double.Lerp(start, end, (Clock.Now - began) / duration);
            show(value);
            soundPlayer?.UpdateValue(value, true);
            yield return Wait.NextFrame;
        }

        // The loop ends without reaching the full fraction, so the exact end value is shown here.
        show(end);
        soundPlayer?.UpdateValue(end, true);
        yield return Wait.EndOfFrame;
        rectToReset?.RebuildLayout();
    }
}
