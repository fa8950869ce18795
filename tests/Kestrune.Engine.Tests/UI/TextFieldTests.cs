/*
 * Checks how a text field moves its caret, selects, edits, copies and pastes, under keys and under
 * the pointer. The constructor builds a field with its label, caret, selection and a window around
 * them. Tests then play steps through Do, or clicks at places that Between works out from the
 * label, and compare the state that Shown writes as one string.
 */
using static Kestrune.Engine.Input.InputKind;

namespace Kestrune.Engine.Tests.UI;

/// <summary>
/// States are written as the text with | at the caret and ^ at the other end of the selection, if there is one.
/// </summary>
public sealed class TextFieldTests : UiTest
{
    private const string Words = "one two three";

    private readonly TextField _field = new();
    private readonly UiImage _caret = new();
    private readonly UiImage _selection = new();
    /// <summary>
    /// The text starts at the label's left edge, which Between relies on when it adds character
    /// offsets to the label's screen X.
    /// </summary>
    private readonly Label _display = new() { FontSize = 40, Alignment = Corner.Left };

    public TextFieldTests()
    {
        var box = Box("field", new Rect(100, 100, 800, 80), null, new HitArea(), _field);
        var window = Box("window", default, box);
        // The selection is made before the line, so it is the elder sibling and is drawn behind
        // the text.
        AtLeftEdge(Box("selection", new Rect(0, 0, 0, 50), window, _selection));
        var line = Box("line", default, window, _display);
        AtLeftEdge(Box("caret", new Rect(0, 0, 4, 40), line, _caret));
        window.Rect.Stretch();
        line.Rect.Stretch();
        (_field.Display, _field.Caret, _field.Selection) = (_display, _caret, _selection);

        static void AtLeftEdge(SceneObject element)
        {
            // The size is read before the anchors and pivot change, and is put back last. With
            // both anchors in one point, the extra size is the full size.
            var size = element.Rect.Size;
            element.Rect.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
            element.Rect.Pivot = new Vector2(0, 0.5f);
            element.Rect.ExtraSize = size;
        }
    }

    /// <summary>
    /// Editing starts with the caret at the end, 13. Ctrl+Left goes to the start of a word and
    /// Ctrl+Right to the end of one: from 13 to 8 to 4, then with Shift to 7, gives "one ^two|
    /// three". A plain Left or Right with a selection only drops to that side of it. Ctrl with Alt
    /// is no shortcut, since AltGr can arrive that way, so A does not select all there.
    /// </summary>
    [Theory]
    [InlineData("Shift+Left, Shift+Left", "one two thr|ee^")]
    [InlineData("Shift+Left, Shift+Left, Shift+Right", "one two thre|e^")]
    [InlineData("Shift+Home, Left", "|one two three")]
    [InlineData("Shift+Home, Right", "one two three|")]
    [InlineData("Home, Shift+End, Backspace", "|")]
    [InlineData("Ctrl+A, 'x'", "x|")]
    [InlineData("Ctrl+A, Ctrl+Left", "one two |three")]
    [InlineData("Ctrl+Left, Ctrl+Left", "one |two three")]
    [InlineData("Ctrl+Left, Ctrl+Left, Ctrl+Shift+Right", "one ^two| three")]
    [InlineData("Home, Ctrl+Right, Ctrl+Right", "one two| three")]
    [InlineData("Ctrl+Backspace, Ctrl+Backspace", "one |")]
    [InlineData("Home, Ctrl+Delete", "| two three")]
    [InlineData("Ctrl+Left, Shift+Right, Shift+Right, Delete", "one two |ree")]
    [InlineData("Ctrl+Left, Shift+Right, 'T'", "one two T|hree")]
    [InlineData("Shift+Left, Ctrl+C, Home, Ctrl+V", "e|one two three")]
    [InlineData("Ctrl+Left, Shift+End, Ctrl+X, Home, Ctrl+V", "three|one two ")]
    [InlineData("Shift+Left, Enter", "one two thre|e")]
    [InlineData("Ctrl+Alt+A, '\u0105'", "one two three\u0105|")]
    public void Keys_move_select_and_edit(string keys, string expected)
    {
        _field.Text = Words;
        _field.BeginEditing();
        foreach (var step in keys.Split(", "))
            Do(step);
        Assert.Equal(expected, Shown());
    }

    /// <summary>
    /// Left puts the caret at 2 in "abc". In the new text the face fills 1 and 2, so index 2 would
    /// split it, and the caret goes back to 1. With Shift the other end stays at 3, so the face is
    /// selected and x replaces it.
    /// </summary>
    [Theory]
    [InlineData("Left", "ax|\U0001F600")]
    [InlineData("Shift+Left", "ax|")]
    public void A_text_set_while_editing_leaves_no_end_of_the_selection_inside_a_character(string keys, string expected)
    {
        _field.Text = "abc";
        _field.BeginEditing();
        Do(keys);
        _field.Text = "a\U0001F600";
        Do("'x'");
        Assert.Equal(expected, Shown());
    }

    [Fact]
    public void Pasting_and_typing_over_a_selection_keep_the_limits_and_whole_characters()
    {
        (_field.MaxLength, _field.Text) = (6, "ab12cd");
        _field.BeginEditing();
        World.Platform.Clipboard = "kept";
        // Nothing is selected, so copying must not empty the clipboard.
        Do("Ctrl+C");
        Assert.Equal("kept", World.Platform.Clipboard);

        // From 6 the caret goes to 4, then selects back to 2, so the paste replaces "12".
        foreach (var step in new[] { "Left", "Left", "Shift+Left", "Shift+Left" })
            Do(step);
        // Two places are left: the line break is dropped, and the face would take two.
        World.Platform.Clipboard = "X\n\U0001F600Y";
        Do("Ctrl+V");
        // X takes one of the two free places and the face does not fit in the other. The paste
        // ends there: Y would fit, but is not taken.
        Assert.Equal("abX|cd", Shown());

        _field.Accepts = char.IsDigit;
        Do("Ctrl+A");
        Do("'z'");
        // A refused character must not delete the selection it would have replaced.
        Assert.Equal("^abXcd|", Shown());
        Do("'7'");
        Assert.Equal("7|", Shown());
    }

    [Fact]
    public void A_chord_pressed_and_let_go_within_one_frame_counts_and_ends_with_it()
    {
        _field.Text = Words;
        _field.BeginEditing();
        // These go straight to the input and not through Send, which would play a frame after
        // each, so one Step sees the whole chord.
        foreach (var (kind, key) in new[] { (KeyDown, Key.LeftControl), (KeyDown, Key.A), (KeyUp, Key.A) })
            World.Input.Send(new InputEvent(kind, key));
        World.Input.Send(new InputEvent(KeyUp, Key.LeftControl));
        Step();
        Assert.Equal("^one two three|", Shown());
        Do("Left");
        // This shows that Ctrl was let go: if still held, Left would go to the start of the last
        // word, at 8.
        Assert.Equal("|one two three", Shown());
    }

    [Fact]
    public void A_click_places_the_caret_and_a_drag_a_double_click_or_a_shift_click_select()
    {
        _field.Text = Words;
        // A click goes to the nearer edge of a character: 0.3 into the one at 5 gives 5, while the
        // middle of the one at 6 gives 7 below.
        Click(Between(5, 0.3f), 140);
        Assert.Equal("one t|wo three", Shown());
        Point(PointerDown, Between(0, 0.4f), 140);
        Point(PointerMove, Between(2, 0.5f), 142);
        Point(PointerMove, Between(6, 0.5f), 141);
        Point(PointerUp, Between(6, 0.5f), 141);
        Assert.Equal("^one two| three", Shown());

        Send(new InputEvent(KeyDown, Key.LeftShift));
        // Shift keeps the far end of the selection at 0 and moves only the caret, to 11.
        Click(Between(10, 0.5f), 140);
        Send(new InputEvent(KeyUp, Key.LeftShift));
        Assert.Equal("^one two thr|ee", Shown());

        // Send plays one frame per event, so the two clicks fall within four frames, close enough
        // to count as double.
        Click(Between(5, 0.5f), 140);
        Click(Between(5, 0.5f), 140);
        Assert.Equal("one ^two| three", Shown());
        var area = _selection.Rect.ScreenArea;
        Assert.Equal((true, false), (_selection.Enabled, _caret.Enabled));
        Assert.Equal(Between(4, 0), area.X, tolerance: 0.5f);
        Assert.Equal(Between(7, 0), area.Max.X, tolerance: 0.5f);

        Click(Between(3, 0.5f), 140);
        Click(Between(3, 0.5f), 140);
        // The character at 3 is a space, and a double click there selects the space and neither
        // word beside it.
        Assert.Equal("one^ |two three", Shown());
        Click(1000, 500);
        Assert.Equal((false, false), (_field.HasFocus, _selection.Enabled));
    }

    // The caret blinks out half the time, so an empty field that is being edited keeps its hint to show itself by.
    [Fact]
    public void The_hint_shows_while_the_field_is_empty_and_being_edited_too()
    {
        var hint = new UiImage();
        Box("hint", new Rect(0, 0, 200, 40), _field.SceneObject, hint);
        _field.Placeholder = hint;
        var seen = new List<(bool Focused, bool Hint)>();
        void Look()
        {
            Step();
            seen.Add((_field.HasFocus, hint.Enabled));
        }

        Look();
        _field.BeginEditing();
        Look();
        Do("'a'");
        Look();
        Do("Backspace");
        Look();
        Do("Enter");
        Look();
        Assert.Equal([(false, true), (true, true), (true, false), (true, true), (false, true)], seen);
    }

    /// <summary>
    /// The pointer goes 30 up and about one character across, and stays inside the field, so the
    /// direction decides. The canvas, as parent, gets the drag, and the caret stays at 0 with
    /// nothing selected.
    /// </summary>
    [Fact]
    public void A_drag_up_the_field_is_left_to_the_list_it_is_in()
    {
        var drags = new List<string>();
        _field.SceneObject.Parent!.With(new Drags(drags));
        _field.Text = Words;
        Point(PointerDown, Between(0, 0.4f), 140);
        Point(PointerMove, Between(1, 0.4f), 170);
        Point(PointerUp, Between(1, 0.4f), 170);
        Assert.Equal(("|one two three", "begin"), (Shown(), drags.FirstOrDefault()));
    }

    /// <summary>A screen X part of the way across the character at the index.</summary>
    private float Between(int index, float fraction)
    {
        // The label is given the text here, so that the offsets fit the field's present text even
        // if no frame has passed since it was set.
        _display.Text = _field.Text;
        // For the last character the right edge is the end of the text. An index at the very end
        // gives zero width, so the fraction has no effect there.
        var (left, right) = (_display.OffsetOf(index), _display.OffsetOf(Math.Min(index + 1, _field.Text.Length)));
        return _display.Rect.ScreenArea.X + left + (right - left) * fraction;
    }

    /// <summary>
    /// Plays one step: text in single quotes is typed, anything else is key names joined by +.
    /// "Ctrl+Shift+Right" presses the three in that order and lets go in reverse, so the modifiers
    /// are held while the last key goes down. A name that is not a Key throws.
    /// </summary>
    private void Do(string step)
    {
        if (step.StartsWith('\''))
        {
            Send(new InputEvent(Text, Text: step.Trim('\'')));
            return;
        }

        var keys = step.Split('+').Select(name => name switch
        {
            "Ctrl" => Key.LeftControl,
            "Shift" => Key.RightShift,
            "Alt" => Key.RightAlt,
            _ => Enum.Parse<Key>(name),
        }).ToList();
        foreach (var key in keys)
            Send(new InputEvent(KeyDown, key));
        for (var i = keys.Count - 1; i >= 0; i--)
            Send(new InputEvent(KeyUp, keys[i]));
    }

    private string Shown()
    {
        var (text, caret) = (_field.Text, _field.CaretIndex);
        // The caret is at one end of the selection, so the anchor is the other. Without a
        // selection both ends equal the caret.
        var anchor = caret == _field.SelectionStart ? _field.SelectionEnd : _field.SelectionStart;
        if (anchor == caret)
            return text.Insert(caret, "|");
        // The later mark goes in first, so it does not shift the index of the earlier one. With
        // caret 7 and anchor 4, | goes in at 7, then ^ at 4.
        return caret > anchor
            ? text.Insert(caret, "|").Insert(anchor, "^")
            : text.Insert(anchor, "^").Insert(caret, "|");
    }

    /// <summary>
    /// Only the beginning is noted, as that is enough to tell who was given the drag.
    /// </summary>
    private sealed class Drags(List<string> heard) : Behaviour, IDragHandler
    {
        public void OnDragBegin(Pointer pointer) => heard.Add("begin");
        public void OnDrag(Pointer pointer) { }
        public void OnDragEnd(Pointer pointer) { }
    }
}
