using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// Scales a standing figure about its feet to a given height, so the characters of a line-up stand
/// equally tall on the same spot whatever their build (a small build stays small in the run).
/// </summary>
public static class FigureFit
{
    /// <summary>Head to heel of a figure in its own frame: the box round every part drawn under it.</summary>
    public static Bounds LocalBounds(GameObject figure)
    {
        var parts = new List<MeshRenderer>();
        figure.GetComponentsInChildren(parts, includeInactive: true);
        var toFigure = figure.Transform.WorldToLocal;
        var any = false;
        var box = default(Bounds);
        foreach (var part in parts)
        {
            if (part.Mesh == null) continue;
            var b = part.Mesh.LocalBounds.Transformed(part.Transform.LocalToWorld * toFigure);
            box = any ? box.Union(b) : b;
            any = true;
        }
        return box;
    }

    /// <summary>Scales the figure so it stands <paramref name="height"/> tall with its feet where they were.</summary>
    public static void StandAt(GameObject figure, float height)
    {
        var size = LocalBounds(figure).Size.Y;
        if (size <= 0f) return;
        figure.Transform.LocalScale *= height / size;
    }
}
