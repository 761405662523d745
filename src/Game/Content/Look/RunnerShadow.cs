/*
 * Builds the shadow as a thin, flat cylinder and returns the BlobShadow component that sits on the
 * same object as its renderer.
 */
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Look;

namespace Quorvale.Game.Content.Look;

/// <summary>The see-through disc that follows the active runner along the ground.</summary>
public static class RunnerShadow
{
    /// <summary>
    /// Shared by every shadow built; unlit, so scene lighting does not change its darkness.
    /// </summary>
    private static readonly Material Shade = new("runner shadow", Color.Black.WithAlpha(0.38f)) { Unlit = true };

    public static BlobShadow Build()
    {
        var go = new GameObject("RunnerShadow");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Cylinder(1.05f, 0.02f, 20);
        renderer.Material = Shade;
        return go.AddComponent<BlobShadow>();
    }
}
