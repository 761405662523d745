using Quorvale.Desktop.Rendering;
using Quorvale.Game.Progress;
using Raylib_cs;

namespace Quorvale.Desktop.Platform;

/// <summary>
/// Puts the display settings into effect on the open window: vsync, the frame cap, the render scale
/// and the frame-rate display. Runs with fixed frames (<c>--frames</c>) keep their pace: no cap.
/// </summary>
public sealed class DisplayApplier(FrameRenderer renderer, bool fixedFrames)
{
    public void Apply()
    {
        if (DisplaySettings.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        if (!fixedFrames) Raylib.SetTargetFPS(DisplaySettings.FrameCap);
        renderer.SceneScale = DisplaySettings.RenderScalePercent / (float)DisplaySettings.FullScale;
        renderer.FrameRate.Shown = DisplaySettings.ShowFrameRate;
    }
}
