using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Animation;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Replay;

/// <summary>
/// A kept run's runner, see-through, running its recorded path on the same track at the same moments
/// of the run; the HUD says by how many metres the player is ahead of it or behind.
/// </summary>
public sealed class GhostRunner : Behaviour
{
    public IReadOnlyList<GhostSample> path = [];
    public ClipPlayer? clips;

    /// <summary>The clip the ghost runs with, looped.</summary>
    public string runClip = "";
    public GameObject? model;
    public Text? captionText;
    public Text? metresText;
    public GameObject? hud;

    private int next;
    private int shownGap = int.MinValue;
    private int shownSide;

    /// <summary>The ghost's distance run at the current moment of the run.</summary>
    public float Distance { get; private set; }

    protected override void Start()
    {
        clips?.Play(runClip);
        model?.SetActive(false);
        hud?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var tape = RunTape.Current;
        if (tape == null || path.Count == 0) return;
        var time = tape.RunTime;
        while (next < path.Count && path[next].Time <= time) next++;
        var shown = next > 0 && next < path.Count;
        model?.SetActive(shown);
        if (next == 0) return;
        var a = path[next - 1];
        var b = next < path.Count ? path[next] : a;
        var f = b.Time > a.Time ? Math.Clamp((time - a.Time) / (b.Time - a.Time), 0f, 1f) : 0f;
        Transform.Position = Vector3.Lerp(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z), f);
        Transform.Rotation = MathUtil.Yaw(a.Heading);
        Distance = a.Distance + (b.Distance - a.Distance) * f;
        ShowGap();
    }

    private void ShowGap()
    {
        var runner = PlayerScript.instance;
        // Only while the player runs: the continue offer and the game-over screen have the top to themselves.
        var running = Component.IsAlive(runner) && GameManager.gameState == GameState.Playing;
        hud?.SetActive(running);
        if (!running) return;
        var gap = (int)MathF.Round(runner!.distanceRun - Distance);
        if (gap == shownGap) return;
        shownGap = gap;
        var side = gap >= 0 ? 1 : -1;
        if (side != shownSide && captionText != null) captionText.Content = side > 0 ? "AHEAD OF YOUR BEST" : "BEHIND YOUR BEST";
        shownSide = side;
        metresText?.SetNumber(Math.Abs(gap));
    }
}
