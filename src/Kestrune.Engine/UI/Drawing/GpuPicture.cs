using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>
/// Moves a picture made on the CPU to the context that draws it. Drawn as it is, it would be uploaded and cached
/// there while the CPU copy stays, so that each picture is held twice; with a software driver, both are the process's
/// own memory.
/// </summary>
internal static class GpuPicture
{
    /// <returns>The picture as a texture, its CPU copy freed; the picture itself if the canvas has no context.</returns>
    public static SKImage Adopt(SKImage picture, SKCanvas? target)
    {
        if (target?.Context is not GRContext context || context.IsAbandoned || picture.IsTextureBacked
            || picture.ToTextureImage(context) is not { } texture)
        {
            return picture;
        }

        picture.Dispose();
        return texture;
    }
}
