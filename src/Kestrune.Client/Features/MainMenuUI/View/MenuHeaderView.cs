namespace Kestrune.FeatureMainUI.View;

/// <summary>A screen's own header. <see cref="MenuHeaderUIController"/> answers its buttons.</summary>
public sealed class MenuHeaderView : Behaviour
{
    public readonly ViewSerializableType infoView = new();
    internal Label _title = null!;
    internal Label _subtitle = null!;
    internal Button _backButton = null!;
    internal Button _homeButton = null!;
    internal Button _infoButton = null!;

    public event Action? onBackButtonPressed;
    public event Action? onHomeButtonPressed;
    public event Action? onInfoButtonPressed;

    // An empty subtitle is taken out of the row, or the gap before it would cost the buttons at the right their room.
    public void SetTitle(string title, string subtitle)
    {
        (_title.Text, _subtitle.Text) = (title, subtitle);
        _subtitle.SceneObject.ActiveSelf = subtitle.Length > 0;
    }

    protected override void OnWake()
    {
        _backButton.Clicked += () => onBackButtonPressed?.Invoke();
        _homeButton.Clicked += () => onHomeButtonPressed?.Invoke();
        _infoButton.Clicked += () => onInfoButtonPressed?.Invoke();
        _infoButton.SceneObject.ActiveSelf = infoView.Type is not null;
    }
}
