namespace Kestrune.UI;

/// <summary>An explanation that stays up until the next touch or click.</summary>
public sealed class ToolTipController : Behaviour
{
    /// <summary>Seconds in which the press that opened it cannot close it.</summary>
    public const float MIN_ACTIVE_TIME = 0.03f;

    internal ToolTipTextList? _toolTipTextList;
    internal Label? _titleLabel;
    internal Label? _descriptionLabel;
    internal UiImage? _iconImage;
    internal ToolTipType _toolTipType;

    private float _minActiveTimeEnd;

    /// <summary>Raised only when it closes itself.</summary>
    public event Action? TooltipHidden;

    public enum ToolTipType
    {
        Unassigned,
        Gold,
        Jewels,
        Gems,
    }

    /// <summary>Shows the texts of its type or, when the list has none, those that it already has.</summary>
    public void ShowToolTip()
    {
        if (_toolTipTextList is not null && _toolTipTextList.GetToolTipText(_toolTipType, out var title, out var text))
            SetTexts(title, text);
        _minActiveTimeEnd = SyncedTime.time + MIN_ACTIVE_TIME;
        SceneObject.ActiveSelf = true;
    }

    public void ShowToolTip(string title, string description, Sprite? icon = null)
    {
        _toolTipType = ToolTipType.Unassigned;
        SetTexts(title, description);
        _iconImage?.Sprite = icon;
        _iconImage?.SceneObject.ActiveSelf = icon is not null;
        ShowToolTip();
    }

    public void ControlCallShowToolTip() => ShowToolTip();

    protected override void OnUpdate()
    {
        if (SyncedTime.time < _minActiveTimeEnd || World.Current.Input is { TouchCount: 0, WasMousePressed: false })
            return;
        SceneObject.ActiveSelf = false;
        TooltipHidden?.Invoke();
    }

    private void SetTexts(string title, string description)
    {
        _titleLabel?.Text = title;
        _descriptionLabel?.Text = description;
    }
}
