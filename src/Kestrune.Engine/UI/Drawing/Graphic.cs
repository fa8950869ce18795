namespace Kestrune.Engine.UI;

/// <summary>What an element shows. One to an element; children are drawn over it.</summary>
public abstract class Graphic : UiBehaviour
{
    public Color Color { get; set; } = Color.White;
    public bool Greyed { get; set; }

    /// <summary>Whether the pointer stops at its rectangle, however transparent.</summary>
    public bool CatchesPointer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            SceneObject?.ForgetCatching();
            HitSearch.Outdate();
        }
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether any of it can be seen, leaving aside what may be drawn over it.</summary>
    public bool IsVisible =>
        IsRunning && Alpha * UiGroup.AlphaOf(SceneObject) > 0.01f && SceneObject.Scale is { X: not 0, Y: not 0 }
        && SceneObject.GetInParents<UiCanvas>() is not null && !CanvasStack.IsHidden(SceneObject);

    /// <summary>Draws from (0, 0) at the top left of the rectangle, in pixels.</summary>
    internal abstract void Paint(in Brush brush);
}
