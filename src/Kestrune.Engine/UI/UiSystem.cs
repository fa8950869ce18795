namespace Kestrune.Engine.UI;

/// <summary>Routes the player's input to the interface before behaviours tick, and lays it out after them.</summary>
public sealed class UiSystem : EngineSystem
{
    private readonly HitSearch _search;
    private readonly PointerRouter _router;
    private readonly List<SceneObject> _hits = [];
    private readonly HashSet<Key> _down = [];
    private int _escapeFrame = -1;

    public UiSystem()
    {
        _search = new HitSearch(Canvases);
        _router = new PointerRouter(this);
    }

    public override SystemOrder Order => SystemOrder.Interface;

    /// <summary>Pixels that a pressed pointer may wander and still click.</summary>
    public float DragThreshold { get; set; } = 8;

    /// <summary>The control that has the keyboard. A press anywhere else takes it away.</summary>
    public Control? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            World.Current.Input.WantsText = value is TextField;
            if (previous != value)
                previous?.OnFocusLost();
        }
    }

    /// <summary>Whether Escape was pressed in this frame, and no control used it.</summary>
    public bool WasBackPressed => World.Current.Input.WasPressed(Key.Escape) && _escapeFrame != Clock.Frame;

    internal CanvasStack Canvases { get; } = new();
    internal List<BackShortcut> BackShortcuts { get; } = [];

    /// <summary>Screens whose sprites the next frame that is drawn bakes, ahead of their showing.</summary>
    internal Queue<Template> Unprepared { get; } = [];

    /// <summary>
    /// Has the sprites of a screen that is yet to be shown baked in the next frame that is drawn, as it would be laid
    /// out now, so that the frame that first shows it is not held up by them. Only a window draws them.
    /// </summary>
    public void Prepare(Template screen)
    {
        if (World.Current.Platform.HasWindow)
            Unprepared.Enqueue(screen);
    }

    /// <summary>
    /// Whether the key is down as of the input being handed out, not as of the end of the frame: a quick Ctrl and A
    /// can go down and up again within one frame.
    /// </summary>
    public bool IsKeyDown(Key key) => _down.Contains(key);

    /// <summary>The nearest element that catches the pointer at a screen position.</summary>
    public SceneObject? ElementAt(Vector2 position) => _search.Top(position);

    /// <summary>Fills the list with every element that catches the pointer there, the nearest first.</summary>
    public void ElementsAt(Vector2 position, List<SceneObject> found) => _search.Run(position, found);

    /// <summary>
    /// Whether something that shows, and catches the pointer, is drawn over the element at that position.
    /// </summary>
    public bool IsCovered(SceneObject element, Vector2 position)
    {
        _search.Run(position, _hits, alsoListed: element);
        return _hits.TakeWhile(hit => hit != element).Any(
            hit => hit.Get<Graphic>() is { IsVisible: true } and not HitArea);
    }

    protected internal override void BeginFrame()
    {
        foreach (var input in World.Current.Input.Events)
        {
            if (input.Kind == InputKind.KeyDown)
                _down.Add(input.Key);
            else if (input.Kind == InputKind.KeyUp)
                _down.Remove(input.Key);
            if (input.Kind is not (InputKind.KeyDown or InputKind.Text))
                _router.Route(input);
            else
                Focus?.OnKeyboard(input);
        }

        if (WasBackPressed && AnswerEscape())
            _escapeFrame = Clock.Frame;
        _router.RefreshMouseHover();
    }

    protected internal override void LateUpdate() => Canvases.LayOut();

    private bool AnswerEscape()
    {
        if (Focus is TextField or DropDown)
        {
            Focus = null;
            return true;
        }

        if (BackShortcuts.FindLast(shortcut => shortcut.IsReachable(this)) is not { } back)
            return false;
        _router.Tap(back.Rect.ScreenArea.Center);
        return true;
    }
}
