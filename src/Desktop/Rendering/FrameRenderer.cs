using Quorvale.Desktop.Ui;

namespace Quorvale.Desktop.Rendering;

/// <summary>One full picture: sky, 3-D world, widgets. Drawn to the window each frame, or to a texture for a screenshot.</summary>
public sealed class FrameRenderer
{
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private readonly UiLayerCache uiLayer;

    public FrameRenderer(SceneRenderer scene, UiRenderer ui)
    {
        this.scene = scene;
        this.ui = ui;
        uiLayer = new UiLayerCache(ui);
        Sky = new SkyPass();
        DrawToWindow = DrawWindowFrame;
    }

    public SceneRenderer Scene => scene;

    public SkyPass Sky { get; }

    /// <summary>Cached delegate for the engine's render hook, so hooking it each frame allocates nothing.</summary>
    public Action DrawToWindow { get; }

    /// <summary>Draws into the current target of <paramref name="width"/> × <paramref name="height"/>, widgets scaled by <paramref name="uiScale"/>.</summary>
    public void Draw(int width, int height, float uiScale)
    {
        if (!DrawWorld(width, height)) return;
        ui.Draw(uiScale);
    }

    private bool DrawWorld(int width, int height)
    {
        Raylib_cs.Raylib.ClearBackground(UiRenderer.ToRaylib(SceneRenderer.SkyColor, 1f));
        if (width <= 0 || height <= 0) return false;
        Sky.Draw(width, height);
        scene.Draw(width / (float)height);
        return true;
    }

    /// <summary>A window frame: the widgets come from their kept picture while it holds.</summary>
    private void DrawWindowFrame()
    {
        var width = Raylib_cs.Raylib.GetRenderWidth();
        var height = Raylib_cs.Raylib.GetRenderHeight();
        if (DrawWorld(width, height)) uiLayer.Draw(width, height);
    }
}
