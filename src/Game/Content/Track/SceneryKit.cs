/*
 * Builds the scenery around the track, from buildings and trees to lamps, clouds and rides. Each
 * public method creates a named root object under the caller's parent, sets its local position and
 * hangs visual parts from it at offsets from that root. Ground pieces take only x and z and stand
 * at the ground height, while the lamp, cloud and balloon take their height from the caller.
 * Moving pieces carry their motion component on the object that should move, so still parts stay
 * outside it. The class keeps no state and returns nothing, so calls can come in any order and the
 * pieces are reached only through the parent.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Track;

namespace Quorvale.Game.Content.Track;

/// <summary>Scenery pieces, placed in a segment's own coordinates; the ground lies at <see cref="TrackTuning.GroundTop"/>.</summary>
internal static class SceneryKit
{
    /// <summary>
    /// Used as the root height of ground pieces, so a part's y offset reads as its height above the
    /// ground.
    /// </summary>
    private const float G = TrackTuning.GroundTop;

    /// <summary>
    /// The sizes describe the body alone: the roof adds 1 to the height and overhangs each wall by
    /// 0.4. Boxes are centred on their position, so the body is raised by half its height to put
    /// its base on the ground.
    /// </summary>
    public static void Building(Transform parent, float x, float z, float width, float depth, float height, int colour)
    {
        var root = new GameObject("Building", parent).Transform;
        root.LocalPosition = new Vector3(x, G, z);
        root.GameObject.AddComponent<CameraBlocker>();
        Parts.Visual(root, "Body", MeshFactory.Box(width, height, depth), TrackPalette.Building(colour), new Vector3(0f, height / 2f, 0f));
        Parts.Visual(root, "Roof", MeshFactory.Box(width + 0.8f, 1f, depth + 0.8f), TrackPalette.Roof, new Vector3(0f, height + 0.5f, 0f));
        // Wider than the body by 0.1, so each band stands 0.05 proud of the walls instead of
        // sharing their surface. The one mesh serves each floor.
        var band = MeshFactory.Box(width + 0.1f, 1.2f, depth + 0.1f);
        // Bands start at 6 and stop short of the top 3 units: a height of 30 gives 6, 13 and 20,
        // since 27 is not below 27. A height of 9 or less gets none.
        for (var y = 6f; y < height - 3f; y += 7f) Parts.Visual(root, "Windows", band, TrackPalette.Window, new Vector3(0f, y, 0f));
        // The roof ends at height + 1, so the extra 0.6, the beacon's radius, rests it on top.
        if (height > 30f) Beacon(root, height + 1.6f);
    }

    /// <summary>
    /// The part sizes are for a size of 1, where the crown spans 3 to 8.2 and hides the trunk's
    /// top. Scaling the root, whose origin is the foot, keeps the tree on the ground: a size of 1.5
    /// reaches 12.3.
    /// </summary>
    public static void Tree(Transform parent, float x, float z, float size, bool light)
    {
        var root = new GameObject("Tree", parent).Transform;
        root.LocalPosition = new Vector3(x, G, z);
        root.LocalScale = new Vector3(size, size, size);
        Parts.Visual(root, "Trunk", MeshFactory.Cylinder(0.5f, 4f, 7), TrackPalette.Trunk, new Vector3(0f, 2f, 0f));
        Parts.Visual(root, "Crown", MeshFactory.Sphere(2.6f, 6, 9), light ? TrackPalette.LeavesLight : TrackPalette.Leaves, new Vector3(0f, 5.6f, 0f));
    }

    /// <summary>A lamp post standing on the deck beside the kerb.</summary>
    public static void Lamp(Transform parent, Vector3 at)
    {
        // The pole rises from this point, so it must lie on the surface the lamp stands on, not at
        // ground height.
        var root = new GameObject("Lamp", parent).Transform;
        root.LocalPosition = at;
        Parts.Visual(root, "Pole", MeshFactory.Cylinder(0.14f, 6f, 6), TrackPalette.LampPole, new Vector3(0f, 3f, 0f));
        Parts.Visual(root, "Light", MeshFactory.Box(0.7f, 0.35f, 0.7f), TrackPalette.LampLight, new Vector3(0f, 6.1f, 0f));
    }

    /// <summary>A cloud drifting slowly with the wind.</summary>
    public static void Cloud(Transform parent, float x, float y, float z, float size)
    {
        var root = new GameObject("Cloud", parent);
        root.Transform.LocalPosition = new Vector3(x, y, z);
        var puff = MeshFactory.Sphere(4f, 6, 10);
        // Flattened in y and stretched in x. The puffs' x and y offsets also grow with size, so
        // they keep overlapping at any scale.
        var flat = new Vector3(size * 1.6f, size * 0.7f, size);
        Parts.Visual(root.Transform, "Puff", puff, TrackPalette.Cloud, Vector3.Zero, Vector3.Zero, flat);
        Parts.Visual(root.Transform, "Puff", puff, TrackPalette.Cloud, new Vector3(size * 4.5f, -size * 0.6f, 1f), Vector3.Zero, flat * 0.75f);
        Parts.Visual(root.Transform, "Puff", puff, TrackPalette.Cloud, new Vector3(-size * 4f, -size * 0.8f, -1f), Vector3.Zero, flat * 0.65f);
        var drift = root.AddComponent<SimpleTranslation>();
        drift.direction = new Vector3(1f, 0f, 0.3f);
        drift.speed = 0.6f;
    }

    /// <summary>A windmill whose sails turn once per physics step.</summary>
    public static void Windmill(Transform parent, float x, float z)
    {
        var root = new GameObject("Windmill", parent).Transform;
        root.LocalPosition = new Vector3(x, G, z);
        Parts.Visual(root, "Tower", MeshFactory.Cylinder(1.6f, 22f, 10), TrackPalette.MillBody, new Vector3(0f, 11f, 0f));
        var rotor = new GameObject("Rotor", root);
        // The tower's radius is 1.6, so at z -2 the sails, 0.15 deep each way, turn clear of it
        // while the hub still reaches into it. Only the rotor carries the spin; the tower stays
        // still.
        rotor.Transform.LocalPosition = new Vector3(0f, 21f, -2f);
        var spin = rotor.AddComponent<RotationScript>();
        spin.rotate = true;
        spin.speed = 2f;
        Parts.Visual(rotor.Transform, "Hub", MeshFactory.Sphere(0.9f, 6, 8), TrackPalette.Post, Vector3.Zero);
        var blade = MeshFactory.Box(1.2f, 16f, 0.3f);
        Parts.Visual(rotor.Transform, "Sail", blade, TrackPalette.MillBlade, Vector3.Zero);
        // Each blade is 16 long and centred on the hub, so two crossed at 90 degrees make four
        // sails of 8, the lowest tip passing 13 above the ground.
        Parts.Visual(rotor.Transform, "Sail", blade, TrackPalette.MillBlade, Vector3.Zero, new Vector3(0f, 0f, 90f));
    }

    /// <summary>A balloon bobbing up and down on its string.</summary>
    public static void Balloon(Transform parent, float x, float y, float z)
    {
        var root = new GameObject("Balloon", parent).Transform;
        root.LocalPosition = new Vector3(x, y, z);
        // The motion goes on this child, which carries both envelope and basket, and the root
        // keeps the balloon's placement.
        var bob = new GameObject("Bob", root);
        var swing = bob.AddComponent<TranslationScript>();
        swing.translate = true;
        swing.angle = -90f;
        swing.distance = 2.5f;
        swing.speed = 2f;
        Parts.Visual(bob.Transform, "Envelope", MeshFactory.Sphere(2.4f, 8, 12), TrackPalette.Balloon, Vector3.Zero, Vector3.Zero, new Vector3(1f, 1.2f, 1f));
        Parts.Visual(bob.Transform, "Basket", MeshFactory.Box(1f, 0.8f, 1f), TrackPalette.Trunk, new Vector3(0f, -4.2f, 0f));
    }

    /// <summary>A sign board on a pole, turning steadily.</summary>
    public static void Billboard(Transform parent, float x, float z)
    {
        var root = new GameObject("Billboard", parent).Transform;
        root.LocalPosition = new Vector3(x, G, z);
        Parts.Visual(root, "Pole", MeshFactory.Cylinder(0.5f, 20f, 8), TrackPalette.LampPole, new Vector3(0f, 10f, 0f));
        var head = new GameObject("Board", root);
        head.Transform.LocalPosition = new Vector3(0f, 22f, 0f);
        head.AddComponent<Rotate>();
        Parts.Visual(head.Transform, "Panel", MeshFactory.Box(9f, 4.5f, 0.5f), TrackPalette.Sign, Vector3.Zero);
        // Tipped 90 degrees about x so its flat faces look out along z. At 0.7 thick against the
        // panel's 0.5, it shows 0.1 on both sides.
        Parts.Visual(head.Transform, "Coin Face", MeshFactory.Cylinder(1.5f, 0.7f, 14), TrackPalette.Coin, Vector3.Zero, new Vector3(90f, 0f, 0f));
    }

    /// <summary>A roundabout ride: seats circling its centre pole.</summary>
    public static void Carousel(Transform parent, float x, float z)
    {
        var root = new GameObject("Carousel", parent).Transform;
        root.LocalPosition = new Vector3(x, G, z);
        Parts.Visual(root, "Base", MeshFactory.Cylinder(7f, 1f, 18), TrackPalette.Station, new Vector3(0f, 0.5f, 0f));
        // Kept in a variable because each seat below is given it as the point to circle.
        var pole = Parts.Visual(root, "Pole", MeshFactory.Cylinder(0.6f, 9f, 8), TrackPalette.Post, new Vector3(0f, 5f, 0f));
        Parts.Visual(root, "Canopy", MeshFactory.Cylinder(7.5f, 1.2f, 18), TrackPalette.Ride, new Vector3(0f, 9.5f, 0f));
        var seat = MeshFactory.Box(1.4f, 1.6f, 2.4f);
        for (var i = 0; i < 6; i++)
        {
            // Six seats 60 degrees apart on a circle of radius 5, inside the base's 7: seat 1
            // starts at about x 2.5, z 4.33.
            var a = i * MathF.Tau / 6f;
            var s = Parts.Visual(root, "Seat", seat, TrackPalette.Building(i), new Vector3(MathF.Cos(a) * 5f, 3f, MathF.Sin(a) * 5f));
            var turn = s.AddComponent<_RotateCamera>();
            turn._point = pole;
            turn._rotateSpeed = 45f;
        }
    }

    /// <summary>A warning light on a tall roof, lit for one swing in six.</summary>
    private static void Beacon(Transform parent, float y)
    {
        var light = Parts.Visual(parent, "Beacon", MeshFactory.Sphere(0.6f, 5, 8), TrackPalette.BarrierRed, new Vector3(0f, y, 0f));
        // The same component that moves the balloon, here with a distance of 0.2 against 2.5 and a
        // speed of 6 against 2.
        var blink = light.AddComponent<TranslationScript>();
        blink.translate = true;
        blink.startFromBeginning = true;
        blink.distance = 0.2f;
        blink.speed = 6f;
        blink.randomDirection = true;
    }
}
