namespace Kestrune.Engine.Rendering;

/// <summary>What a camera sees, drawn anew each frame while the camera runs.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);
