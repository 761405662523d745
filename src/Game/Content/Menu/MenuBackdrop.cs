/*
 * Builds the street behind the menu from simple meshes, along with the camera, the lights and the
 * character figures. Build sets the rendering up and then calls one helper per group of scenery;
 * each helper adds its parts under the same "Backdrop" object and does not depend on the others.
 * The camera stands at negative z and looks along positive z, so the street runs away from it and
 * the podium is at the origin. Variety comes from loop indexes and not from random numbers, so the
 * street is the same on each visit. BuildFigures is called separately and leaves its figures
 * inactive.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Characters;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Content.Track;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The menu's 3-D scene: a sunny street with the start of the track, bright houses, trees, a
/// start arch and floating coins, and a podium at the origin where the character stands facing
/// the camera.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>Turned a little from straight at the camera, so the figure reads in three quarters.</summary>
    public const float FigureYaw = 200f;

    private static readonly Color Sky = Color.FromHex("#6EC6FF");

    public static void Build()
    {
        // These settings are static and not tied to an object of this scene, so the menu sets them
        // itself instead of relying on what was there before.
        RenderSettings.Fog = false;
        RenderSettings.AmbientColor = new Color(0.5f, 0.5f, 0.62f);

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Sky;
        camera.FieldOfView = 50f;
        camera.FarClip = 400f;
        // From a height of 2.8 the camera looks slightly down, about 8 degrees, at a point 1.75
        // above the podium's centre.
        cameraObject.Transform.Position = new Vector3(0f, 2.8f, -7.4f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.75f, 0f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.FromEuler(48f, -35f, 0f);
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.Intensity = 0.95f;
        var fill = new GameObject("Fill Light").AddComponent<Light>();
        fill.Transform.Rotation = MathUtil.FromEuler(15f, 160f, 0f);
        fill.Color = new Color(0.65f, 0.72f, 1f);
        fill.Intensity = 0.35f;

        var world = new GameObject("Backdrop");
        BuildGround(world.Transform);
        BuildStreet(world.Transform);
        BuildHouses(world.Transform);
        BuildTrees(world.Transform);
        BuildArch(world.Transform);
        BuildCoins(world.Transform);
        BuildPodium(world.Transform);
    }

    /// <summary>One standing figure per character, at the podium; built inactive.</summary>
    public static GameObject[] BuildFigures(Transform parent, string prefix)
    {
        var figures = new GameObject[CharacterRoster.Count];
        for (var i = 0; i < figures.Length; i++) figures[i] = BuildFigure(parent, prefix + i, i);
        return figures;
    }

    /// <summary>Character <paramref name="index"/> standing on the podium, facing the camera; built inactive.</summary>
    public static GameObject BuildFigure(Transform parent, string name, int index)
    {
        var figure = new GameObject(name, parent);
        // Switched off before the model is added, so the model's parts are built under an inactive
        // parent and the figure does not show until it is chosen.
        figure.SetActive(false);
        // Stands the figure on the podium: its top disc is centred at 0.42 and 0.08 thick, so it
        // ends at 0.46. Change this height along with BuildPodium.
        figure.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        figure.Transform.LocalRotation = MathUtil.Yaw(FigureYaw);
        CharacterModel.Build(CharacterRoster.Looks[index], figure.Transform);
        return figure;
    }

    private const float MenuCoinSize = 0.55f;

    /// <summary>
    /// Each call makes a new material, so the helpers keep the result in a local and share it among
    /// the repeated parts.
    /// </summary>
    private static Material Mat(string name, string hex, float emission = 0f) => new(name, Color.FromHex(hex)) { Emission = emission };

    private static void BuildGround(Transform world)
    {
        // Slightly below zero, so that the grass does not share a plane with the ground-level
        // parts and flicker. It is 260 long and centred at 80, so it runs from z = -50 to 210,
        // well past the end of the track.
        MeshPart.Place(world, "Grass", MeshFactory.Plane(260f, 260f, 4, 4), Mat("Grass", "#5CC05A"), new Vector3(0f, -0.02f, 80f));
        var meadow = Mat("Meadow", "#7AD66B");
        for (var i = 0; i < 6; i++)
        {
            // The patches alternate between left and right and move outwards: i = 0 is at x = -11,
            // i = 1 at 14 and i = 5 at 26. The remainder is taken before the sum, so the radius
            // cycles through 4, 5 and 6.
            var patch = MeshPart.Place(world, "Meadow" + i, MeshFactory.Cylinder(4f + i % 3, 0.04f, 20), meadow,
                new Vector3((i % 2 == 0 ? -1f : 1f) * (11f + i * 3f), 0f, 6f + i * 12f));
            patch.Transform.LocalScale = new Vector3(1.6f, 1f, 1f);
        }
    }

    private static void BuildStreet(Transform world)
    {
        var road = Mat("Track", "#4B4F72");
        var line = Mat("Lane Line", "#F5F5FF");
        var kerbA = Mat("Kerb Red", "#FF4D5E");
        var kerbB = Mat("Kerb White", "#F5F5F5");
        // The track is 9 wide, so its edges are at -4.5 and 4.5, and the lines at -1.5 and 1.5
        // divide it into three lanes of 3. Its top is at 0.1; the lines are centred at 0.12 so
        // that they show above it.
        MeshPart.Place(world, "Track", MeshFactory.Box(9f, 0.2f, 170f), road, new Vector3(0f, 0f, 80f));
        var dash = MeshFactory.Box(0.18f, 0.05f, 2.4f);
        var kerb = MeshFactory.Box(0.6f, 0.3f, 2f);
        for (var i = 0; i < 40; i++)
        {
            var z = 3f + i * 4f;
            MeshPart.Place(world, "Line", dash, line, new Vector3(-1.5f, 0.12f, z));
            MeshPart.Place(world, "Line", dash, line, new Vector3(1.5f, 0.12f, z));
        }
        // Kerb stones 2 long at a step of 2 leave no gap, and the two colours alternate. At x =
        // 4.8 and 0.6 wide, they start exactly at the track's edge.
        for (var i = 0; i < 80; i++)
        {
            var z = -4f + i * 2f;
            var m = i % 2 == 0 ? kerbA : kerbB;
            MeshPart.Place(world, "Kerb", kerb, m, new Vector3(-4.8f, 0.12f, z));
            MeshPart.Place(world, "Kerb", kerb, m, new Vector3(4.8f, 0.12f, z));
        }
    }

    private static void BuildHouses(Transform world)
    {
        var walls = new[]
        {
            Mat("Wall Coral", "#FF7F6E"), Mat("Wall Mint", "#5ED6B4"), Mat("Wall Sun", "#FFD05A"),
            Mat("Wall Sky", "#5AA9FF"), Mat("Wall Lilac", "#B48CFF"), Mat("Wall Peach", "#FFB37A"),
        };
        var roofs = new[] { Mat("Roof Red", "#D83A4A"), Mat("Roof Blue", "#3557C7"), Mat("Roof Plum", "#7A3FB0") };
        var window = Mat("Window", "#FFF4C2", 0.35f);
        var cube = MeshFactory.Cube();
        var pane = MeshFactory.Box(0.9f, 1.1f, 0.1f);
        for (var i = 0; i < 14; i++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // One number per house drives its size, place and colours. For i = 1 on the right
                // it is 7 + 10 = 17: height 5 + 5 * 1.6 = 13, width 5 + 2 = 7, x = 9.5 + 3.5 + 1.5
                // = 14.5, the sixth wall colour and the third roof.
                var seed = i * 7 + (side + 1) * 5;
                var height = 5f + seed % 6 * 1.6f;
                var width = 5f + seed % 3;
                // Half the width is added so that the street-side wall stands 9.5 or 11 from the
                // middle, however wide the house is.
                var x = side * (9.5f + width * 0.5f + seed % 2 * 1.5f);
                var z = 4f + i * 9f;
                var house = new GameObject("House", world);
                house.Transform.LocalPosition = new Vector3(x, 0f, z);
                // One cube mesh serves all the walls and roofs and is stretched by its scale;
                // lifting it by half the height puts its base on the ground.
                var body = MeshPart.Place(house.Transform, "Walls", cube, walls[seed % walls.Length], new Vector3(0f, height * 0.5f, 0f));
                body.Transform.LocalScale = new Vector3(width, height, 6f);
                var roof = MeshPart.Place(house.Transform, "Roof", cube, roofs[seed % roofs.Length], new Vector3(0f, height + 0.3f, 0f));
                roof.Transform.LocalScale = new Vector3(width + 0.6f, 0.6f, 6.6f);
                // Windows on the side that faces the street.
                var face = -side * (width * 0.5f + 0.05f);
                // The cast drops the fraction, so only whole rows are built: a height of 5 gives 2
                // rows and 13 gives 5, which keeps the top row below the roof.
                for (var row = 0; row < (int)(height / 2.2f); row++)
                {
                    for (var col = -1; col <= 1; col++)
                    {
                        var w = MeshPart.Place(house.Transform, "Window", pane, window, new Vector3(face, 1.8f + row * 2.2f, col * 1.8f));
                        // The pane is thin along z, so a quarter turn lays it flat against the
                        // wall that faces the street.
                        w.Transform.LocalRotation = MathUtil.Yaw(90f);
                    }
                }
            }
        }
    }

    private static void BuildTrees(Transform world)
    {
        var bark = Mat("Bark", "#8A5A3C");
        var leaves = new[] { Mat("Leaves", "#2FA84F"), Mat("Leaves Light", "#49C46A") };
        var trunk = MeshFactory.Cylinder(0.22f, 1.8f, 8);
        var crown = MeshFactory.Sphere(1.2f, 6, 10);
        for (var i = 0; i < 16; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var tree = new GameObject("Tree", world);
            // Trees stand 6.6 to 7.4 from the middle, between the kerb, which ends at 5.1, and the
            // nearest walls at 9.5. Side and leaf colour both follow whether i is even, so the
            // darker trees are on the left and the lighter ones on the right.
            tree.Transform.LocalPosition = new Vector3(side * (6.6f + i % 3 * 0.4f), 0f, 2f + i * 5.5f);
            MeshPart.Place(tree.Transform, "Trunk", trunk, bark, new Vector3(0f, 0.9f, 0f));
            var top = MeshPart.Place(tree.Transform, "Crown", crown, leaves[i % 2], new Vector3(0f, 2.4f, 0f));
            top.Transform.LocalScale = new Vector3(1f, 1.15f, 1f);
        }
    }

    private static void BuildArch(Transform world)
    {
        var post = Mat("Arch Post", "#FF4D8D", 0.1f);
        var beam = Mat("Arch Beam", "#FFC928", 0.15f);
        var stripe = Mat("Arch Stripe", "#9B51E0", 0.1f);
        // Far enough down the street that its beam stays under the title.
        const float z = 38f;
        MeshPart.Place(world, "Arch Left", MeshFactory.Box(0.9f, 6.5f, 0.9f), post, new Vector3(-5.4f, 3.25f, z));
        MeshPart.Place(world, "Arch Right", MeshFactory.Box(0.9f, 6.5f, 0.9f), post, new Vector3(5.4f, 3.25f, z));
        MeshPart.Place(world, "Arch Beam", MeshFactory.Box(11.8f, 1.3f, 1f), beam, new Vector3(0f, 6.6f, z));
        // A little longer and deeper than the beam it runs through, so its faces stand out instead
        // of coinciding with the beam's.
        MeshPart.Place(world, "Arch Stripe", MeshFactory.Box(11.9f, 0.3f, 1.05f), stripe, new Vector3(0f, 6.3f, z));
        for (var i = 0; i < 6; i++)
        {
            // Six flags from x = -4.2 to 4.2, between the posts. Turned by 45 degrees they become
            // diamonds, and their upper tips just reach into the beam.
            var flag = MeshPart.Place(world, "Pennant", MeshFactory.Box(0.7f, 0.7f, 0.08f), i % 2 == 0 ? post : stripe,
                new Vector3(-4.2f + i * 1.68f, 5.5f, z));
            flag.Transform.LocalRotation = MathUtil.FromEuler(0f, 0f, 45f);
        }
    }

    private static void BuildCoins(Transform world)
    {
        var spots = new[]
        {
            new Vector3(-2.4f, 2.3f, 1.2f), new Vector3(2.5f, 2.9f, 1.6f), new Vector3(-3.1f, 3.4f, 3.5f),
            new Vector3(3.3f, 1.6f, 3.2f),
        };
        // Four coins float around the podium and bob; the twelve after them do not bob and cycle
        // over x = -1.5, 0 and 1.5 while going down the street from z = 8 to 41.
        for (var i = 0; i < spots.Length; i++) Spinner(world, spots[i], 0.25f);
        for (var i = 0; i < 12; i++) Spinner(world, new Vector3((i % 3 - 1) * 1.5f, 1.2f, 8f + i * 3f), 0f);
    }

    /// <summary>A floating coin that looks like the ones on the track, a little over half their size.</summary>
    private static void Spinner(Transform world, Vector3 at, float bob)
    {
        var holder = new GameObject("Coin", world);
        holder.Transform.LocalPosition = at;
        PickupModels.CoinLook(holder.Transform, MenuCoinSize);
        var spin = holder.AddComponent<MenuSpinner>();
        // The speed depends on the distance, so the coins do not turn in step: 134 degrees per
        // second at z = 8 and 233 at z = 41.
        spin.DegreesPerSecond = 110f + at.Z * 3f;
        spin.BobHeight = bob;
    }

    private static void BuildPodium(Transform world)
    {
        // Three stacked discs: a wide ring on the ground, the body up to 0.4 and a narrower top
        // that overlaps it slightly, so that no gap shows between them.
        MeshPart.Place(world, "Podium", MeshFactory.Cylinder(1.55f, 0.4f, 32), Mat("Podium", "#FFC928", 0.1f), new Vector3(0f, 0.2f, 0f));
        MeshPart.Place(world, "Podium Top", MeshFactory.Cylinder(1.38f, 0.08f, 32), Mat("Podium Top", "#9B51E0", 0.05f), new Vector3(0f, 0.42f, 0f));
        MeshPart.Place(world, "Podium Ring", MeshFactory.Cylinder(1.7f, 0.06f, 32), Mat("Podium Ring", "#FF4D8D", 0.2f), new Vector3(0f, 0.03f, 0f));
    }
}
