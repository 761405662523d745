/*
 * Builds the runner of a recorded run in the world and its gap readout on the screen, then links
 * both to one GhostRunner. Build takes the look and the path from the recording, and Fade changes
 * the model's materials before the component gets the model.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Animation;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Characters;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Replay;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>The ghost of a kept run: its runner drawn see-through on the same track, and the HUD's ahead/behind line.</summary>
public static class GhostBuilder
{
    private const float Opacity = 0.4f;
    private static readonly Color Tint = Color.FromHex("#BFE6FF");

    public static void Build(RunRecording best, Transform screen)
    {
        // This root has no parent, so the runner stands in the world, while its readout is placed
        // under the screen passed in.
        var root = new GameObject("Ghost");
        // A recording may name a character the roster does not have. With a roster of 3, a
        // recorded 5 falls back to look 0 instead of running past the end.
        var look = CharacterRoster.Looks[best.Character < CharacterRoster.Count ? best.Character : 0];
        var model = CharacterModel.Build(look, root.Transform, asRunner: false);
        Fade(model);
        var ghost = root.AddComponent<GhostRunner>();
        ghost.path = best.Path;
        ghost.model = model;
        ghost.clips = model.GetComponent<ClipPlayer>();
        ghost.runClip = CharacterClips.Run;

        var hud = UiKit.Shape(screen, "GhostGap", UiKit.Top, new Vector2(0f, 235f), new Vector2(640f, 80f), UiPalette.Hud,
            ImageShape.Rounded, 0.5f, UiPalette.HudEdge).GameObject;
        ghost.captionText = UiKit.Label(hud.Transform, "Caption", UiKit.Left, new Vector2(230f, 0f), new Vector2(420f, 60f), "", 34f,
            UiPalette.HudCaption, TextAlign.Left);
        ghost.metresText = UiKit.Label(hud.Transform, "Metres", UiKit.Right, new Vector2(-130f, 0f), new Vector2(140f, 64f), "0", 50f,
            UiPalette.Yellow, TextAlign.Right);
        UiKit.Label(hud.Transform, "Unit", UiKit.Right, new Vector2(-35f, 4f), new Vector2(50f, 50f), "m", 38f, UiPalette.Text);
        ghost.hud = hud;
    }

    // The model's own materials (each model gets its own), washed pale and made see-through.
    private static void Fade(GameObject model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers);
        var done = new HashSet<Material>();
        foreach (var r in renderers)
        {
            // Parts of one model can share a material, and Add returns false for one already
            // handled. A second pass would move its colour on from 50% to 75% of the tint.
            if (r.Material == null || !done.Add(r.Material)) continue;
            // The blend is halfway to the tint, so the character's own colours still show. The
            // alpha is set afterwards and replaces whatever the blend gave.
            var c = Color.Lerp(r.Material.Color, Tint, 0.5f);
            r.Material.Color = c.WithAlpha(Opacity);
            r.Material.Emission = 0.25f;
        }
    }
}
