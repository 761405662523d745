using System.Numerics;
using Quorvale.Desktop.UI;
using Quorvale.Engine.UI;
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

    /// <summary>The still part of the world, kept while the camera and it keep still.</summary>
    public BackdropCache Backdrop { get; } = new();

    /// <summary>The last window picture, drawn again only where it changed.</summary>
    public KeptFrame Kept { get; } = new();

    /// <summary>The world's resolution as a part of the window's, 0.5 to 1.</summary>
    public float SceneScale { get; set; } = 1f;

    public FrameRateOverlay FrameRate { get; } = new();

    private RenderTexture2D sceneTarget;
    private bool heldBefore;
    private int keptBefore = -1;

    /// <summary>Cached delegate for the engine's render hook, so hooking it each frame allocates nothing.</summary>
    public Action DrawToWindow { get; }

    /// <summary>
    /// The picture into <paramref name="target"/> (a screenshot): the world at the render scale, as the window shows it,
    /// and the widgets scaled by <paramref name="uiScale"/>; the frame rate is left out.
    /// </summary>
    public void DrawInto(RenderTexture2D target, float uiScale)
    {
        var width = target.Texture.Width;
        var height = target.Texture.Height;
        var scaled = SceneScale < 1f;
        // Texture modes do not nest: the lowered world is drawn before the target is begun.
        if (scaled) DrawSceneTarget(width, height);
        ui.PreparePictures(uiScale);
        Raylib.BeginTextureMode(target);
        if (scaled)
        {
            StretchSceneTarget(width, height);
            ui.Draw(uiScale);
        }
        else
        {
            Draw(width, height, uiScale);
        }
        Raylib.EndTextureMode();
    }

    /// <summary>Draws into the current target of <paramref name="width"/> × <paramref name="height"/>, the world at full resolution and the widgets one by one, scaled by <paramref name="uiScale"/>.</summary>
    public void Draw(int width, int height, float uiScale)
    {
        DrawWorld(width, height);
        ui.Draw(uiScale);
    }

    /// <summary>Frees the lowered-resolution target, if one was made, the kept widget layers and the labels' pictures.</summary>
    public void Unload()
    {
        UnloadSceneTarget();
        uiLayers.Unload();
        ui.Unload();
        Backdrop.Unload();
        Kept.Unload();
    }

    private void UnloadSceneTarget()
    {
        if (sceneTarget.Id != 0) Raylib.UnloadRenderTexture(sceneTarget);
        sceneTarget = default;
    }

    /// <summary>The world into the current target of <paramref name="width"/> × <paramref name="height"/>: over the kept backdrop when it holds, else whole.</summary>
    public void DrawWorld(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Raylib.ClearBackground(UiRenderer.ToRaylib(SceneRenderer.SkyColor, 1f));
            return;
        }
        DrawPrepared(PrepareWorld(width, height));
    }

    /// <summary>Brings the world up to date for a target of <paramref name="width"/> × <paramref name="height"/>, and its kept backdrop if it is worth keeping.</summary>
    private FrameLook PrepareWorld(int width, int height)
    {
        var look = FrameLook.Now(width, height);
        scene.Prepare();
        Backdrop.Take(look, scene.StaticGroups);
        if (!Backdrop.Holds && Backdrop.Worth && Backdrop.BeginKeeping())
        {
            DrawPart(look, WorldPart.Backdrop);
            Backdrop.EndKeeping();
        }
        return look;
    }

    private void DrawPrepared(in FrameLook look)
    {
        if (Backdrop.Holds && Backdrop.LayDown()) scene.Draw(Aspect(look), WorldPart.OverBackdrop);
        else DrawPart(look, WorldPart.Whole);
    }

    private void DrawPart(in FrameLook look, WorldPart part)
    {
        Raylib.ClearBackground(UiRenderer.ToRaylib(look.Clear, 1f));
        Sky.Draw(look.Sky);
        scene.Draw(Aspect(look), part);
    }

    private static float Aspect(in FrameLook look) => look.Width / (float)look.Height;

    /// <summary>A window frame: widgets that keep still come from their kept layers, and at full resolution the picture from the kept frame where nothing changed.</summary>
    private void DrawWindowFrame()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0)
        {
            DrawWorld(width, height);
            return;
        }
        if (SceneScale >= 1f && Kept.Usable) DrawKeptFrame(width, height);
        else
        {
            Kept.Forget();
            if (SceneScale >= 1f) DrawWorld(width, height);
            else DrawScaledWorld(width, height);
            uiLayers.Update(width, height);
            uiLayers.Draw();
        }
        FrameRate.Draw(width, height);
    }

    /// <summary>
    /// The window frame: the kept picture copied to the window and drawn again only where it changed when the rest still holds,
    /// else drawn whole; then kept for the next frame.
    /// </summary>
    private void DrawKeptFrame(int width, int height)
    {
        var look = PrepareWorld(width, height);
        uiLayers.Update(width, height);
        Kept.Start();
        scene.AddMoverBoxes(Kept.Boxes, look);
        uiLayers.AddChangedBoxes(Kept.Boxes);
        // The picture kept last frame lies over this same backdrop, with the same widget layers in the same places.
        var holds = Backdrop.Holds && heldBefore && Backdrop.Kept == keptBefore && uiLayers.Unchanged;
        heldBefore = Backdrop.Holds;
        keptBefore = Backdrop.Kept;
        var piece = Kept.Piece(holds, width, height);
        var inPiece = piece is { } p && Kept.Show() && DrawPiece(p, look);
        if (!inPiece) DrawWhole(look);
        // A frame over a backdrop that holds may be followed by one drawn only where it changed: keep it.
        if (Backdrop.Holds) Kept.Keep(inPiece ? piece : null, width, height);
        else Kept.Forget();
    }

    private void DrawWhole(in FrameLook look)
    {
        DrawPrepared(look);
        uiLayers.Draw();
    }

    /// <summary>Draws the box again over the kept backdrop, inside a scissor; false if the backdrop cannot be laid.</summary>
    private bool DrawPiece(in RectF box, in FrameLook look)
    {
        if (box.Width <= 0f || box.Height <= 0f) return true;
        UiRenderer.Scissor(box);
        // GL counts rows from the bottom.
        var laid = Backdrop.LayDown((int)box.X, look.Height - (int)(box.Y + box.Height), (int)box.Width, (int)box.Height);
        if (laid)
        {
            scene.Draw(Aspect(look), WorldPart.OverBackdrop);
            uiLayers.Draw(box);
        }
        Raylib.EndScissorMode();
        return laid;
    }

    private void DrawScaledWorld(int width, int height)
    {
        DrawSceneTarget(width, height);
        StretchSceneTarget(width, height);
    }

    /// <summary>The world into the lowered-resolution target for a picture of <paramref name="width"/> × <paramref name="height"/>.</summary>
    private void DrawSceneTarget(int width, int height)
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
    }

    private void StretchSceneTarget(int width, int height)
    {
        var w = sceneTarget.Texture.Width;
        var h = sceneTarget.Texture.Height;
        // GL textures start at the bottom row: a negative source height turns the picture upright.
        Raylib.DrawTexturePro(sceneTarget.Texture, new Rectangle(0f, 0f, w, -h), new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f,
            Color.White);
    }
}
