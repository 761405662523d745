using System.Numerics;
using Quorvale.Desktop.UI;
using Raylib_cs;

namespace Quorvale.Desktop.Rendering;

/// <summary>
/// One full picture: sky, 3-D world, widgets. Drawn to the window each frame, or to a texture for a
/// screenshot. In the window the world may be drawn at a lower resolution (<see cref="SceneScale"/>)
/// and stretched, for slow machines, while the widgets and the frame rate stay at the window's.
/// </summary>
public sealed class FrameRenderer
{
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private readonly UiLayerCache uiLayers;

    public FrameRenderer(SceneRenderer scene, UiRenderer ui)
    {
        this.scene = scene;
        this.ui = ui;
        uiLayers = new UiLayerCache(ui);
        Sky = new SkyPass();
        DrawToWindow = DrawWindowFrame;
    }

    public SceneRenderer Scene => scene;

    public SkyPass Sky { get; }

    /// <summary>The world's resolution as a part of the window's, 0.5 to 1.</summary>
    public float SceneScale { get; set; } = 1f;

    public FrameRateOverlay FrameRate { get; } = new();

    private RenderTexture2D sceneTarget;

    /// <summary>Cached delegate for the engine's render hook, so hooking it each frame allocates nothing.</summary>
    public Action DrawToWindow { get; }

    /// <summary>Draws into the current target of <paramref name="width"/> × <paramref name="height"/>, widgets scaled by <paramref name="uiScale"/>.</summary>
    public void Draw(int width, int height, float uiScale)
    {
        DrawWorld(width, height);
        ui.Draw(uiScale);
    }

    /// <summary>Frees the lowered-resolution target, if one was made, and the kept widget layers.</summary>
    public void Unload()
    {
        UnloadSceneTarget();
        uiLayers.Unload();
    }

    private void UnloadSceneTarget()
    {
        if (sceneTarget.Id != 0) Raylib.UnloadRenderTexture(sceneTarget);
        sceneTarget = default;
    }

    private void DrawWorld(int width, int height)
    {
        Raylib.ClearBackground(UiRenderer.ToRaylib(SceneRenderer.SkyColor, 1f));
        if (width <= 0 || height <= 0) return;
        Sky.Draw(width, height);
        scene.Draw(width / (float)height);
    }

    /// <summary>A window frame: widgets that keep still come from their kept layers.</summary>
    private void DrawWindowFrame()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0)
        {
            DrawWorld(width, height);
            return;
        }
        if (SceneScale >= 1f) DrawWorld(width, height);
        else DrawScaledWorld(width, height);
        uiLayers.Draw(width, height);
        FrameRate.Draw(width, height);
    }

    private void DrawScaledWorld(int width, int height)
    {
        var w = Math.Max(1, (int)(width * SceneScale));
        var h = Math.Max(1, (int)(height * SceneScale));
        if (sceneTarget.Texture.Width != w || sceneTarget.Texture.Height != h)
        {
            UnloadSceneTarget();
            sceneTarget = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(sceneTarget.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(sceneTarget);
        DrawWorld(w, h);
        Raylib.EndTextureMode();
        // GL textures start at the bottom row: a negative source height turns the picture upright.
        Raylib.DrawTexturePro(sceneTarget.Texture, new Rectangle(0f, 0f, w, -h), new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f,
            Color.White);
    }
}
