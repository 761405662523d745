using System.Collections;
using System.Reflection;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Game.Track;
using Xunit;

namespace Quorvale.Tests.GameState;

/// <summary>
/// A headless host starts from a fresh process state through the resets each stateful class owns:
/// whatever one run leaves behind must not reach the next.
/// </summary>
public class ProcessStateTests
{
    // Kept on purpose from one run to the next: caches of generated content (the same for every
    // run, and costly to make again) and counters that must never hand out an id twice in a process.
    private static readonly HashSet<string> KeptAcrossRuns =
    [
        "Quorvale.Engine.HandlerTable.Cache",
        "Quorvale.Engine.Bridge.HostBridge.Tables",
        "Quorvale.Engine.Rendering.Material.nextId",
        "Quorvale.Engine.Rendering.Mesh.nextId",
        "Quorvale.Engine.Physics.Collider.nextId",
        "Quorvale.Engine.Rendering.RenderWorld.<ViewVersion>k__BackingField",
        "Quorvale.Engine.Physics.PhysicsWorld.<Epoch>k__BackingField",
        "Quorvale.Game.Content.Track.TrackMeshes.Cache",
        "Quorvale.Game.Content.Sounds.SoundLibrary.Clips",
        "Quorvale.Game.Content.Meshes.MeshFactory.Cache",
        "Quorvale.Game.Content.Meshes.SignMeshes.Words",
        "Quorvale.Game.Content.Meshes.SignMeshes.Arrows",
        "Quorvale.Game.Content.Characters.CharacterClips.ByShape",
        "Quorvale.Game.Progress.StoreKeys.Made",
        "Quorvale.Game.Track.CoinScript.Turns",
    ];

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void TwoSeededAutopilotRunsInOneProcessGiveIdenticalTraces()
    {
        var first = AutopilotTrace(seed: 5, scene: "GamePlay", seconds: 60f);
        // A different run between them leaves its own leftovers for the reset to clear.
        AutopilotTrace(seed: 9, scene: "Start", seconds: 45f);
        var second = AutopilotTrace(seed: 5, scene: "GamePlay", seconds: 60f);

        Assert.True(first.Length > 100, $"only {first.Length} trace lines");
        for (var i = 0; i < Math.Min(first.Length, second.Length); i++)
            Assert.True(first[i] == second[i], $"line {i + 1} differs:\n{first[i]}\n{second[i]}");
        Assert.Equal(first.Length, second.Length);
    }

    [Fact]
    public void AfterAPlayedRunEveryStaticFieldIsBackToItsFreshValue()
    {
        using (new HeadlessHost(GameContent.Definition)) { }
        var fresh = Snapshot();

        using (var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = 3 }))
        {
            Autopilot.Engaged = true;
            host.Load("Start");
            host.RunSeconds(40f);
            host.Load("GamePlay");
            host.RunSeconds(30f);
        }
        var after = Snapshot();

        var left = fresh.Keys.Where(k => !KeptAcrossRuns.Contains(k) && fresh[k] != after[k]).Select(k => $"{k}: {fresh[k]} -> {after[k]}").ToList();
        Assert.True(left.Count == 0, "not reset:\n" + string.Join("\n", left));
    }

    private static string[] AutopilotTrace(int seed, string scene, float seconds)
    {
        var text = new StringWriter();
        using (var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = seed }))
        {
            Trace.Start(text);
            try
            {
                Autopilot.Engaged = true;
                host.Load(scene);
                host.RunSeconds(seconds);
            }
            finally
            {
                Trace.Stop();
            }
        }
        return text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    // Every writable static field of the engine and the game, as text: values for numbers, text and
    // structs, contents for arrays and collections, and only "set" or "null" for other objects.
    private static Dictionary<string, string> Snapshot()
    {
        var values = new Dictionary<string, string>();
        foreach (var assembly in new[] { typeof(World).Assembly, typeof(GameContent).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition || type.Name.Contains('<')) continue;
                foreach (var field in type.GetFields(Statics))
                {
                    if (field.IsLiteral || field.Name.Contains('<') && !field.Name.Contains("BackingField")) continue;
                    values[$"{type.FullName}.{field.Name}"] = Describe(field.GetValue(null));
                }
            }
        }
        return values;
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        Delegate => "set",
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Describe)) + "]",
        _ when value.GetType().IsValueType => value.ToString() ?? "",
        _ => "set",
    };
}
