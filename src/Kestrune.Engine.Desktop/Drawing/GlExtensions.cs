using Silk.NET.OpenGL;
using SkiaSharp;

namespace Kestrune.Engine.Desktop;

internal static unsafe class GlExtensions
{
    extension(GL gl)
    {
        public void Switch(EnableCap capability, bool on)
        {
            if (on)
                gl.Enable(capability);
            else
                gl.Disable(capability);
        }

        public void BindToUnit(int unit, uint texture)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, texture);
        }

        /// <summary>An empty texture, left bound to the first unit.</summary>
        /// <param name="mipmapped">Whether smaller levels are to be made of it once it is drawn.</param>
        public uint NewTexture(int width, int height, InternalFormat format, GLEnum filter, bool mipmapped = false)
        {
            var texture = gl.GenTexture();
            var channels = format == InternalFormat.Rgba8 ? PixelFormat.Rgba : PixelFormat.DepthComponent;
            var type = format == InternalFormat.Rgba8 ? PixelType.UnsignedByte : PixelType.Float;
            gl.BindToUnit(0, texture);

            // The driver lays a colour texture out as its picture is defined, with room for the smaller levels unless
            // its filter by then uses none: a third more memory, which a target that is only drawn into never needs.
            if (!mipmapped)
                gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureMinFilter, (int)filter);
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, channels, type, null);
            gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureMinFilter, (int)filter);
            gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureMagFilter, (int)filter);
            gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
            return texture;
        }

        /// <summary>A framebuffer over two textures, either of which may be 0.</summary>
        public uint NewFramebuffer(uint color, uint depth)
        {
            var framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color, 0);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, depth, 0);
            gl.DrawBuffer(color == 0 ? GLEnum.None : GLEnum.ColorAttachment0);
            gl.ReadBuffer(color == 0 ? GLEnum.None : GLEnum.ColorAttachment0);
            return framebuffer;
        }

        public void DrawInto(Destination destination)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, destination.Framebuffer);
            gl.Viewport(destination.X, destination.Y, (uint)destination.Width, (uint)destination.Height);
        }

        public void ClearTo(Color color)
        {
            gl.DepthMask(true);
            gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        public void Copy(Destination source, Destination destination)
        {
            gl.DrawInto(destination);
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source.Framebuffer);
            gl.BlitFramebuffer(
                0, 0, source.Width, source.Height, destination.X, destination.Y,
                destination.X + destination.Width, destination.Y + destination.Height,
                ClearBufferMask.ColorBufferBit, source.Width == destination.Width ? GLEnum.Nearest : GLEnum.Linear);
        }

        /// <remarks>
        /// The pixels are read into the image's own memory: a copy on the collected heap, megabytes for a window, would
        /// stay until the next full collection.
        /// </remarks>
        public SKImage ReadImage(Destination source, SKAlphaType alpha)
        {
            var (width, height) = (source.Width, source.Height);
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, alpha);
            using var data = SKData.Create(info.BytesSize64);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, source.Framebuffer);
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)data.Data);

            // The rows arrive bottom first. Reversing all the pixels and then each row turns them over.
            var pixels = new Span<uint>((void*)data.Data, width * height);
            pixels.Reverse();
            for (var row = 0; row < height; row++)
                pixels.Slice(row * width, width).Reverse();
            return SKImage.FromPixels(info, data, info.RowBytes);
        }
    }
}
