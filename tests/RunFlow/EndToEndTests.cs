/*
 * Plays one whole run from a recorded input script, intro included, and checks the story it leaves
 * in the trace. The script file is parsed to actions, the fixture builds the scene with a
 * checkpoint and a hurdle behind it, and the host plays the actions frame by frame. The assertions
 * then compare the traced states, offers, continues and deaths with the coins left in the store.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quorvale.Desktop.Host;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Xunit;

namespace Quorvale.Tests.RunFlow;

[Collection("Process-wide state")]
public sealed class EndToEndTests
{
    /// <summary>
    /// The compiler fills in the caller's source path, so the fixtures are found beside this source
    /// file and not in the build output; callers leave the second argument out.
    /// </summary>
    private static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "fixtures", name);

    [Fact]
    public void ThreeDeathsPayWithCoinsThenWithAVideoThenRunOut()
    {
        var errors = new List<string>();
        var actions = InputScript.Parse(File.ReadAllText(Fixture("three-deaths.txt")), errors);
        Assert.Empty(errors);
        using var run = new RunFlowFixture(
            beforeLoad: () =>
            {
                Settings.SetInt("coins", 300);
                SimulatedHost.Install(null);
            },
            obstacles: () =>
            {
                RunFlowFixture.Trigger("StartCollider", new Vector3(0f, 5f, 60f), new Vector3(40f, 10f, 1f));
                RunFlowFixture.Trigger("Hurdles", new Vector3(0f, 5f, 150f), new Vector3(40f, 10f, 1f));
            },
            skipIntro: false);

        run.Host.Play(actions);
        run.WaitFor("32 s of the input script", () => run.Host.ScriptClock >= 32f, 40f);

        Assert.Equal(
            ["None", "Start", "Playing", "GameOver", "Start", "Playing", "GameOver", "Start", "Playing", "GameOver"],
            run.Events("state").ConvertAll(e => e.GetProperty("to").GetString()));
        // With 300 coins the first continue costs 200 and leaves 100, too few for 400, so the
        // second is paid with a video and 100 coins remain at the end.
        Assert.Equal([200, 400, 800], run.Events("offer").ConvertAll(e => e.GetProperty("price").GetInt32()));
        Assert.Equal(["coins", "video"], run.Events("continue").ConvertAll(e => e.GetProperty("by").GetString()));
        Assert.All(run.Events("death"), e => Assert.Equal("Hurdles", e.GetProperty("tag").GetString()));
        Assert.Single(run.Events("gameover"));
        Assert.Single(run.Host.HostCalls, c => c.Method == "ShowAD_JL");
        Assert.Equal(100, Settings.GetInt("coins"));
        Assert.True(run.IsActive(run.Offer.gameOverPopUp));
        // The continues started again at the checkpoint, not at the start.
        var deaths = run.Events("death").ConvertAll(e => e.GetProperty("score").GetInt32());
        Assert.Equal(3, deaths.Count);
        Assert.True(run.Detector.posPlayer.Z > 50f);
    }
}
