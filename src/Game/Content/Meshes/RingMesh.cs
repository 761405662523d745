using System.Numerics;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Content.Meshes;

/// <summary>A flat ring lying in the ground plane, faced up: a band round the runner's feet.</summary>
public static class RingMesh
{
    public static Mesh Flat(float inner, float outer, int segments)
    {
        var builder = new MeshBuilder();
        segments = Math.Max(3, segments);
        for (var i = 0; i < segments; i++)
        {
            var a = Around(i, segments);
            var b = Around(i + 1, segments);
            builder.AddQuad(a * inner, a * outer, b * outer, b * inner, Vector3.UnitY);
        }
        return builder.Build("Ring");
    }

    private static Vector3 Around(int step, int steps)
    {
        var angle = MathF.Tau * step / steps;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }
}
