namespace Kestrune.Engine.Desktop;

/// <summary>One picture to be drawn.</summary>
/// <param name="Background">In place of the sky.</param>
internal readonly record struct Shot(
    Viewpoint View, LayerMask Layers, Color? Background, Atmosphere Atmosphere, Quality Quality)
{
    /// <summary>Whether it is the player's view, which alone gets the extra passes and the limit on sight.</summary>
    public bool IsMain { get; init; }

    /// <summary>
    /// Applied after the view's projection, to draw one part of its picture on the whole target. The light and the
    /// eye stay those of the whole view, so that the parts join without a seam.
    /// </summary>
    public Matrix4x4 Crop { get; init; } = Matrix4x4.Identity;

    public Matrix4x4 WorldToClip => View.WorldToClip * Crop;

    /// <summary>One of so many strips across the whole width, counted from the bottom.</summary>
    public static Matrix4x4 CropToStrip(int strips, int row) => Matrix4x4.CreateScale(1, strips, 1)
        * Matrix4x4.CreateTranslation(0, strips - 1 - 2 * row, 0);

    /// <summary>Part of an even grid of parts, counted from the bottom left.</summary>
    public static Matrix4x4 CropTo(int parts, int column, int row) => Matrix4x4.CreateScale(parts, parts, 1)
        * Matrix4x4.CreateTranslation(parts - 1 - 2 * column, parts - 1 - 2 * row, 0);
}
