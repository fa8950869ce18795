using SkiaSharp;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// A model rendered before the next frame that is drawn: a portrait, an icon or a map. Unless it is kept, its picture
/// goes once nothing has shown it for a while, and it is rendered again, the same, when it is next shown.
/// </summary>
public sealed class Photograph : Texture
{
    /// <param name="subject">
    /// Gives the tree to draw, alone; it is called only when there is a window. A draft will do, and stays one.
    /// </param>
    public Photograph(Func<SceneObject> subject, Viewpoint view, int width, int height) : base(width, height)
    {
        Subject = subject;
        View = view with { Aspect = (float)width / height };
        if (World.Current.Platform.HasWindow)
            Request();
    }

    public Color Background { get; init; } = Color.Clear;
    public Atmosphere Atmosphere { get; init; } = Atmosphere.Studio;
    public LayerMask Layers { get; init; } = LayerMask.All;

    /// <summary>Whether its picture stays while nothing shows it: for one that takes long to render again.</summary>
    public bool KeptUnseen { get; init; }

    internal Func<SceneObject> Subject { get; }
    internal Viewpoint View { get; }

    /// <summary>Real time at the last frame that showed it.</summary>
    internal float LastShown { get; private set; }

    internal bool IsRequested { get; private set; }

    /// <summary>Called by what draws it, in each frame that does, so that a picture given back is rendered again.</summary>
    internal void Shown()
    {
        LastShown = Clock.UnscaledNow;
        if (Image is null)
            Request();
    }

    /// <summary>Gives it its picture, and keeps it from going before it has been unseen for a while.</summary>
    internal void Develop(SKImage image)
    {
        (Image, IsRequested, LastShown) = (image, false, Clock.UnscaledNow);
        RenderSystem.Current.Developed(this);
    }

    private void Request()
    {
        if (IsRequested)
            return;
        IsRequested = true;
        RenderSystem.Current.Undeveloped.Enqueue(this);
    }
}
