using System.Text;

namespace Kestrune.Engine.UI;

/// <summary>
/// One line of text that the player edits as on a desktop: a selection made by pointer or keys, which typing, pasting
/// and erasing replace, and the control key to copy, cut, select everything and go by words.
/// </summary>
public sealed class TextField : Control, IDragHandler
{
    private const float BlinkSeconds = 1;

    /// <summary>How far inside the right edge the text slides to keep the caret, as a share of the font size.</summary>
    private const float CaretInset = 0.25f;

    /// <summary>The longest pause between the presses of a double-click.</summary>
    private const float DoubleClickSeconds = 0.4f;

    private string _text = "";
    private int _caret;

    // The end of the selection that stays put while the caret moves; at the caret when nothing is selected.
    private int _anchor;
    private float _lastEdit;
    private float _lastPress = float.NegativeInfinity;
    private Vector2 _lastPressPosition;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>Stretched over a masked parent, within which it slides to keep the caret in sight.</summary>
    public Label? Display { get; set; }

    /// <summary>Shown for as long as the field is empty, while it is being edited too: it marks where to type.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>A child of the display, anchored at its left edge.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>
    /// Drawn behind the display's text, so a sibling before it, anchored at the left edge of their parent; its width
    /// is set to the selection's.
    /// </summary>
    public Graphic? Selection { get; set; }

    public int MaxLength { get; set; } = int.MaxValue;
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Where the caret stands, in UTF-16 units: one end of the selection.</summary>
    public int CaretIndex => _caret;

    public int SelectionStart => Math.Min(_anchor, _caret);
    public int SelectionEnd => Math.Max(_anchor, _caret);
    public bool HasSelection => _anchor != _caret;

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

    // With Alt as well, it is the key that some layouts type their extra letters with, not a shortcut.
    private static bool IsControlHeld =>
        (IsDown(Key.LeftControl) || IsDown(Key.RightControl)) && !IsDown(Key.LeftAlt) && !IsDown(Key.RightAlt);

    private static bool IsShiftHeld => IsDown(Key.LeftShift) || IsDown(Key.RightShift);

    public void SetSilently(string text)
    {
        var length = Math.Min(text.Length, MaxLength);
        _text = text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
        _caret = OnBoundary(_caret);
        _anchor = OnBoundary(_anchor);
    }

    /// <summary>Takes the keyboard, with the caret after the text.</summary>
    public void BeginEditing()
    {
        World.Current.Get<UiSystem>().Focus = this;
        (_caret, _anchor, _lastEdit) = (_text.Length, _text.Length, Clock.UnscaledNow);
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsUsable)
            return;
        var now = Clock.UnscaledNow;
        var doubled = now - _lastPress < DoubleClickSeconds &&
            Vector2.Distance(pointer.Position, _lastPressPosition) <= World.Current.Get<UiSystem>().DragThreshold;
        (_lastPress, _lastPressPosition) = (doubled ? float.NegativeInfinity : now, pointer.Position);

        World.Current.Get<UiSystem>().Focus = this;
        _lastEdit = now;
        var (boundary, letter) = PlaceOf(pointer);
        if (doubled)
            SelectRunAround(letter);
        else
            MoveCaret(boundary, IsShiftHeld);
    }

    /// <summary>A drag along the line selects; one more up or down is left to a list that the field is in.</summary>
    public bool WantsDrag(Pointer pointer)
    {
        var moved = pointer.Position - pointer.PressPosition;
        return HasFocus && MathF.Abs(moved.X) >= MathF.Abs(moved.Y);
    }

    public void OnDragBegin(Pointer pointer) { }
    public void OnDragEnd(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        if (HasFocus)
            (_caret, _lastEdit) = (PlaceOf(pointer).Boundary, Clock.UnscaledNow);
    }

    protected internal override void OnFocusLost() => _anchor = _caret;

    internal override void OnKeyboard(InputEvent input)
    {
        _lastEdit = Clock.UnscaledNow;
        if (input.Kind == InputKind.Text)
            Insert(input.Text ?? "");
        else if (!IsControlHeld || !TakeShortcut(input.Key))
            HandleEditingKey(input.Key, byWord: IsControlHeld, extends: IsShiftHeld);
    }

    protected override void OnLateUpdate()
    {
        if (!IsUsable)
            DropFocus();
        var selecting = HasFocus && HasSelection;
        Placeholder?.Enabled = _text.Length == 0;
        Caret?.Enabled = HasFocus && !selecting &&
            (Clock.UnscaledNow - _lastEdit) % BlinkSeconds < BlinkSeconds / 2;
        Selection?.Enabled = selecting;
        if (Display is null)
            return;
        ShowText();
        var offset = Display.OffsetOf(HasFocus ? _caret : 0);
        Caret?.Rect.AnchoredPosition = new Vector2(offset, 0);
        var slide = MathF.Min(Display.Rect.Width - offset - Display.FontSize * CaretInset, 0);
        Display.Rect.AnchoredPosition = new Vector2(slide, 0);
        if (Selection is null || !selecting)
            return;
        var start = Display.OffsetOf(SelectionStart);
        Selection.Rect.AnchoredPosition = new Vector2(slide + start, 0);
        Selection.Rect.Width = Display.OffsetOf(SelectionEnd) - start;
    }

    private static bool IsDown(Key key) => World.Current.Get<UiSystem>().IsKeyDown(key);

    private static bool IsWordLetter(char letter) => char.IsLetterOrDigit(letter) || letter == '_';

    // Both halves of a surrogate pair are of one kind, so a run never splits a character.
    private static LetterKind KindOf(char letter) =>
        IsWordLetter(letter) ? LetterKind.Word : char.IsWhiteSpace(letter) ? LetterKind.Space : LetterKind.Mark;

    private void ShowText() => (Display!.RichText, Display.Text) = (false, _text);

    /// <returns>The place between characters nearest the pointer, and the character it is over.</returns>
    private (int Boundary, int Letter) PlaceOf(Pointer pointer)
    {
        if (Display is null)
            return (_text.Length, Before(_text.Length));
        ShowText();
        var along = Display.Rect.ToLocal(pointer.Position).X - Display.Rect.Area.X;
        var (left, index) = (Display.OffsetOf(0), 0);
        while (index < _text.Length)
        {
            var next = After(index);
            var right = Display.OffsetOf(next);
            if (along < right)
                return (along < (left + right) / 2 ? index : next, index);
            (left, index) = (right, next);
        }

        return (_text.Length, Before(_text.Length));
    }

    private void MoveCaret(int index, bool extends)
    {
        _caret = index;
        if (!extends)
            _anchor = index;
    }

    /// <returns>Whether the key, with the control key held, is a shortcut to select, copy, cut or paste.</returns>
    private bool TakeShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                (_anchor, _caret) = (0, _text.Length);
                return true;
            case Key.C:
                Copy();
                return true;
            case Key.X:
                if (Copy())
                    Erase(_caret, _caret);
                return true;
            case Key.V:
                Insert(World.Current.Platform.Clipboard);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Moves the caret, erases or submits the text, as the key asks.</summary>
    /// <param name="byWord">Whether the caret goes, or the text is erased, a word at a time.</param>
    /// <param name="extends">Whether the caret's move grows or shrinks the selection.</param>
    private void HandleEditingKey(Key key, bool byWord, bool extends)
    {
        switch (key)
        {
            case Key.Backspace:
                Erase(byWord ? WordStartBefore(_caret) : Before(_caret), _caret);
                break;
            case Key.Delete:
                Erase(_caret, byWord ? WordEndAfter(_caret) : After(_caret));
                break;
            case Key.Left:
                MoveCaret(
                    byWord ? WordStartBefore(_caret) : HasSelection && !extends ? SelectionStart : Before(_caret),
                    extends);
                break;
            case Key.Right:
                MoveCaret(
                    byWord ? WordEndAfter(_caret) : HasSelection && !extends ? SelectionEnd : After(_caret), extends);
                break;
            case Key.Home:
                MoveCaret(0, extends);
                break;
            case Key.End:
                MoveCaret(_text.Length, extends);
                break;
            case Key.Enter:
                DropFocus();
                Submitted?.Invoke(_text);
                break;
        }
    }

    /// <summary>Selects the word, the spaces or the other marks that the character is one of.</summary>
    private void SelectRunAround(int letter)
    {
        if (_text.Length == 0)
            return;
        var (kind, start, end) = (KindOf(_text[letter]), letter, letter);
        while (start > 0 && KindOf(_text[start - 1]) == kind)
            start--;
        while (end < _text.Length && KindOf(_text[end]) == kind)
            end++;
        (_anchor, _caret) = (start, end);
    }

    private int Before(int index) =>
        index > 1 && char.IsLowSurrogate(_text[index - 1]) ? index - 2 : Math.Max(index - 1, 0);

    private int After(int index) =>
        index >= _text.Length ? index : index + (char.IsSurrogatePair(_text, index) ? 2 : 1);

    /// <summary>The nearest place at or before the index that is within the text and not inside a character.</summary>
    private int OnBoundary(int index)
    {
        index = Math.Min(index, _text.Length);
        return index > 0 && index < _text.Length && char.IsSurrogatePair(_text[index - 1], _text[index])
            ? index - 1
            : index;
    }

    private int WordStartBefore(int index)
    {
        while (index > 0 && !IsWordLetter(_text[index - 1]))
            index--;
        while (index > 0 && IsWordLetter(_text[index - 1]))
            index--;
        return index;
    }

    private int WordEndAfter(int index)
    {
        while (index < _text.Length && !IsWordLetter(_text[index]))
            index++;
        while (index < _text.Length && IsWordLetter(_text[index]))
            index++;
        return index;
    }

    /// <returns>Whether there was a selection to copy.</returns>
    private bool Copy()
    {
        if (HasSelection)
            World.Current.Platform.Clipboard = _text[SelectionStart..SelectionEnd];
        return HasSelection;
    }

    /// <summary>Puts what may be typed of the text in place of the selection: whole characters, within the limit.</summary>
    private void Insert(string typed)
    {
        var (from, to) = (SelectionStart, SelectionEnd);
        var room = MaxLength - (_text.Length - (to - from));
        var added = new StringBuilder();
        Span<char> units = stackalloc char[2];
        foreach (var letter in typed.EnumerateRunes())
        {
            var length = letter.EncodeToUtf16(units);
            if (Rune.IsControl(letter) || !IsAccepted(units[..length]))
                continue;
            if (added.Length + length > room)
                break;
            added.Append(units[..length]);
        }

        if (added.Length == 0)
            return;
        var text = _text.Remove(from, to - from).Insert(from, added.ToString());
        _caret = _anchor = from + added.Length;
        Text = text;
    }

    private bool IsAccepted(ReadOnlySpan<char> units)
    {
        foreach (var unit in units)
        {
            if (Accepts?.Invoke(unit) == false)
                return false;
        }

        return true;
    }

    /// <summary>Erases the selection, or else the characters between the two places.</summary>
    private void Erase(int from, int to)
    {
        if (HasSelection)
            (from, to) = (SelectionStart, SelectionEnd);
        _caret = _anchor = from;
        Text = _text.Remove(from, to - from);
    }

    /// <summary>What a double-click selects a run of.</summary>
    private enum LetterKind
    {
        Word,
        Space,
        Mark,
    }
}
