using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Characters;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Content.RunScreen;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Replay;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Game.Content.Scenes;

/// <summary>
/// The run scene "GamePlay": tuning, the four runners (only the selected one active), the touch,
/// keyboard and gamepad input, the track, the run camera, a light and the run screen. Scripted
/// runs can use a flat floor with one right-hand corner instead of the track.
/// </summary>
public static class GamePlayScene
{
    public const float LaneSpacing = 3.5f;
    public const float TrackWidth = 12f;

    /// <summary>Where the flat floor turns right: the centre of the corner square on the z axis.</summary>
    public const float CornerZ = 400f;

    public const float BranchLength = 3000f;

    private const float TrackStart = -30f;
    private const float PieceLength = 10f;

    public static readonly Vector4 CurveAmount = new(0.0004f, -0.001f, 0f, 0f);

    public static void Build() => Build(static tuning => Track.TrackContent.Build(tuning));

    /// <summary>The run scene on the flat floor with one right-hand corner: a fixed layout for scripted runs.</summary>
    public static void BuildOnStandInTrack() => Build(static _ => BuildTrack());

    private static void Build(Action<PlayerConstants> track)
    {
        PersistentObjects.Build();
        RunTape.Begin();
        RenderSettings.Fog = true;
        var tuning = BuildTuning();
        var models = BuildRunners(Vector3.Zero);
        var swipes = BuildInput(models);
        track(tuning);
        var runners = RunScreenBuilder.RunnersOf(models);
        var camera = BuildCamera(runners);
        Look.RunLook.Build(BuildLight());
        new GameObject("PlayerPowerManager").AddComponent<PlayerPowerManager>();
        new GameObject("Follower") { Tag = "Follow" }.AddComponent<FollowPlayerScript>().Plyer_List = runners;
        var screen = RunScreenBuilder.Build(runners, camera.GameObject, swipes, Vector3.Zero);
        Menu.DailyChallengeSetup.BuildForRun(screen);
        ApplyCurve(tuning.platformCurveAmount);
        if (ReplaySession.Current is { } replay) ReplayBarBuilder.Build(replay.Recording);
        else if (RunChoice.Ghost is { } best) GhostBuilder.Build(best, screen.Transform);
    }

    public static PlayerConstants BuildTuning()
    {
        var tuning = new GameObject("PlayerConstants").AddComponent<PlayerConstants>();
        tuning.lanePositions = [-LaneSpacing, 0f, LaneSpacing];
        tuning.platformCurveAmount = CurveAmount;
        // The records the menu's upgrades change; their durations are copied when the run begins.
        tuning.MagnetPower = PowerUpgrades.Magnet;
        tuning.ShieldPower = PowerUpgrades.Shield;
        tuning.Coins2xPower = PowerUpgrades.ScoreBooster;
        return tuning;
    }

    /// <summary>All four runners, built inactive at <paramref name="start"/>; returns their models in character order.</summary>
    public static GameObject?[] BuildRunners(Vector3 start)
    {
        var models = new GameObject?[CharacterRoster.Count];
        for (var i = 0; i < models.Length; i++)
        {
            var runner = RunnerRecipe.Build(CharacterRoster.Looks[i], start);
            models[i] = runner.GetComponent<PlayerScript>()?.playerFBX;
        }
        return models;
    }

    /// <summary>
    /// The input layer, drawn beneath every other canvas: the full-screen swipe panel, the two
    /// steering controls in the bottom corners, and the keyboard and gamepad controls.
    /// </summary>
    public static SwipeControl BuildInput(GameObject?[] models)
    {
        var root = new GameObject("GamePlayInput");
        root.AddComponent<Canvas>().SortOrder = -100;

        var panelObject = new GameObject("ClickPanel", root.Transform);
        panelObject.AddComponent<RectTransform>().Stretch();
        panelObject.AddComponent<Image>().Color = Color.Clear;
        var panel = panelObject.AddComponent<ClickPanel>();
        var panelButton = panelObject.AddComponent<Button>();
        panelButton.PointerDown += panel.OnPointDown;
        panelButton.PointerUp += panel.OnPointerUp;

        SteeringControl(root.Transform, "LeftControl", "<", new Vector2(0f, 1f), new Vector2(40f, -40f), panel.LeftMove, panel.MoveRelease);
        SteeringControl(root.Transform, "RightControl", ">", new Vector2(1f, 1f), new Vector2(-40f, -40f), panel.RightMove, panel.MoveRelease);

        var swipes = root.AddComponent<SwipeControl>();
        swipes.playersList = models;
        root.AddComponent<KeyboardControls>().swipeControl = swipes;
        return swipes;
    }

    /// <summary>The flat floor: straight ahead to a corner, then on to the right (+x).</summary>
    public static void BuildTrack()
    {
        var track = new GameObject("Track");
        var floor = new Material("floor", Color.FromHex("#B9A88E"));
        var lane = new Material("lane line", Color.FromHex("#EFE6D2"));
        var kerb = new Material("kerb", Color.FromHex("#8C4A3C"));
        var straightEnd = CornerZ + TrackWidth / 2f;
        var straightLength = straightEnd - TrackStart;

        // Straight run along +z, its open end beyond the corner.
        var straight = Floor(track.Transform, "Straight", new Vector3(0f, 0f, TrackStart + straightLength / 2f),
            new Vector3(TrackWidth, 1f, straightLength));
        Surface(straight, straightLength, false, floor, lane);
        Wall(track.Transform, "WallLeft", new Vector3(-TrackWidth / 2f - 0.25f, 0f, TrackStart), new Vector3(0f, 0f, 1f), straightLength, kerb);
        Wall(track.Transform, "WallRight", new Vector3(TrackWidth / 2f + 0.25f, 0f, TrackStart), new Vector3(0f, 0f, 1f),
            CornerZ - TrackWidth / 2f - TrackStart, kerb);

        // The branch along +x from the corner square.
        var branchStart = -TrackWidth / 2f;
        var branch = Floor(track.Transform, "Branch", new Vector3(branchStart + BranchLength / 2f, 0f, CornerZ),
            new Vector3(BranchLength, 1f, TrackWidth));
        Surface(branch, BranchLength, true, floor, lane);
        Wall(track.Transform, "WallNorth", new Vector3(TrackWidth / 2f, 0f, straightEnd + 0.25f), new Vector3(1f, 0f, 0f),
            BranchLength - TrackWidth, kerb);
        Wall(track.Transform, "WallSouth", new Vector3(TrackWidth / 2f, 0f, CornerZ - TrackWidth / 2f - 0.25f), new Vector3(1f, 0f, 0f),
            BranchLength - TrackWidth, kerb);

        // Run straight into the corner, and take the pending turn at its middle.
        Zone<TilteControlDisable>(track.Transform, "SteeringOffZone", new Vector3(0f, 3f, (CornerZ - 20f + straightEnd) / 2f),
            new Vector3(TrackWidth, 6f, straightEnd - (CornerZ - 20f)));
        Zone<SwipeEnableDisable>(track.Transform, "TurnZone", new Vector3(0f, 3f, CornerZ + 2f), new Vector3(TrackWidth, 6f, 4f));

        // What the runner falls onto beyond the open end.
        var ground = new GameObject("Ground", track.Transform) { Tag = "Ground" };
        ground.Transform.Position = new Vector3(BranchLength / 2f, -25f, CornerZ);
        var groundBox = ground.AddComponent<BoxCollider>();
        groundBox.IsTrigger = true;
        groundBox.Size = new Vector3(BranchLength + 400f, 4f, straightLength + 400f);

        Scenery(track.Transform, straightLength, straightEnd);
    }

    /// <summary>The main camera with the run camera, switched off until the run starts.</summary>
    public static Camera BuildCamera(GameObject?[]? runners = null)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0f, 5f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 600f;
        camera.ClearColor = RenderSettings.FogColor;
        var follow = go.AddComponent<PlayerFollowCamera>();
        follow.playersList = runners ?? [];
        // The track turns corners: the camera swings round behind the runner after each turn.
        follow.smoothFollowSettings.followVelocity = false;
        follow.Enabled = false;
        return camera;
    }

    public static Light BuildLight()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = MathUtil.FromEuler(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.1f;
        light.Color = new Color(1f, 0.96f, 0.88f);
        return light;
    }

    private static void SteeringControl(Transform canvas, string name, string arrow, Vector2 corner, Vector2 offset,
        Action press, Action release)
    {
        var go = new GameObject(name, canvas);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = corner;
        rect.AnchorMax = corner;
        rect.Pivot = corner;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = new Vector2(300f, 300f);
        var image = go.AddComponent<Image>();
        // A dark pad under a white arrow with a dark rim: it reads on every stretch of track, light or dark.
        image.Color = UiPalette.Hud.WithAlpha(0.6f);
        image.Roundness = 0.5f;
        image.Outline = new Color(1f, 1f, 1f, 0.6f);
        var button = go.AddComponent<Button>();
        button.PointerDown += _ => press();
        button.PointerUp += _ => release();

        var label = new GameObject("Arrow", go.Transform);
        label.AddComponent<RectTransform>().Stretch();
        var text = label.AddComponent<Text>();
        text.Content = arrow;
        text.FontSize = 150f;
        text.Color = Color.White;
        text.Outline = UiPalette.TextRim;
    }

    private static Transform Floor(Transform parent, string name, Vector3 topCentre, Vector3 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = topCentre;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -size.Y / 2f, 0f);
        box.Size = size;
        return go.Transform;
    }

    /// <summary>The visible floor, in pieces so the curved world bends it smoothly, with the lane lines on top.</summary>
    private static void Surface(Transform floor, float length, bool alongX, Material ground, Material line)
    {
        var pieces = (int)MathF.Ceiling(length / PieceLength);
        var piece = length / pieces;
        var slab = alongX ? MeshFactory.Box(piece, 1f, TrackWidth) : MeshFactory.Box(TrackWidth, 1f, piece);
        var stripe = alongX ? MeshFactory.Box(piece, 0.04f, 0.16f) : MeshFactory.Box(0.16f, 0.04f, piece);
        for (var i = 0; i < pieces; i++)
        {
            var along = -length / 2f + piece * (i + 0.5f);
            var at = alongX ? new Vector3(along, -0.5f, 0f) : new Vector3(0f, -0.5f, along);
            MeshPart.Place(floor, "Slab", slab, ground, at);
            for (var side = -1; side <= 1; side += 2)
            {
                var across = side * LaneSpacing / 2f;
                var p = alongX ? new Vector3(along, 0.01f, across) : new Vector3(across, 0.01f, along);
                MeshPart.Place(floor, "Line", stripe, line, p);
            }
        }
    }

    /// <summary>A low kerb that keeps the runner on the floor: one solid box, drawn in short pieces.</summary>
    private static void Wall(Transform parent, string name, Vector3 start, Vector3 direction, float length, Material material)
    {
        const float height = 0.7f, thickness = 0.5f;
        var go = new GameObject(name, parent);
        go.Transform.Position = start + direction * (length / 2f);
        var alongX = direction.X != 0f;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, height / 2f, 0f);
        box.Size = alongX ? new Vector3(length, height, thickness) : new Vector3(thickness, height, length);
        var pieces = (int)MathF.Ceiling(length / PieceLength);
        var piece = length / pieces;
        var mesh = alongX ? MeshFactory.Box(piece, height, thickness) : MeshFactory.Box(thickness, height, piece);
        for (var i = 0; i < pieces; i++)
        {
            var along = -length / 2f + piece * (i + 0.5f);
            MeshPart.Place(go.Transform, "Kerb", mesh, material, alongX ? new Vector3(along, height / 2f, 0f) : new Vector3(0f, height / 2f, along));
        }
    }

    private static void Zone<T>(Transform parent, string name, Vector3 centre, Vector3 size) where T : Behaviour, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        go.AddComponent<T>();
    }

    /// <summary>Trees along both sides, for a sense of speed.</summary>
    private static void Scenery(Transform parent, float straightLength, float straightEnd)
    {
        var trunk = new Material("trunk", Color.FromHex("#6B4A2F"));
        var leaves = new Material("leaves", Color.FromHex("#4E9F3D"));
        var leavesDark = new Material("leaves dark", Color.FromHex("#2F7A3A"));
        var trunkMesh = MeshFactory.Cylinder(0.35f, 3f, 6);
        var crown = MeshFactory.Sphere(1.8f, 5, 7);
        var root = new GameObject("Scenery", parent).Transform;
        const float spacing = 25f, offset = TrackWidth / 2f + 5f;
        var i = 0;
        for (var z = TrackStart; z < straightEnd; z += spacing, i++)
        {
            Tree(root, new Vector3(-offset - i % 3, 0f, z), trunkMesh, crown, trunk, i % 2 == 0 ? leaves : leavesDark);
            if (z < CornerZ - offset) Tree(root, new Vector3(offset + i % 2, 0f, z + 12f), trunkMesh, crown, trunk, i % 2 == 0 ? leavesDark : leaves);
        }
        for (var x = TrackWidth; x < BranchLength; x += spacing, i++)
        {
            Tree(root, new Vector3(x, 0f, CornerZ + offset + i % 3), trunkMesh, crown, trunk, i % 2 == 0 ? leaves : leavesDark);
            Tree(root, new Vector3(x + 12f, 0f, CornerZ - offset - i % 2), trunkMesh, crown, trunk, i % 2 == 0 ? leavesDark : leaves);
        }
    }

    private static void Tree(Transform parent, Vector3 at, Mesh trunkMesh, Mesh crown, Material trunk, Material leaves)
    {
        var tree = new GameObject("Tree", parent).Transform;
        tree.Position = at;
        MeshPart.Place(tree, "Trunk", trunkMesh, trunk, new Vector3(0f, 1.5f, 0f));
        MeshPart.Place(tree, "Crown", crown, leaves, new Vector3(0f, 4.2f, 0f));
    }

    /// <summary>Every material of the scene bends the same way, so the runner stays on the bent floor.</summary>
    private static void ApplyCurve(Vector4 curve)
    {
        var renderers = new List<MeshRenderer>();
        World.FindObjectsOfType(renderers, includeInactive: true);
        foreach (var r in renderers) r.Material?.SetVector(SceneCurve, curve);
    }

    private const string SceneCurve = "_QOffset";
}
