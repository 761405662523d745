/*
 * Checks that the matrices from GlCamera put world points where GL and the engine expect them.
 * Each test builds a view and a projection, and Ndc carries points through both to normalized
 * device coordinates, where the asserts are made. The tests go from the signs of the axes, to the
 * depth range, to pixel agreement with the engine's Camera in a headless scene, to the winding of
 * a box's triangles. The winding result depends on the mirroring between the engine's +Z forward
 * and GL, so a change to either matrix can break several tests at once.
 */
using System.Numerics;
using Quorvale.Desktop.Rendering;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Xunit;

namespace Quorvale.Tests.Desktop;

public class GlCameraTests
{
    private static Vector3 Ndc(Vector3 world, in Matrix4x4 view, in Matrix4x4 projection)
    {
        // System.Numerics multiplies row vectors, so the view must come first and the projection
        // second. The division by W below then applies the perspective.
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1f), view), projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Theory]
    [InlineData(5f, 0f, 20f, 1, 0)]
    [InlineData(-5f, 0f, 20f, -1, 0)]
    [InlineData(0f, 4f, 20f, 0, 1)]
    [InlineData(0f, -4f, 20f, 0, -1)]
    public void LookingDownForwardRightIsRightAndUpIsUp(float x, float y, float z, int sideX, int sideY)
    {
        var view = GlCamera.View(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
        var projection = GlCamera.Projection(60f, 16f / 9f, 0.3f, 1000f);
        var ndc = Ndc(new Vector3(x, y, z), view, projection);
        // Rounding to four places turns float residue into a true zero, so a point on the axis
        // gives sign 0 and not ±1.
        Assert.Equal(sideX, Math.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(ndc.Y, 4)));
    }

    [Fact]
    public void ClipDepthRunsFromMinusOneAtNearToOneAtFar()
    {
        var view = GlCamera.View(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
        var projection = GlCamera.Projection(60f, 1.5f, 0.5f, 200f);
        Assert.Equal(-1f, Ndc(new Vector3(0, 0, 0.5f), view, projection).Z, 3);
        Assert.Equal(1f, Ndc(new Vector3(0, 0, 200f), view, projection).Z, 3);
    }

    /// <summary>The GL picture must match the engine's own camera (its screen points and rays) for any pose.</summary>
    [Theory]
    [InlineData(0f, 5f, -8f, 20f, 0f)]
    [InlineData(3f, 2f, 10f, 10f, 35f)]
    [InlineData(-4f, 8f, 0f, 30f, -120f)]
    public void PicturesMatchTheEngineCamera(float x, float y, float z, float pitch, float yaw)
    {
        // Filled in by the scene's build callback, so it may be read only after the scene has been
        // loaded.
        Camera? camera = null;
        using var host = new HeadlessHost(new GameDefinition([new SceneDefinition("Cam", () =>
        {
            var go = new GameObject("cam") { Tag = "MainCamera" };
            camera = go.AddComponent<Camera>();
            go.Transform.Position = new Vector3(x, y, z);
            go.Transform.Rotation = MathUtil.FromEuler(pitch, yaw, 0f);
        })], static () => { }));
        host.Load("Cam");
        var t = camera!.Transform;
        var view = GlCamera.View(t.Position, t.Forward, t.Up);
        var projection = GlCamera.Projection(camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip);
        // In the camera's own space, with Z from 7 to 25, so each point lies ahead of the camera
        // whatever the pose.
        Vector3[] offsets = [new(2, 1, 12), new(-3, -2, 25), new(0.5f, 4, 7)];
        foreach (var local in offsets)
        {
            var world = t.TransformPoint(local);
            var ndc = Ndc(world, view, projection);
            // NDC runs from -1 to 1 with Y up, while screen points count from the top. NDC (0, 0)
            // becomes the middle of the screen, and Y = 1 becomes row 0.
            var pixel = new Vector2((ndc.X + 1f) * 0.5f * Screen.Width, (1f - ndc.Y) * 0.5f * Screen.Height);
            var expected = camera.WorldToScreenPoint(world);
            Assert.True(Vector2.Distance(pixel, new Vector2(expected.X, expected.Y)) < 0.5f, $"{local}: GL {pixel}, engine {expected}");
        }
    }

    /// <summary>
    /// Mesh fronts (outward by the cross product of their edges) come out clockwise in GL after the
    /// mirror: GL's default would cull exactly the faces we want, hence the renderer culls GL fronts.
    /// </summary>
    [Fact]
    public void FacesTowardTheCameraAreClockwiseInGl()
    {
        var view = GlCamera.View(new Vector3(0, 0, -5), Vector3.UnitZ, Vector3.UnitY);
        var projection = GlCamera.Projection(60f, 1f, 0.3f, 100f);
        var mesh = MeshFactory.Box(1f, 1f, 1f);
        var facing = 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = Ndc(mesh.Vertices[mesh.Indices[i]], view, projection);
            var b = Ndc(mesh.Vertices[mesh.Indices[i + 1]], view, projection);
            var c = Ndc(mesh.Vertices[mesh.Indices[i + 2]], view, projection);
            // Twice the triangle's area, positive when its corners run counterclockwise with Y up
            // and negative when clockwise.
            var signedArea = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // The camera looks along +Z from Z = -5, so the side facing it has normals along -Z.
            var towardCamera = mesh.Normals[mesh.Indices[i]].Z < -0.5f;
            // A triangle seen edge-on has no winding to compare.
            if (MathF.Abs(signedArea) < 1e-6f) continue;
            Assert.Equal(towardCamera, signedArea < 0);
            if (towardCamera) facing++;
        }
        // One side of the box faces the camera, as two triangles. The count also proves that the
        // loop did not skip them.
        Assert.Equal(2, facing);
    }
}
