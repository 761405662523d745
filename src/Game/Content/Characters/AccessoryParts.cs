/*
 * Hangs a runner's carried item on its model as a few simple meshes, with one switch case for each
 * item. Parts are parented to the torso or the head and placed in that joint's local space, so
 * they need no animation tracks of their own. Offsets behind the torso start from one depth
 * derived from the build's girth, and most widths there follow its shoulders.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.Meshes;

namespace Quorvale.Game.Content.Characters;

/// <summary>Each runner's accessory, built on the torso or head so that it moves with the clips.</summary>
internal static class AccessoryParts
{
    public static void Build(Accessory accessory, Transform torso, Transform head, BodyShape b, CharacterPalette m)
    {
        // Negative z is behind the runner. A Girth of 1.35 gives -0.27 and one of 0.8 gives -0.16,
        // so what is worn behind shifts with body thickness.
        var back = -0.2f * b.Girth;
        switch (accessory)
        {
            case Accessory.Backpack:
                // Half the 0.26 depth equals the 0.13 offset, so the pack's front face meets the
                // back plane at any girth.
                CharacterModel.Mesh(torso, "Backpack", MeshFactory.Box(0.52f * b.Shoulders, 0.58f, 0.26f), m.Accent, new Vector3(0f, 0.42f, back - 0.13f));
                // Spans back - 0.25 to back - 0.33, sinking 0.01 into the pack's rear face at back
                // - 0.26 so that no gap shows.
                CharacterModel.Mesh(torso, "Pocket", MeshFactory.Box(0.36f * b.Shoulders, 0.22f, 0.08f), m.Shirt, new Vector3(0f, 0.28f, back - 0.29f));
                CharacterModel.Mesh(torso, "StrapL", MeshFactory.Box(0.07f, 0.7f, 0.42f * b.Girth), m.Accent, new Vector3(-0.18f * b.Shoulders, 0.42f, 0f));
                CharacterModel.Mesh(torso, "StrapR", MeshFactory.Box(0.07f, 0.7f, 0.42f * b.Girth), m.Accent, new Vector3(0.18f * b.Shoulders, 0.42f, 0f));
                break;
            case Accessory.Scarf:
                CharacterModel.Mesh(torso, "Scarf", MeshFactory.Cylinder(0.27f, 0.14f, 12), m.Accent, new Vector3(0f, 0.8f, 0f));
                // Two loose ends streaming behind.
                CharacterModel.Mesh(torso, "ScarfEnd", MeshFactory.Box(0.16f, 0.6f, 0.05f), m.Accent, new Vector3(0.08f, 0.52f, back - 0.1f))
                    .LocalRotation = MathUtil.FromEuler(-35f, 0f, 8f);
                CharacterModel.Mesh(torso, "ScarfEnd2", MeshFactory.Box(0.14f, 0.45f, 0.05f), m.Accent, new Vector3(-0.1f, 0.58f, back - 0.08f))
                    .LocalRotation = MathUtil.FromEuler(-25f, 0f, -10f);
                break;
            case Accessory.Headphones:
                CharacterModel.Mesh(head, "PhoneBand", MeshFactory.Box(0.9f, 0.08f, 0.12f), m.Shoes, new Vector3(0f, 1.02f, -0.05f));
                // The side factor mirrors x only; height and depth are shared by both ears.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var name = side < 0f ? "EarCupL" : "EarCupR";
                    CharacterModel.Mesh(head, name, MeshFactory.Cylinder(0.17f, 0.14f, 12), m.Accent, new Vector3(0.43f * side, 0.45f, -0.03f))
                        .LocalRotation = MathUtil.FromEuler(0f, 0f, 90f);
                    // Reaches from y 0.46 to 1.02, joining the cup's centre to the band.
                    CharacterModel.Mesh(head, name + "Stem", MeshFactory.Box(0.06f, 0.56f, 0.08f), m.Shoes, new Vector3(0.46f * side, 0.74f, -0.05f));
                }
                break;
            case Accessory.Cape:
                CharacterModel.Mesh(torso, "Cape", MeshFactory.Box(0.78f * b.Shoulders, 1.05f, 0.05f), m.Accent, new Vector3(0f, 0.25f, back - 0.12f))
                    .LocalRotation = MathUtil.FromEuler(-14f, 0f, 0f);
                CharacterModel.Mesh(torso, "Clasp", MeshFactory.Box(0.5f * b.Shoulders, 0.1f, 0.12f), m.Shirt, new Vector3(0f, 0.76f, back - 0.04f));
                break;
        }
    }
}
