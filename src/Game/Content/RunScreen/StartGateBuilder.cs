using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>The start gate the runner bursts through at the start: two towers, an arch and a banner.</summary>
public static class StartGateBuilder
{
    /// <summary>How far ahead of the start the gate stands.</summary>
    public const float Ahead = 16f;

    public static GameObject Build(Vector3 start)
    {
        var gate = new GameObject("StartGate");
        gate.Transform.Position = start + new Vector3(0f, 0f, Ahead);
        var stone = new Material("gate stone", Color.FromHex("#9A8468"));
        var trim = new Material("gate trim", Color.FromHex("#5E4B3C"));
        var banner = new Material("gate banner", Color.FromHex("#E63946")) { Emission = 0.15f };
        var gold = new Material("gate gold", UiPalette.Gold) { Emission = 0.3f };

        for (var side = -1; side <= 1; side += 2)
        {
            MeshPart.Place(gate.Transform, "Tower", MeshFactory.Box(2.2f, 10f, 2.2f), stone, new Vector3(side * 7.4f, 5f, 0f));
            MeshPart.Place(gate.Transform, "TowerCap", MeshFactory.Box(2.8f, 0.8f, 2.8f), trim, new Vector3(side * 7.4f, 10.4f, 0f));
            MeshPart.Place(gate.Transform, "Flag", MeshFactory.Box(0.15f, 1.4f, 1.8f), banner, new Vector3(side * 7.4f, 11.9f, 0.9f));
        }
        MeshPart.Place(gate.Transform, "Arch", MeshFactory.Box(17f, 1.8f, 1.8f), stone, new Vector3(0f, 9.1f, 0f));
        MeshPart.Place(gate.Transform, "Banner", MeshFactory.Box(11f, 2.2f, 0.3f), banner, new Vector3(0f, 7f, -0.8f));
        MeshPart.Place(gate.Transform, "Stripe", MeshFactory.Box(11.2f, 0.3f, 0.32f), gold, new Vector3(0f, 6f, -0.82f));

        // The gate shows itself for the first ten seconds of the scene.
        new GameObject("GateTimer", gate.Transform).AddComponent<StartGate>();
        return gate;
    }
}
