namespace Kestrune.UI;

/// <summary>A notice with one action. It does not hide itself: that is up to the action.</summary>
public sealed class OneButtonPopupView : ViewBase<OneButtonPopupView.Data>
{
    internal Label _headerLabel = null!;
    internal Label _bodyLabel = null!;
    internal Label _positiveButtonLabel = null!;
    internal Button _positiveButton = null!;

    protected override void OnInitialize() => _positiveButton.Clicked += () => data.onPositiveClicked?.Invoke();

    protected override void OnInjectData(Data data) =>
        (_headerLabel.Text, _bodyLabel.Text, _positiveButtonLabel.Text) = (data.header, data.body, data.buttonText);

    public readonly record struct Data(string header, string body, string buttonText, Action? onPositiveClicked);
}
