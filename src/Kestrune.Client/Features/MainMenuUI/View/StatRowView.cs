namespace Kestrune.FeatureMainUI.View;

/// <param name="gain">What the next upgrade changes; empty when it changes nothing.</param>
/// <param name="share">How full the row's bar is, where it has one.</param>
public sealed record StatLine(string name, string value, string gain, float share = 0);

/// <summary>One number of a hero or an ability.</summary>
public sealed class StatRowView : Behaviour
{
    private const float FlashSeconds = 0.9f;

    internal Label _name = null!;
    internal Label _value = null!;
    internal Label _gain = null!;
    internal UiImage? _bar;
    internal UiGroup _flash = null!;

    public StatLine? line { get; private set; }

    /// <param name="isUpgrade">The row lights up if its value changes.</param>
    public void Show(StatLine shown, bool isUpgrade)
    {
        if (isUpgrade && shown.value != line?.value)
            Tween.Run(this, FlashSeconds, progress => _flash.Alpha = 1 - progress, Ease.In);

        line = shown;
        (_name.Text, _value.Text, _gain.Text) = (shown.name, shown.value, shown.gain);
        _bar?.FillAmount = shown.share;
    }
}
