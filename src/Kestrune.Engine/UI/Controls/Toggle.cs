namespace Kestrune.Engine.UI;

public class Toggle : Control, IClickHandler
{
    private bool _isOn;

    public event Action<bool>? Changed;

    /// <summary>Toggles that share a list are a choice of one: switching one on switches the others off.</summary>
    public IReadOnlyList<Toggle>? Group { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            for (var i = 0; value && i < Group?.Count; i++)
                Group[i].IsOn = Group[i] == this;
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool isOn) => _isOn = isOn;

    public virtual void OnPointerClick(Pointer pointer)
    {
        if (IsUsable)
            IsOn = !IsOn || Group is not null;
    }
}
