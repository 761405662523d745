using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Progress;

/// <summary>
/// The countdown to the next daily word: the real time left until local midnight, refreshed once
/// a second (the label's text is rebuilt only when the second changes).
/// </summary>
public sealed class _Timer : Behaviour
{
    // Made once: a method group passed to Invoke or CancelInvoke is a new delegate on every call.
    private readonly Action tick;

    public _Timer() => tick = Tick;

    public int hours;
    public int mints;
    public int seconds;
    public Text? timerText;

    private int shownLeft = -1;

    public void Tick()
    {
        var left = LocalClock.SecondsToMidnight;
        if (left == shownLeft) return;
        shownLeft = left;
        hours = left / 3600;
        mints = left / 60 % 60;
        seconds = left % 60;
        if (timerText != null) timerText.Content = Format(hours, mints, seconds);
    }

    /// <summary>"H : MM : SS".</summary>
    public static string Format(int h, int m, int s) =>
        string.Create(null, stackalloc char[16], $"{h} : {m:00} : {s:00}");

    protected override void OnEnable()
    {
        // A reopened panel must not stack a second repeating tick on the first.
        CancelInvoke(tick);
        shownLeft = -1;
        Tick();
        // Read the clock a few times a second so the label turns over close to the real second.
        InvokeRepeating(tick, 0.25f, 0.25f);
    }

    protected override void OnDisable() => CancelInvoke(tick);
}
