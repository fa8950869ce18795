namespace Kestrune.Tools;

/// <summary>One line of the options panel. Which controls it has depends on the kind of its option.</summary>
public sealed class DebugOptionRow : Behaviour
{
    internal Label _name = null!;
    internal Label? _value;
    internal Toggle? _toggle;
    internal Button? _less;
    internal Button? _more;
    internal Button? _press;

    private DebugOption _option = null!;
    private object _target = null!;

    public DebugOption option => _option;

    public void Bind(DebugOption option, object target)
    {
        (_option, _target) = (option, target);
        _name.Text = option.Name;
        if (_toggle is not null)
            _toggle.Changed += isOn => Apply(() => option.Write(target, isOn));
        if (_less is not null)
            _less.Clicked += () => Apply(() => option.Step(target, -1));
        if (_more is not null)
            _more.Clicked += () => Apply(() => option.Step(target, 1));
        if (_press is not null)
            _press.Clicked += () => Apply(() => option.Press(target));
        Refresh();
    }

    public void Refresh()
    {
        if (_toggle is not null)
            _toggle.SetSilently(_option.Read(_target) is true);
        if (_value is not null)
            _value.Text = _option.Show(_target);
    }

    // An option that fails is a developer's to read in the log, and never stops the panel.
    private void Apply(Action change)
    {
        try
        {
            change();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception.InnerException ?? exception);
        }

        Refresh();
    }
}
