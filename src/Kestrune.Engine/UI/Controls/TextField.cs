namespace Kestrune.Engine.UI;

/// <summary>One line of text that the player edits.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 1;

    private string _text = "";
    private int _caret;
    private float _lastEdit;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the keyboard, for whatever reason.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>Stretched over a masked parent, within which it slides to keep the caret in sight.</summary>
    public Label? Display { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>A child of the display, anchored at its left edge.</summary>
    public Graphic? Caret { get; set; }

    public int MaxLength { get; set; } = int.MaxValue;
    public Func<char, bool>? Accepts { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            var previous = _text;
            SetSilently(value);
            if (_text != previous)
                Changed?.Invoke(_text);
        }
    }

    public void SetSilently(string text)
    {
        var length = Math.Min(text.Length, MaxLength);
        _text = text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
        _caret = Math.Min(_caret, _text.Length);
    }

    public void BeginEditing()
    {
        World.Current.Get<UiSystem>().Focus = this;
        (_caret, _lastEdit) = (_text.Length, Clock.UnscaledNow);
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsUsable)
            return;
        BeginEditing();
        while (_caret > 0 && Display?.OffsetOf(_caret) - Display?.FontSize / 4 > DistanceAlong(pointer))
            _caret = Before(_caret);
    }

    protected internal override void OnFocusLost() => EditingEnded?.Invoke(_text);

    internal override void OnKeyboard(InputEvent input)
    {
        var keys = World.Current.Input;
        _lastEdit = Clock.UnscaledNow;
        switch (input.Key)
        {
            case Key.None: Insert(input.Text ?? ""); break;
            case Key.V when keys.IsHeld(Key.LeftControl) || keys.IsHeld(Key.RightControl):
                Insert(World.Current.Platform.Clipboard);
                break;
            case Key.Backspace: Erase(Before(_caret), _caret); break;
            case Key.Delete: Erase(_caret, After(_caret)); break;
            case Key.Left: _caret = Before(_caret); break;
            case Key.Right: _caret = After(_caret); break;
            case Key.Home: _caret = 0; break;
            case Key.End: _caret = _text.Length; break;
            case Key.Enter:
                DropFocus();
                Submitted?.Invoke(_text);
                break;
        }
    }

    protected override void OnLateUpdate()
    {
        if (!IsUsable)
            DropFocus();
        Placeholder?.Enabled = _text.Length == 0 && !HasFocus;
        Caret?.Enabled = HasFocus && (Clock.UnscaledNow - _lastEdit) % BlinkSeconds < BlinkSeconds / 2;
        if (Display is null)
            return;
        (Display.RichText, Display.Text) = (false, _text);
        var offset = Display.OffsetOf(HasFocus ? _caret : 0);
        Caret?.Rect.AnchoredPosition = new Vector2(offset, 0);
        Display.Rect.AnchoredPosition =
            new Vector2(MathF.Min(Display.Rect.Width - offset - Display.FontSize / 4, 0), 0);
    }

    private float? DistanceAlong(Pointer pointer) => Display?.Rect.ToLocal(pointer.Position).X - Display?.Rect.Area.X;

    private int Before(int index) =>
        index > 1 && char.IsLowSurrogate(_text[index - 1]) ? index - 2 : Math.Max(index - 1, 0);

    private int After(int index) =>
        index >= _text.Length ? index : index + (char.IsSurrogatePair(_text, index) ? 2 : 1);

    private void Insert(string typed)
    {
        var allowed = typed.Where(letter => !char.IsControl(letter) && Accepts?.Invoke(letter) != false);
        var added = string.Concat(allowed.Take(Math.Max(MaxLength - _text.Length, 0)));
        var text = _text.Insert(_caret, added);
        _caret += added.Length;
        Text = text;
    }

    private void Erase(int from, int to)
    {
        _caret = from;
        Text = _text.Remove(from, to - from);
    }
}
