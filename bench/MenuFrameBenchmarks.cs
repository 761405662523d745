using BenchmarkDotNet.Attributes;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;

namespace Quorvale.Bench;

/// <summary>
/// One frame of a menu scene — widget layout, the pointer and button handlers, the menu's own
/// behaviours — with allocation figures: a menu left open must allocate nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmarks
{
    private const float WarmUpSeconds = 5f;
    private HeadlessHost? host;

    [Params("MainMenu", "Home")]
    public string Scene { get; set; } = "MainMenu";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameContent.Definition);
        host.Load(Scene);
        AudioMixer.Recording = false;
        host.RunSeconds(WarmUpSeconds);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame() => host!.Frame();
}
