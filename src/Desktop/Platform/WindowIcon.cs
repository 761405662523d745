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

    private static Task<Image?>? decoding;

    /// <summary>Starts decoding the emblem on a worker; that needs no window, so it can run while the window opens.</summary>
    public static void BeginDecode() => decoding ??= Task.Run(Decode);

    /// <summary>Puts the emblem on the open window.</summary>
    public static void Apply()
    {
        BeginDecode();
        var decoded = decoding!.Result;
        decoding = null;
        if (decoded is not { } image)
        {
            Log.Write("Window: the icon is missing from this build.");
            return;
        }
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private static Image? Decode()
    {
        var png = Png();
        if (png == null) return null;
        var image = Raylib.LoadImageFromMemory(".png", png);
        // The window system takes 8-bit RGBA only.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }
}
