namespace Kestrune.Engine.Desktop;

/// <summary>Somewhere to draw, from a corner at the bottom left. Framebuffer 0 is the window.</summary>
internal readonly record struct Destination(uint Framebuffer, int Width, int Height, int X = 0, int Y = 0);
