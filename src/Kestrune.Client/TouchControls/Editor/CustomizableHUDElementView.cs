namespace Kestrune.VeskInput;

/// <summary>One control in the layout editor, to be picked and dragged.</summary>
public sealed class CustomizableHUDElementView : UiBehaviour, IPressHandler, IDragHandler
{
    public ArenaHudElement element;

    /// <summary>The highlight of the selected control.</summary>
    public UiGroup activeCanvasGroup = null!;

    public event Action<CustomizableHUDElementView>? OnElementPointerDown;
    public event Action<CustomizableHUDElementView>? OnElementDrag;
    public event Action<CustomizableHUDElementView>? OnElementDragEnd;

    /// <summary>Anchored, so that it outlasts a change of the window's size. None until a place has passed.</summary>
    public Vector2? lastValidPosition { get; set; }

    /// <summary>The size at which it was found to touch something, until it is next moved.</summary>
    public float maxSliderValue { get; set; } = float.MaxValue;

    public float userSize { get; set; }
    public bool extendedRadius { get; set; }

    public bool isActive
    {
        get => activeCanvasGroup.Alpha > 0;
        set => activeCanvasGroup.Alpha = value ? 1 : 0;
    }

    public void OnPointerDown(Pointer pointer) => OnElementPointerDown?.Invoke(this);
    public void OnDragEnd(Pointer pointer) => OnElementDragEnd?.Invoke(this);

    public void OnDrag(Pointer pointer)
    {
        SceneObject.Position = pointer.Position.WithZ(0);
        OnElementDrag?.Invoke(this);
    }

    public void OnPointerUp(Pointer pointer) { }
    public void OnDragBegin(Pointer pointer) { }
}
