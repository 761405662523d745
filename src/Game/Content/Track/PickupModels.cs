using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Track;

namespace Quorvale.Game.Content.Track;

/// <summary>Coin and power-up templates.</summary>
public static class PickupModels
{
    /// <summary>Power-ups hang 8 units above the track: a jump takes them.</summary>
    public static readonly Vector3 PowerUpVolume = new(5f, 7f, 5f);

    /// <summary>
    /// A spinning gold coin: a darker rim, a brighter face standing proud of it and a raised diamond on
    /// each side; lit, so it shades as it turns. Its trigger reaches the runner's head when the coin
    /// floats 3 above the deck.
    /// </summary>
    public static GameObject Coin()
    {
        var root = new GameObject("Coin") { Tag = "Coin" };
        Parts.TriggerOn(root, Vector3.Zero, new Vector3(1.6f, 1.6f, 1.6f));
        root.AddComponent<CoinScript>().coinRenderer = CoinLook(root.Transform, 1f);
        return root;
    }

    /// <summary>The coin's parts under <paramref name="holder"/>, upright, at <paramref name="size"/> times a track coin; returns the face.</summary>
    public static GameObject CoinLook(Transform holder, float size)
    {
        var upright = new Vector3(90f, 0f, 0f);
        var scale = new Vector3(size);
        Parts.Visual(holder, "CoinRim", MeshFactory.Cylinder(0.85f, 0.2f, 24), TrackPalette.CoinRim, Vector3.Zero, upright, scale);
        var face = Parts.Visual(holder, "CoinDisc", MeshFactory.Cylinder(0.68f, 0.26f, 24), TrackPalette.Coin, Vector3.Zero, upright, scale);
        Parts.Visual(holder, "CoinMark", MeshFactory.Box(0.5f, 0.5f, 0.32f), TrackPalette.CoinMark, Vector3.Zero, new Vector3(0f, 0f, 45f), scale);
        return face;
    }

    public static GameObject Magnet()
    {
        var root = PowerUp("Magnet", "MagnetPower", out var spin);
        var arm = MeshFactory.Box(0.7f, 2.2f, 0.7f);
        Parts.Visual(spin, "Arm L", arm, TrackPalette.Magnet, new Vector3(-0.9f, 0.3f, 0f));
        Parts.Visual(spin, "Arm R", arm, TrackPalette.Magnet, new Vector3(0.9f, 0.3f, 0f));
        Parts.Visual(spin, "Bow", MeshFactory.Box(2.5f, 0.7f, 0.7f), TrackPalette.Magnet, new Vector3(0f, -0.8f, 0f));
        var tip = MeshFactory.Box(0.72f, 0.5f, 0.72f);
        Parts.Visual(spin, "Tip L", tip, TrackPalette.MagnetTip, new Vector3(-0.9f, 1.6f, 0f));
        Parts.Visual(spin, "Tip R", tip, TrackPalette.MagnetTip, new Vector3(0.9f, 1.6f, 0f));
        return root;
    }

    public static GameObject Booster()
    {
        var root = PowerUp("Score Booster", "BoostPower", out var spin);
        var bar = MeshFactory.Box(2.6f, 0.7f, 0.5f);
        Parts.Visual(spin, "Star A", bar, TrackPalette.Booster, Vector3.Zero, new Vector3(0f, 0f, 45f));
        Parts.Visual(spin, "Star B", bar, TrackPalette.Booster, Vector3.Zero, new Vector3(0f, 0f, -45f));
        Parts.Visual(spin, "Star C", bar, TrackPalette.Booster, Vector3.Zero);
        Parts.Visual(spin, "Core", MeshFactory.Sphere(0.8f, 8, 12), TrackPalette.Coin, Vector3.Zero);
        return root;
    }

    public static GameObject Shield()
    {
        var root = PowerUp("Shield", "Shield", out var spin);
        Parts.Visual(spin, "Dome", MeshFactory.Sphere(1.3f, 10, 16), TrackPalette.Shield, Vector3.Zero, Vector3.Zero, new Vector3(1f, 1.2f, 0.45f));
        Parts.Visual(spin, "Boss", MeshFactory.Sphere(0.5f, 6, 10), TrackPalette.MagnetTip, new Vector3(0f, 0f, -0.45f));
        return root;
    }

    /// <summary>The parts every power-up shares: its pick-up volume, a spinning body, a halo and the remover.</summary>
    private static GameObject PowerUp(string name, string tag, out Transform spin)
    {
        var root = new GameObject(name) { Tag = tag };
        Parts.TriggerOn(root, Vector3.Zero, PowerUpVolume);
        var body = new GameObject("Spin", root.Transform);
        body.AddComponent<Rotate>();
        spin = body.Transform;
        Parts.Visual(root.Transform, "Halo", MeshFactory.Cylinder(1.9f, 0.08f, 24), TrackPalette.PickupHalo, new Vector3(0f, -1.9f, 0f));
        new GameObject("DestroyPowerUp", root.Transform).AddComponent<DestroyPowerUp>();
        return root;
    }
}
