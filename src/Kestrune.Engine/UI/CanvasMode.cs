namespace Kestrune.Engine.UI;

public enum CanvasMode
{
    /// <summary>Part of the camera's picture: over the world, under every overlay.</summary>
    Camera,
    Overlay,
}
