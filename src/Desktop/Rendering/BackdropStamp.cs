namespace Quorvale.Desktop.Rendering;

/// <summary>
/// What a backdrop is drawn from: the frame's look and its still merged groups in sight, each as last
/// placed. Kept for this frame, the one before and the one whose backdrop was kept; equal stamps draw
/// an equal backdrop.
/// </summary>
public sealed class BackdropStamp
{
    private readonly List<(StaticGroup Group, int Placements)> kept = new();
    private List<(StaticGroup Group, int Placements)> frame = new();
    private List<(StaticGroup Group, int Placements)> previous = new();
    private FrameLook keptLook, frameLook, previousLook;
    private bool valid;

    /// <summary>The look taken with the frame's groups.</summary>
    public FrameLook Look => frameLook;

    /// <summary>The frame draws the backdrop that was kept.</summary>
    public bool Holds => valid && frameLook == keptLook && Same(frame, kept);

    /// <summary>The frame has still geometry and draws the same backdrop as the frame before: worth keeping.</summary>
    public bool Steady { get; private set; }

    /// <summary>Takes the frame's look and groups (brought up to date by the renderer this frame).</summary>
    public void Take(in FrameLook look, IReadOnlyList<StaticGroup> groups)
    {
        (previous, frame) = (frame, previous);
        previousLook = frameLook;
        frameLook = look;
        frame.Clear();
        for (var i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (g.Still && g.Visible && g.IndexCount > 0) frame.Add((g, g.Placements));
        }
        Steady = look.HasCamera && frame.Count > 0 && look == previousLook && Same(frame, previous);
    }

    /// <summary>The frame's backdrop has been kept.</summary>
    public void Keep()
    {
        kept.Clear();
        kept.AddRange(frame);
        keptLook = frameLook;
        valid = true;
    }

    /// <summary>The kept backdrop is gone.</summary>
    public void Forget() => valid = false;

    private static bool Same(List<(StaticGroup Group, int Placements)> a, List<(StaticGroup Group, int Placements)> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (a[i].Group != b[i].Group || a[i].Placements != b[i].Placements) return false;
        }
        return true;
    }
}
