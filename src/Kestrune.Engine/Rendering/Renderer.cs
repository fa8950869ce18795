namespace Kestrune.Engine.Rendering;

/// <summary>Something that is drawn, while it runs, by every camera that sees its object's layer.</summary>
public abstract class Renderer(RenderMaterial material) : Behaviour
{
    private RenderMaterial _material = material;
    private bool _ownsMaterial;
    private bool _wasVisible;
    private bool _isListed;
    private Action? _becameVisible;

    /// <summary>Raised late in the frame in which it enters a camera's view, with or without a window.</summary>
    public event Action? BecameVisible
    {
        add
        {
            var wasHeard = IsHeard;
            _becameVisible += value;
            Recount(wasHeard);
        }
        remove
        {
            var wasHeard = IsHeard;
            _becameVisible -= value;
            Recount(wasHeard);
        }
    }

    /// <summary>May be shared with other renderers, so change values on <see cref="OwnMaterial"/>.</summary>
    public RenderMaterial Material
    {
        get => _material;
        set => (_material, _ownsMaterial) = (value, false);
    }

    /// <summary>The material, first replaced by a copy that only this renderer uses.</summary>
    public RenderMaterial OwnMaterial
    {
        get
        {
            if (!_ownsMaterial)
                (_material, _ownsMaterial) = (_material.Copy(), true);
            return _material;
        }
    }

    /// <summary>Only opaque meshes cast any.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Among things that blend, a higher order is drawn later, whatever the distance.</summary>
    public int SortingOrder { get; set; }

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    public bool IsVisible => IsRunning && RenderSystem.Current.AnyCameraSees(this);

    /// <summary>Takes the mesh to world space.</summary>
    internal virtual Matrix4x4 Placement => Matrix4x4.Identity;

    /// <summary>Its place in the system's list while it runs.</summary>
    internal int Slot { get; set; }

    /// <summary>What to draw for one view; none when there is nothing.</summary>
    internal abstract Mesh? MeshFor(in Viewpoint view);

    /// <summary>Whether anyone waits for it to come into view.</summary>
    internal bool IsHeard => _becameVisible is not null;

    internal void AnnounceVisibility()
    {
        if (_becameVisible is null || IsVisible == _wasVisible)
            return;
        _wasVisible = !_wasVisible;
        if (_wasVisible)
            _becameVisible();
    }

    protected override void OnEnable()
    {
        RenderSystem.Current.Add(this);
        _isListed = true;
    }

    protected override void OnDisable()
    {
        _wasVisible = _isListed = false;
        RenderSystem.Current.Remove(this);
    }

    private void Recount(bool wasHeard)
    {
        if (_isListed && wasHeard != IsHeard)
            RenderSystem.Current.CountHeard(IsHeard);
    }
}
