namespace Kestrune.Engine.Desktop;

/// <summary>Somewhere to draw. Framebuffer 0 is the window.</summary>
internal readonly record struct Destination(uint Framebuffer, int Width, int Height);
