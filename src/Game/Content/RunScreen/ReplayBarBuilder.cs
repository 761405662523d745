/*
 * Builds the replay viewer's bar on a canvas of its own and gives a ReplayBar the rects, labels
 * and status pill it works with. Build writes the title once from the recording, while Control
 * paints each control and returns its rect and label. No click handlers are attached here, so the
 * ReplayBar has to work from those rects.
 */
using System.Globalization;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Characters;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Replay;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>
/// The viewer's bar of a replay, above the run's own screen. Its controls are painted, not pressable
/// widgets: the recorded clicks go to the run's screen beneath, the player's own only to the bar.
/// </summary>
public static class ReplayBarBuilder
{
    /// <summary>
    /// Derived from the run screen's order so that the bar stays above it if that value changes.
    /// </summary>
    public const int SortOrder = RunScreenBuilder.SortOrder + 5;
    private static readonly Vector2 ControlSize = new(200f, 76f);

    public static void Build(RunRecording recording)
    {
        var root = new GameObject("ReplayBar");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var bar = root.AddComponent<ReplayBar>();
        var panel = UiKit.Shape(root.Transform, "Panel", UiKit.Bottom, new Vector2(0f, -52f), new Vector2(1280f, 96f), UiPalette.Hud,
            ImageShape.Rounded, 0.4f, UiPalette.HudEdge).Transform;
        // A character outside the roster shows as "?". The ghost falls back to the first look
        // instead, but here that would put a wrong name in the title.
        var who = recording.Character < CharacterRoster.Count ? CharacterRoster.Looks[recording.Character].Name : "?";
        // The invariant culture keeps the digits and the date in the same form whatever the
        // player's system settings are.
        var what = $"REPLAY  {who} · {recording.End.Score.ToString(CultureInfo.InvariantCulture)} m · {recording.Started.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}";
        UiKit.Label(panel, "Title", UiKit.Left, new Vector2(330f, 0f), new Vector2(600f, 80f), what, 40f, UiPalette.Yellow, TextAlign.Left);
        // The offsets step by 220 for controls 200 wide, which leaves 20 between neighbours.
        bar.pauseButton = Control(panel, "Pause", new Vector2(-560f, 0f), UiPalette.Blue, "PAUSE", out bar.pauseLabel);
        bar.speedButton = Control(panel, "Speed", new Vector2(-340f, 0f), UiPalette.Purple, "2×", out bar.speedLabel);
        // This label is discarded, so the bar cannot change its text later as it can with the
        // other two.
        bar.leaveButton = Control(panel, "Leave", new Vector2(-120f, 0f), UiPalette.Red, "LEAVE", out _);
        // Parented to the canvas root, not to the panel, so it hangs from the top of the screen
        // while the panel sits at the bottom.
        var status = UiKit.Shape(root.Transform, "StatusPill", UiKit.Top, new Vector2(0f, 240f), new Vector2(1500f, 76f), UiPalette.Hud,
            ImageShape.Rounded, 0.5f, UiPalette.HudEdge);
        bar.statusText = UiKit.Label(status.Transform, "Status", UiKit.Center, Vector2.Zero, new Vector2(1460f, 70f), "", 40f, UiPalette.Text);
        bar.statusPill = status.GameObject;
    }

    /// <summary>
    /// The label fills the whole control and takes its colour from the face, so a new face colour
    /// needs no text colour of its own.
    /// </summary>
    private static RectTransform Control(Transform panel, string name, Vector2 offset, Color face, string label, out Text text)
    {
        var control = UiKit.Shape(panel, name, UiKit.Right, offset, ControlSize, face, ImageShape.Rounded, 0.5f, Color.White.WithAlpha(0.5f));
        text = UiKit.Label(control.Transform, "Label", UiKit.Center, Vector2.Zero, ControlSize, label, 40f, UiPalette.TextOn(face));
        return control.GameObject.GetComponent<RectTransform>()!;
    }
}
