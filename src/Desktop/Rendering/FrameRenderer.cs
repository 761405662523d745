using Quorvale.Desktop.Ui;

namespace Quorvale.Desktop.Rendering;

/// <summary>One full picture: sky, 3-D world, widgets. Drawn to the window each frame, or to a texture for a screenshot.</summary>
public sealed class FrameRenderer
{
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;

    public FrameRenderer(SceneRenderer scene, UiRenderer ui)
    {
        this.scene = scene;
        this.ui = ui;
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
        Raylib_cs.Raylib.ClearBackground(UiRenderer.ToRaylib(SceneRenderer.SkyColor, 1f));
        if (width <= 0 || height <= 0) return;
        Sky.Draw(width, height);
        scene.Draw(width / (float)height);
        ui.Draw(uiScale);
    }

    private void DrawWindowFrame() => Draw(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight(), 1f);
}
