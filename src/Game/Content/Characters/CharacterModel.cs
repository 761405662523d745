using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Animation;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.Characters;

/// <summary>
/// A low-poly runner about 3 units tall, feet at the origin, facing +z. Joints are empty objects at
/// hips, waist, neck, shoulders, elbows, hips and knees (the paths the clips name); the visible
/// boxes, cylinders and spheres hang below them.
/// </summary>
public static class CharacterModel
{
    public const string ModelName = "playerFBX";
    /// <summary>
    /// Height of the Body joint above the feet. It must match the leg: 1.45 less 0.1 to the leg
    /// joint, 0.62 to the knee, 0.7 to the sole's centre and 0.02 for half its thickness leaves the
    /// underside at 0.01, just above the ground.
    /// </summary>
    public const float HipHeight = 1.45f;

    /// <param name="asRunner">False for a figure that only shows a runner (a ghost): no run animation controller, no idle pose.</param>
    public static GameObject Build(CharacterLook look, Transform parent, bool asRunner = true)
    {
        var m = new CharacterPalette(look);
        var b = look.Shape;
        var model = new GameObject(ModelName, parent);
        // Uniform, so the clips' joint turns stay rigid; the build's widths go into the parts themselves.
        model.Transform.LocalScale = new Vector3(b.Scale);

        var body = Joint(model.Transform, "Body", new Vector3(0f, HipHeight, 0f));
        Mesh(body, "Hips", MeshFactory.Box(0.62f * Wide(b), 0.3f, 0.36f * b.Girth), m.Pants, Vector3.Zero);
        Mesh(body, "Belt", MeshFactory.Box(0.64f * Wide(b), 0.07f, 0.38f * b.Girth), m.Accent, new Vector3(0f, 0.14f, 0f));

        var torso = Joint(body, "Torso", new Vector3(0f, 0.12f, 0f));
        Mesh(torso, "Chest", MeshFactory.Box(0.7f * b.Shoulders, 0.75f, 0.4f * b.Girth), m.Shirt, new Vector3(0f, 0.4f, 0f));
        Mesh(torso, "Badge", MeshFactory.Box(0.32f, 0.12f, 0.03f), m.Accent, new Vector3(0f, 0.5f, 0.2f * b.Girth + 0.005f));
        Mesh(torso, "Collar", MeshFactory.Box(0.46f * b.Shoulders, 0.06f, 0.3f * b.Girth), m.Accent, new Vector3(0f, 0.78f, 0f));

        var head = BuildHead(torso, look.HeadWear, b, m);
        BuildArm(torso, "L", -1f, b, m);
        BuildArm(torso, "R", 1f, b, m);
        BuildLeg(body, "L", -1f, b, m);
        BuildLeg(body, "R", 1f, b, m);
        AccessoryParts.Build(look.Accessory, torso, head, b, m);

        var clips = model.AddComponent<ClipPlayer>();
        foreach (var clip in CharacterClips.For(b)) clips.AddClip(clip);
        if (!asRunner) return model;
        model.AddComponent<PlayerAnimationController>();
        model.AddComponent<IdleOnStart>();
        return model;
    }

    // The hips follow the shoulders only part of the way, so a broad runner tapers to the waist.
    private static float Wide(BodyShape b) => 1f + (b.Shoulders - 1f) * 0.6f;

    /// <summary>
    /// Returns the head joint so that the accessory can hang from it. With shoulders 1.2, Wide
    /// above gives 1.12.
    /// </summary>
    private static Transform BuildHead(Transform torso, HeadWear wear, BodyShape b, CharacterPalette m)
    {
        var head = Joint(torso, "Head", new Vector3(0f, 0.8f, 0f));
        // The clips only turn the head, so its size can sit on the joint.
        head.LocalScale = new Vector3(b.Head);
        Mesh(head, "Neck", MeshFactory.Cylinder(0.11f * b.Girth, 0.16f, 8), m.Skin, new Vector3(0f, 0.05f, 0f));
        Mesh(head, "Face", MeshFactory.Sphere(0.3f, 6, 10), m.Skin, new Vector3(0f, 0.38f, 0f));
        // The hair ball sits a little up and back, so the face shows in front of it.
        Mesh(head, "Hair", MeshFactory.Sphere(0.31f, 6, 10), m.Hair, new Vector3(0f, 0.45f, -0.05f));
        // The eyes sit on the face ball's surface: at this offset it reaches z 0.28, while the
        // hair ball reaches only about 0.24 and leaves them clear.
        Mesh(head, "EyeL", MeshFactory.Box(0.06f, 0.09f, 0.03f), m.Eyes, new Vector3(-0.1f, 0.42f, 0.285f));
        Mesh(head, "EyeR", MeshFactory.Box(0.06f, 0.09f, 0.03f), m.Eyes, new Vector3(0.1f, 0.42f, 0.285f));
        Mesh(head, "Nose", MeshFactory.Box(0.06f, 0.06f, 0.06f), m.Skin, new Vector3(0f, 0.34f, 0.3f));
        // Head wear is added over the hair ball, which stays in place in each case.
        switch (wear)
        {
            case HeadWear.Cap:
                var cap = Mesh(head, "Cap", MeshFactory.Sphere(0.33f, 6, 10), m.Accent, new Vector3(0f, 0.52f, -0.02f));
                // Squashes the ball to about 0.2 high from its centre while keeping its full
                // width.
                cap.LocalScale = new Vector3(1f, 0.62f, 1f);
                Mesh(head, "Brim", MeshFactory.Box(0.42f, 0.04f, 0.28f), m.Accent, new Vector3(0f, 0.55f, 0.3f));
                break;
            case HeadWear.Ponytail:
                Mesh(head, "Tie", MeshFactory.Sphere(0.07f, 4, 6), m.Accent, new Vector3(0f, 0.5f, -0.34f));
                Mesh(head, "Tail", MeshFactory.Sphere(0.13f, 5, 8), m.Hair, new Vector3(0f, 0.38f, -0.42f));
                Mesh(head, "TailTip", MeshFactory.Sphere(0.1f, 4, 6), m.Hair, new Vector3(0f, 0.2f, -0.46f));
                Mesh(head, "TailEnd", MeshFactory.Sphere(0.08f, 4, 6), m.Hair, new Vector3(0f, 0.04f, -0.47f));
                break;
            case HeadWear.Headband:
                // A big round crop of hair, with the band across it.
                Mesh(head, "Crop", MeshFactory.Sphere(0.42f, 7, 12), m.Hair, new Vector3(0f, 0.58f, -0.08f));
                // At this height the crop reaches z 0.33 in front and the band 0.35, so the band
                // shows on the forehead; at the back it runs inside the hair.
                Mesh(head, "Band", MeshFactory.Cylinder(0.37f, 0.1f, 14), m.Accent, new Vector3(0f, 0.5f, -0.02f));
                break;
            case HeadWear.Beanie:
                var beanie = Mesh(head, "Beanie", MeshFactory.Sphere(0.33f, 6, 10), m.Accent, new Vector3(0f, 0.54f, -0.03f));
                beanie.LocalScale = new Vector3(1f, 0.95f, 1f);
                // Slightly wider than the beanie's 0.33 radius, so the cuff is not buried in it.
                Mesh(head, "Cuff", MeshFactory.Cylinder(0.335f, 0.1f, 12), m.Shirt, new Vector3(0f, 0.5f, -0.03f));
                Mesh(head, "Pompom", MeshFactory.Sphere(0.13f, 5, 8), m.Shirt, new Vector3(0f, 0.9f, -0.03f));
                break;
        }
        return head;
    }

    private static void BuildArm(Transform torso, string side, float sign, BodyShape b, CharacterPalette m)
    {
        // Half the chest's width plus half the sleeve's, so the sleeve touches the chest for any
        // build: 0.35 + 0.11 = 0.46 when both factors are 1. The sign puts L on the minus x side.
        var arm = Joint(torso, "Arm" + side, new Vector3((0.35f * b.Shoulders + 0.11f * b.Girth) * sign, 0.68f, 0f));
        Mesh(arm, "Sleeve", MeshFactory.Box(0.22f * b.Girth, 0.46f, 0.22f * b.Girth), m.Shirt, new Vector3(0f, -0.2f, 0f));
        var forearm = Joint(arm, "Forearm" + side, new Vector3(0f, -0.44f, 0f));
        Mesh(forearm, "Lower", MeshFactory.Box(0.17f * b.Girth, 0.4f, 0.17f * b.Girth), m.Skin, new Vector3(0f, -0.2f, 0f));
        Mesh(forearm, "Hand", MeshFactory.Sphere(0.11f * b.Girth, 4, 6), m.Skin, new Vector3(0f, -0.44f, 0f));
    }

    private static void BuildLeg(Transform body, string side, float sign, BodyShape b, CharacterPalette m)
    {
        // Only widths and depths take the shape's factors here; the lengths stay fixed so that the
        // feet still meet the ground.
        var leg = Joint(body, "Leg" + side, new Vector3(0.17f * Wide(b) * sign, -0.1f, 0f));
        Mesh(leg, "Thigh", MeshFactory.Box(0.26f * b.Girth, 0.62f, 0.28f * b.Girth), m.Pants, new Vector3(0f, -0.31f, 0f));
        var shin = Joint(leg, "Shin" + side, new Vector3(0f, -0.62f, 0f));
        Mesh(shin, "Calf", MeshFactory.Box(0.22f * b.Girth, 0.56f, 0.24f * b.Girth), m.Pants, new Vector3(0f, -0.28f, 0f));
        // Shoe and sole ignore girth, and sit 0.07 forward so that the toes point along +z.
        Mesh(shin, "Shoe", MeshFactory.Box(0.27f, 0.16f, 0.44f), m.Shoes, new Vector3(0f, -0.62f, 0.07f));
        Mesh(shin, "Sole", MeshFactory.Box(0.28f, 0.04f, 0.46f), m.Sole, new Vector3(0f, -0.7f, 0.07f));
    }

    private static Transform Joint(Transform parent, string name, Vector3 position)
    {
        var joint = new GameObject(name, parent).Transform;
        joint.LocalPosition = position;
        return joint;
    }

    /// <summary>
    /// Returns the new part's transform so that a caller can reshape it, as the cap and beanie do.
    /// </summary>
    internal static Transform Mesh(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        return MeshPart.Place(parent, name, mesh, material, position).Transform;
    }
}
