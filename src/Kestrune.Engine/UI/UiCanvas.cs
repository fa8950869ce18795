namespace Kestrune.Engine.UI;

/// <summary>
/// Shows the elements below it; disabled, it hides them while they keep running. A canvas with no other above it covers
/// the screen, scaled so that at least <see cref="DesignSize"/> fits.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class UiCanvas : UiBehaviour
{
    public static readonly Vector2 DesignSize = new(1920, 1080);

    private bool _coversScreen;

    public CanvasMode Mode
    {
        get;
        set
        {
            if (field != value)
                HitSearch.Outdate();
            field = value;
        }
    } = CanvasMode.Overlay;

    /// <summary>Higher is nearer the player. Without one, a nested canvas is drawn at its place in the tree.</summary>
    public int? SortOrder
    {
        get;
        set
        {
            if (field != value)
                HitSearch.Outdate();
            field = value;
        }
    }

    /// <summary>Whether anything that the layout pass reads has changed below it since its last pass began.</summary>
    internal bool NeedsLayout { get; set; } = true;

    /// <summary>Screen pixels to a unit of layout.</summary>
    public static float ScreenScale => World.Current.Screen.Size / DesignSize is var fit ? MathF.Min(fit.X, fit.Y) : 1;

    public bool IsRoot => SceneObject.Parent?.GetInParents<UiCanvas>() is null;

    internal void Fit()
    {
        if (IsRoot)
        {
            var screen = World.Current.Screen.Size;
            Rect.Pivot = new Vector2(0.5f);
            Rect.Size = screen / ScreenScale;
            SceneObject.SetPose((screen / 2).WithZ(0), Quaternion.Identity);
            SceneObject.LocalScale = new Vector3(ScreenScale) / (SceneObject.Parent?.Scale ?? Vector3.One);
            _coversScreen = true;
        }
        else if (_coversScreen)
        {
            Rect.Stretch();
            SceneObject.LocalScale = Vector3.One;
            _coversScreen = false;
        }
    }

    protected override void OnWake() => Fit();
    protected override void OnReparented() => Fit();
    protected override void OnDisable() => World.Current.Get<UiSystem>().Canvases.Remove(this);

    protected override void OnEnable()
    {
        World.Current.Get<UiSystem>().Canvases.Add(this);
        NeedsLayout = true;
        Fit();
    }
}
