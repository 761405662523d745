using Quorvale.Engine;
using Raylib_cs;

namespace Quorvale.Desktop.Platform;

/// <summary>The game's emblem on the window (title bar, task switcher); the same PNG ships for Linux desktops.</summary>
public static class WindowIcon
{
    public const string ResourceName = "quorvale.png";

    /// <summary>The emblem as PNG bytes, built into the executable; null if a build left it out.</summary>
    public static byte[]? Png()
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static void Apply()
    {
        var png = Png();
        if (png == null)
        {
            Log.Write("Window: the icon is missing from this build.");
            return;
        }
        var image = Raylib.LoadImageFromMemory(".png", png);
        // The window system takes 8-bit RGBA only.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
