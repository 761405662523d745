using Quorvale.Engine;
using Quorvale.Game.Run;

namespace Quorvale.Bench;

/// <summary>
/// Plays a recorded run back through the controls the autopilot used, in the frames it used them,
/// at almost no cost of its own. Added after the scene load, it runs after every scene behaviour,
/// as the autopilot's moves also come after the input and the runner. Past the end of the
/// recording it does nothing, and the run leaves the recording, which the benchmark checks.
/// </summary>
internal sealed class InputReplay : Behaviour
{
    private int nextSwipe;
    private int nextSteer;
    private SwipeControl? swipes;

    public AutopilotRecording? Recording { get; set; }

    protected override void Update()
    {
        var recording = Recording!;
        var frame = Time.FrameCount;
        swipes ??= World.FindObjectOfType<SwipeControl>();
        for (; nextSwipe < recording.Swipes.Count && recording.Swipes[nextSwipe].Frame <= frame; nextSwipe++)
        {
            swipes!.Swiped(recording.Swipes[nextSwipe].Direction);
        }
        for (; nextSteer < recording.Steering.Count && recording.Steering[nextSteer].Frame <= frame; nextSteer++)
        {
            Steer(recording.Steering[nextSteer].Side);
        }
    }

    private static void Steer(int side)
    {
        var panel = ClickPanel.Ins!;
        if (side == 0) panel.MoveRelease();
        else if (side > 0) panel.RightMove();
        else panel.LeftMove();
    }
}
