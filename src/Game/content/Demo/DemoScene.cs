/*
 * Builds a fixed showcase scene in one call: Build sets fog and ambient light, creates the camera
 * and two lights, then lays out floor, props, side blocks and UI in turn. Meshes are mostly made
 * once and shared, and they enter the scene through Put with materials from Mat, which gives each
 * material the same bend. No reference to the built objects is kept here. Movement comes from the
 * sparks, the coins' DemoSpinner and the dial's DemoFillCycle. The lane runs along +z, with boxes,
 * spheres and coins in columns at x = -2.6, 0 and 2.6.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Meshes;

namespace Quorvale.Game.Content.Demo;

/// <summary>
/// A still test scene for the desktop renderer: a long floor strip under a curved world, boxes
/// left and right of the lane (red at +x, blue at -x), spheres, cylinders, a ramp, sparks, fog,
/// and a canvas with a Chinese label and fill bars.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// The title and its shadow both draw this string, so the two copies cannot drift apart.
    /// </summary>
    public const string Label = "你好，奔跑吧！Quorvale Run";
    public static readonly string[] Texts = [Label];

    /// <summary>The bend every material shares.</summary>
    public static readonly Vector4 Curve = new(0.0015f, -0.0025f, 0f, 0f);

    /// <summary>
    /// Serves as both fog colour and camera clear colour, so distant objects fade into the
    /// background instead of standing out as tinted shapes.
    /// </summary>
    private static readonly Color Sky = new(0.55f, 0.75f, 0.95f);

    /// <summary>
    /// Creates new objects without clearing earlier ones, so a second call in the same scene would
    /// double everything.
    /// </summary>
    public static void Build()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Sky;
        // Seen from the camera at z = -8, fog begins near z = 22 and is complete near z = 152,
        // which swallows the far boxes from z = 157 on.
        RenderSettings.FogStart = 30f;
        RenderSettings.FogEnd = 160f;
        RenderSettings.AmbientColor = new Color(0.35f, 0.37f, 0.45f);

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Sky;
        camera.FieldOfView = 60f;
        // Lies beyond FogEnd, so objects are already fully fogged where the clip plane cuts them;
        // a value under 160 would let them pop into view.
        camera.FarClip = 400f;
        cameraObject.Transform.Position = new Vector3(0f, 5f, -8f);
        // Must follow the position, from which the direction is worked out: 4 down over 22
        // forward, a tilt of about 10°.
        cameraObject.Transform.LookAt(new Vector3(0f, 1f, 14f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.FromEuler(50f, -30f, 0f);
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Intensity = 0.9f;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        // Yaw 150° is half a turn from the sun's -30°, so this weaker light reaches sides the sun
        // leaves dark.
        fill.Transform.Rotation = MathUtil.FromEuler(20f, 150f, 0f);
        fill.Color = new Color(0.6f, 0.7f, 1f);
        fill.Intensity = 0.25f;

        BuildTrack();
        BuildProps();
        BuildSides();
        BuildUi();
    }

    private static Material Mat(string name, Color color, float emission = 0f)
    {
        var m = new Material(name, color) { Emission = emission };
        // Without this value a material would not share the bend, and its objects would part from
        // the floor with distance.
        m.SetVector("_QOffset", Curve);
        return m;
    }

    /// <summary>
    /// The position is in world space and is set after parenting; the group parents stay at the
    /// origin, so it equals the local position.
    /// </summary>
    private static GameObject Put(string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        go.Transform.Position = position;
        return go;
    }

    private static void BuildTrack()
    {
        var light = Mat("Floor Light", new Color(0.62f, 0.62f, 0.64f));
        var dark = Mat("Floor Dark", new Color(0.5f, 0.5f, 0.53f));
        // At 0.2 high and centred on y = -0.1, a tile has its top at y = 0, the level the props
        // stand on.
        var tile = MeshFactory.Box(8f, 0.2f, 10f);
        var track = new GameObject("Track");
        // Ground beside the lane, split along z so the per-vertex bend stays smooth.
        Put("Ground", MeshFactory.Plane(60f, 440f, 1, 44), Mat("Ground", new Color(0.45f, 0.6f, 0.38f)), new Vector3(0f, -0.3f, 200f), track.Transform);
        // Tiles are 10 long and 10 apart, so they meet without gaps from z = -15 to z = 385.
        for (var i = 0; i < 40; i++)
        {
            Put($"Tile {i}", tile, i % 2 == 0 ? light : dark, new Vector3(0f, -0.1f, -10f + i * 10f), track.Transform);
        }
        var lineMaterial = Mat("Lane Line", new Color(0.95f, 0.95f, 0.95f));
        var line = MeshFactory.Box(0.15f, 0.05f, 4f);
        // Dashes 4 long every 5 leave gaps of 1. Their tops reach y = 0.045, just clear of the
        // floor, so the surfaces do not flicker against each other.
        for (var i = 0; i < 80; i++)
        {
            Put("Line", line, lineMaterial, new Vector3(-1.25f, 0.02f, -6f + i * 5f), track.Transform);
            Put("Line", line, lineMaterial, new Vector3(1.25f, 0.02f, -6f + i * 5f), track.Transform);
        }
    }

    private static void BuildProps()
    {
        var cube = MeshFactory.Box(1.5f, 1.5f, 1.5f);
        Put("Red Box (+x)", cube, Mat("Red", new Color(0.9f, 0.15f, 0.12f)), new Vector3(2.6f, 0.75f, 10f));
        Put("Blue Box (-x)", cube, Mat("Blue", new Color(0.15f, 0.3f, 0.9f)), new Vector3(-2.6f, 0.75f, 10f));
        Put("Green Box", cube, Mat("Green", new Color(0.2f, 0.75f, 0.3f)), new Vector3(0f, 0.75f, 28f));
        var yellow = Mat("Yellow", new Color(0.95f, 0.8f, 0.15f));
        var orange = Mat("Orange", new Color(0.95f, 0.5f, 0.1f));
        for (var i = 0; i < 12; i++)
        {
            // Cycles through the three columns: i = 0, 1, 2 give x = -2.6, 0, 2.6. Colour
            // alternates by two, so a pairing of column and colour recurs after six boxes.
            var x = (i % 3 - 1) * 2.6f;
            Put($"Far Box {i}", cube, i % 2 == 0 ? yellow : orange, new Vector3(x, 0.75f, 45f + i * 14f));
        }

        var sphere = MeshFactory.Sphere(1f, 16, 24);
        Put("White Sphere", sphere, Mat("White", new Color(0.92f, 0.92f, 0.9f)), new Vector3(0f, 1f, 18f));
        Put("Purple Sphere", sphere, Mat("Purple", new Color(0.6f, 0.25f, 0.8f)), new Vector3(-2.6f, 1f, 36f));

        var pillar = MeshFactory.Cylinder(0.6f, 4f, 20);
        var stone = Mat("Stone", new Color(0.75f, 0.7f, 0.62f));
        Put("Pillar Left", pillar, stone, new Vector3(-4.6f, 2f, 22f));
        Put("Pillar Right", pillar, stone, new Vector3(4.6f, 2f, 22f));

        var coin = MeshFactory.Cylinder(0.45f, 0.12f, 20);
        var gold = Mat("Gold", new Color(1f, 0.78f, 0.1f), 0.25f);
        for (var i = 0; i < 8; i++)
        {
            var c = Put($"Coin {i}", coin, gold, new Vector3(2.6f, 1f, 16f + i * 2.5f));
            // Tips the disc on edge so its flat faces look along the lane. DemoSpinner must then
            // turn it about the world's vertical, as a turn about its own axis would only roll it
            // in place.
            c.Transform.Rotation = MathUtil.FromEuler(90f, 0f, 0f);
            c.AddComponent<DemoSpinner>().DegreesPerSecond = 120f + i * 10f;
        }

        Put("Ramp", MeshFactory.Wedge(2.4f, 1.4f, 4f), Mat("Ramp", new Color(0.35f, 0.8f, 0.85f)), new Vector3(0f, 0.7f, 40f));

        // Gets no material from Mat, so Curve is not applied to it; it sits 0.1 above the top of
        // the blue box.
        var sparks = new GameObject("Sparks").AddComponent<ParticleEmitter>();
        sparks.Transform.Position = new Vector3(-2.6f, 1.6f, 10f);
        sparks.Color = new Color(1f, 0.85f, 0.3f);
        sparks.Rate = 40f;
        sparks.Size = 0.2f;
    }

    /// <summary>Buildings along both sides, for depth, fog and a realistic object count.</summary>
    private static void BuildSides()
    {
        var block = MeshFactory.Cube();
        var colours = new[]
        {
            Mat("Wall A", new Color(0.85f, 0.55f, 0.45f)),
            Mat("Wall B", new Color(0.55f, 0.7f, 0.55f)),
            Mat("Wall C", new Color(0.8f, 0.78f, 0.6f)),
        };
        var sides = new GameObject("Sides");
        for (var i = 0; i < 60; i++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // Heights run from 1.5 to 6.5 in steps of 1. For i = 0 the left side gives 8 % 6 =
                // 2 and the right 14 % 6 = 2, so both are 3.5; the side terms differ by 6, so
                // facing blocks match.
                var h = 1.5f + (i * 7 + side * 3 + 11) % 6;
                // The + 3 keeps the index from going negative: i = 0 on the left gives 2, where -1
                // % 3 would be -1 and out of range. Half the height as y rests the block on y = 0.
                var go = Put("Block", block, colours[(i + side + 3) % 3], new Vector3(side * 13f, h * 0.5f, -6f + i * 7f), sides.Transform);
                go.Transform.LocalScale = new Vector3(4f, h, 5f);
            }
        }
    }

    private static void BuildUi()
    {
        var canvas = new GameObject("DemoUI");
        canvas.AddComponent<Canvas>();

        // Made before the title so that the title draws over it, offset 5 right and 5 down.
        AddText(canvas.Transform, "Title Shadow", new Vector2(5f, 45f), new Color(0f, 0f, 0f, 0.55f));
        AddText(canvas.Transform, "Title", new Vector2(0f, 40f), Color.White);

        // UI y grows downward, so -90 lifts the bar's lower edge 90 above the bottom of the
        // canvas.
        var back = Widget(canvas.Transform, "Bar", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(900f, 56f));
        var backImage = back.AddComponent<Image>();
        backImage.Color = new Color(0.1f, 0.12f, 0.18f, 0.8f);
        backImage.Roundness = 0.5f;
        backImage.Outline = Color.White;
        var fillObject = new GameObject("Fill", back.Transform);
        fillObject.AddComponent<RectTransform>().Stretch();
        var fillImage = fillObject.AddComponent<Image>();
        fillImage.Color = new Color(0.3f, 0.85f, 0.35f);
        fillImage.Roundness = 0.5f;
        fillImage.FillAmount = 0.65f;
        fillImage.RaycastTarget = false;

        var dial = Widget(canvas.Transform, "Dial", new Vector2(1f, 0f), new Vector2(-130f, 130f), new Vector2(150f, 150f));
        var dialBack = dial.AddComponent<Image>();
        dialBack.Shape = ImageShape.Circle;
        dialBack.Color = new Color(0f, 0f, 0f, 0.45f);
        dialBack.Outline = Color.White;
        var dialFill = new GameObject("Dial Fill", dial.Transform);
        var rt = dialFill.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(120f, 120f);
        var dialImage = dialFill.AddComponent<Image>();
        dialImage.Shape = ImageShape.Circle;
        dialImage.FillMethod = FillMethod.Radial;
        dialImage.Color = new Color(1f, 0.75f, 0.1f);
        // Shows only until DemoFillCycle first updates and overwrites it from the game clock; with
        // a period of 3, second 4.5 gives 0.5.
        dialImage.FillAmount = 0.7f;
        dialFill.AddComponent<DemoFillCycle>().Period = 3f;
    }

    private static void AddText(Transform canvas, string name, Vector2 position, Color colour)
    {
        var go = Widget(canvas, name, new Vector2(0.5f, 0f), position, new Vector2(1600f, 120f));
        var text = go.AddComponent<Text>();
        text.Content = Label;
        text.FontSize = 80f;
        text.Color = colour;
        text.Alignment = TextAlign.Top;
    }

    /// <summary>
    /// One point serves as both anchors and pivot, so the size is fixed and the position runs from
    /// that point of the parent to the same point of the widget: the dial's top right corner sits
    /// 130 in from both edges.
    /// </summary>
    private static GameObject Widget(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return go;
    }
}
