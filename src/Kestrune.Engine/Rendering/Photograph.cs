namespace Kestrune.Engine.Rendering;

/// <summary>A model rendered once, before the next frame that is drawn: a portrait, an icon or a map.</summary>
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
            RenderSystem.Current.Undeveloped.Enqueue(this);
    }

    public Color Background { get; init; } = Color.Clear;
    public Atmosphere Atmosphere { get; init; } = Atmosphere.Studio;
    public LayerMask Layers { get; init; } = LayerMask.All;

    internal Func<SceneObject> Subject { get; }
    internal Viewpoint View { get; }
}
