namespace Kestrune.Engine.UI;

/// <summary>One of a list of texts. The list is open for as long as the control has the focus.</summary>
public sealed class DropDown : Control, IClickHandler
{
    private readonly List<SceneObject> _rows = [];
    private int _index;

    public event Action<int>? Changed;

    public List<string> Options { get; } = [];
    public Label? Caption { get; set; }

    /// <summary>An inactive child, switched on to show the options.</summary>
    public SceneObject? Popup { get; set; }

    public SceneObject? RowParent { get; set; }

    /// <summary>
    /// Builds a row, with a <see cref="Button"/> on it, from its text and whether it is the chosen one.
    /// </summary>
    public Func<string, bool, SceneObject>? BuildRow { get; set; }

    public string Selected => Options.Count > 0 ? Options[Index] : "";

    public int Index
    {
        get => Math.Clamp(_index, 0, Math.Max(Options.Count - 1, 0));
        set
        {
            var previous = Index;
            _index = value;
            if (Index != previous)
                Changed?.Invoke(Index);
        }
    }

    public void SetSilently(int index) => _index = index;

    public void OnPointerClick(Pointer pointer)
    {
        if (HasFocus)
            DropFocus();
        else if (IsUsable && Popup is not null && BuildRow is not null)
            Open(Popup, BuildRow);
    }

    protected internal override void OnFocusLost()
    {
        Popup?.ActiveSelf = false;
        foreach (var row in _rows)
            row.Inactive().Destroy();
        _rows.Clear();
    }

    protected override void OnLateUpdate() => Caption?.Text = Selected;

    private void Open(SceneObject popup, Func<string, bool, SceneObject> buildRow)
    {
        World.Current.Get<UiSystem>().Focus = this;
        foreach (var (index, option) in Options.Index())
        {
            var row = buildRow(option, index == Index);
            row.Require<Button>().Clicked += () =>
            {
                DropFocus();
                Index = index;
            };
            row.SetParent(RowParent ?? popup);
            _rows.Add(row);
        }

        popup.ActiveSelf = true;
        var opensUpwards = Rect.ScreenArea.Y < popup.Rect.ScreenArea.Height;
        var edge = opensUpwards ? 1 : 0;
        popup.Rect.SetAnchors(new Vector2(0, edge), new Vector2(1, edge));
        popup.Rect.Pivot = new Vector2(0.5f, 1 - edge);
    }
}
