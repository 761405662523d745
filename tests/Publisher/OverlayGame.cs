using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Publisher;

namespace Quorvale.Tests.Publisher;

/// <summary>
/// The real game headless on a store the test fills, with the wall clock at a time the test chooses;
/// the clock can follow game time so that waits in the overlay also pass on the wall.
/// </summary>
internal sealed class OverlayGame : IDisposable
{
    public static readonly DateTime Noon = new(2026, 3, 15, 12, 0, 0, DateTimeKind.Local);

    private DateTime start;

    public OverlayGame(ISettingsBackend? store = null, int seed = 0)
    {
        Store = store ?? new MemorySettingsBackend();
        Store.SetInt("GDRPEnable", 1);
        Store.SetInt("ConsentValue", 2);
        Host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Store = Store, Seed = seed });
        SetClock(Noon);
    }

    public HeadlessHost Host { get; }

    public ISettingsBackend Store { get; }

    public AdMore Overlay => Host.FindObject<AdMore>() ?? throw new InvalidOperationException("no overlay");

    /// <summary>The wall clock: <paramref name="at"/> plus the game seconds since now.</summary>
    public void SetClock(DateTime at)
    {
        start = at;
        var from = Time.GameSeconds;
        Clock.Use(() => start.AddSeconds(Time.GameSeconds - from));
    }

    public OverlayGame Load(string scene = "Home")
    {
        Host.Load(scene);
        Host.Frame(2);
        return this;
    }

    /// <summary>Clicks the widget at a path below the overlay and lets the pop-in finish.</summary>
    public void Click(string path)
    {
        if (!Host.Click("AdMore/" + path)) throw new InvalidOperationException($"no active widget at {path}: {string.Join(" | ", Host.LogLines)}");
        Host.Frame(20);
    }

    public bool Shown(string path) => Host.Find("AdMore/" + path)?.ActiveInHierarchy == true;

    public string Label(string path) => Host.Find("AdMore/" + path)?.GetComponent<Quorvale.Engine.UI.Text>()?.Content ?? "";

    public int Int(string key) => Settings.GetInt(key);

    public static long Milliseconds(DateTime at) => (long)(at - DateTime.UnixEpoch.ToLocalTime()).TotalMilliseconds;

    public void Dispose() => Host.Dispose();
}
