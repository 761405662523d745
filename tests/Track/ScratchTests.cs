/*
 * Plays the real game content on autopilot for 90.5 seconds, then prints the runner's state frame
 * by frame, the obstacles near it, a tally of traced events and the host's log. It asserts
 * nothing, so it fails only when something throws; its result is the text sent to the test output.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using Xunit;
using Xunit.Abstractions;

namespace Quorvale.Tests.Track;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Explore()
    {
        var trace = new StringWriter();
        using var host = new HeadlessHost(GameContent.Definition);
        Autopilot.Engaged = true;
        Trace.Start(trace);
        host.Load("GamePlay");
        host.RunSeconds(90.5f);
        // Stops after 200 frames or once play ends, whichever is first, and does nothing if the
        // run was already over. The enum needs its full name because GameState alone would resolve
        // to the Quorvale.Tests.GameState namespace.
        for (var i = 0; i < 200 && GameManager.gameState == Quorvale.Game.Run.GameState.Playing; i++)
        {
            host.Frame();
            var rr = PlayerScript.instance!;
            var anim = rr.playerFBX!.GetComponent<Quorvale.Engine.Animation.ClipPlayer>()!;
            output.WriteLine($"{Time.GameSeconds:F3} pos {rr.Transform.Position} g {rr.controller!.IsGrounded} roll {rr.isRolling} jumpclip {anim.IsPlaying("Jump")} steer {ClickPanel.Ins!.getDeltaX():F2} mode {SwipeControl.CurrentMode} check {GameManager.instance.playercheck}");
        }
        var traps = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("Trap", traps); GameObject.FindGameObjectsWithTag("Ground", traps); GameObject.FindGameObjectsWithTag("Hurdles", traps);
        foreach (var t in traps) if ((t.Transform.Position - PlayerScript.instance!.Transform.Position).Length() < 40) output.WriteLine($"trap {t.Name} {t.Transform.Position} parent {t.Transform.Parent?.GameObject.Name}");
        Trace.Stop();
        var lines = trace.ToString().Split('\n');
        var counts = new Dictionary<string, int>();
        foreach (var l in lines)
        {
            // The searched text is 10 characters long, so the name starts at i + 10 and runs to
            // the next quote. With i = 0 and the event death, the closing quote is at 15 and the
            // length is 15 - 0 - 10 = 5.
            var i = l.IndexOf("\"event\": \"");
            if (i < 0) continue;
            var name = l.Substring(i + 10, l.IndexOf('"', i + 10) - i - 10);
            counts[name] = counts.GetValueOrDefault(name) + 1;
            if (name is "death" or "state" or "log") output.WriteLine(l);
        }
        foreach (var kv in counts) output.WriteLine($"{kv.Key}: {kv.Value}");
        output.WriteLine($"runner {PlayerScript.instance!.Transform.Position} objects {World.ObjectCount}");
        foreach (var l in host.LogLines) output.WriteLine("LOG " + l);
    }
}
