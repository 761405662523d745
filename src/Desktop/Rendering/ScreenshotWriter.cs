using Quorvale.Engine;
using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// Saves the picture as a PNG at a multiple of the window size by drawing it again into a render
/// texture (raylib's own screenshot ignores folders and the size multiple), the world at the render scale
/// as the window shows it. The PNG is opaque.
/// </summary>
public static class ScreenshotWriter
{
    public static bool Save(FrameRenderer renderer, string path, int superSize)
    {
        var k = Math.Clamp(superSize, 1, 8);
        var width = Raylib.GetRenderWidth() * k;
        var height = Raylib.GetRenderHeight() * k;
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Screenshot: cannot make the folder of {full}: {e.Message}");
            return false;
        }
        var target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(target))
        {
            Log.Write($"Screenshot: cannot make a {width}x{height} render target; {path} not saved.");
            return false;
        }
        try
        {
            renderer.DrawInto(target, k);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // GL textures start at the bottom row.
            Raylib.ImageFlipVertical(ref image);
            // The framebuffer's alpha is whatever blending left there: drop it, so viewers show what the window showed.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (saved) Log.Write($"Screenshot saved: {full} ({width}x{height}).");
            else Log.Write($"Screenshot: could not write {full}.");
            return saved;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
