using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.Characters;

/// <summary>
/// A character runner, built inactive: the root moves with a character controller and carries
/// <see cref="PlayerScript"/>; the "Player" trigger, the model and the effects hang below it.
/// </summary>
public static class RunnerRecipe
{
    /// <summary>Half a lane's 3.5 units, less a margin, so the runner fits between obstacles of the next lanes.</summary>
    public const float Radius = 0.8f;

    public const float Height = 3f;

    /// <summary>The child with the "Player" trigger. Contact handlers of the runner belong on it:
    /// the root also hears the controller's own contacts, so a handler there would count each pickup twice.</summary>
    public const string ColliderName = "PlayerCollider";

    public static GameObject Build(CharacterLook look, Vector3 position)
    {
        var root = new GameObject("Runner" + look.Name);
        root.SetActive(false);
        root.Transform.Position = position;

        var controller = root.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = Height;
        controller.Center = new Vector3(0f, Height / 2f, 0f);
        controller.StepOffset = 0.4f;

        var hit = new GameObject(ColliderName, root.Transform) { Tag = "Player" };
        var box = hit.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 1.45f, 0f);
        box.Size = new Vector3(1.3f, 2.8f, 1.3f);

        // The magnet's reach; coins test it only while the magnet is on.
        var reach = new GameObject("CoinCollector", root.Transform) { Tag = "CoinCollector" };
        var reachBox = reach.AddComponent<BoxCollider>();
        reachBox.IsTrigger = true;
        reachBox.Center = new Vector3(0f, 1.5f, 4f);
        reachBox.Size = new Vector3(12f, 5f, 14f);

        var model = CharacterModel.Build(look, root.Transform);

        var player = root.AddComponent<PlayerScript>();
        player.controller = controller;
        player.playerFBX = model;
        player.magnetObject = BuildMagnetAura(root.Transform);
        player.powerUpPick = BuildPickupFlash(root.Transform);
        return root;
    }

    private static GameObject BuildMagnetAura(Transform root)
    {
        var aura = new GameObject("magnetObject", root);
        var glow = new Material("magnet aura", Color.FromHex("#5AC8FA").WithAlpha(0.55f)) { Emission = 0.6f };
        Ring(aura.Transform, "RingLow", 1.25f, 0.35f, glow);
        Ring(aura.Transform, "RingHigh", 1.05f, 1.9f, glow);
        return aura;
    }

    private static void Ring(Transform parent, string name, float radius, float height, Material material)
    {
        MeshPart.Place(parent, name, MeshFactory.Cylinder(radius, 0.05f, 20), material, new Vector3(0f, height, 0f));
    }

    private static GameObject BuildPickupFlash(Transform root)
    {
        var flash = new GameObject("powerUpPick", root);
        var spark = new Material("pickup spark", Color.FromHex("#FFE066")) { Unlit = true };
        var mesh = MeshFactory.Box(0.22f, 0.22f, 0.22f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var at = new Vector3(MathF.Cos(angle) * 1.1f, 1.2f + 0.5f * (i % 3), MathF.Sin(angle) * 1.1f);
            MeshPart.Place(flash.Transform, "Spark" + i, mesh, spark, at).Transform.LocalRotation = MathUtil.FromEuler(45f, i * 20f, 45f);
        }
        flash.SetActive(false);
        return flash;
    }
}
