using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Replay;

/// <summary>
/// The viewer's bar over a replay: what is playing, PAUSE, 2× and LEAVE, and what became of the
/// replay (over, or not the same run any more). The player's keys and clicks reach only this bar
/// while a replay plays: Space or P pauses, F or 2 doubles the speed, Escape leaves.
/// </summary>
public sealed class ReplayBar : Behaviour
{
    public Text? statusText;

    /// <summary>The pill behind the status line, shown only while there is something to say.</summary>
    public GameObject? statusPill;
    public Text? pauseLabel;
    public Text? speedLabel;
    public RectTransform? pauseButton;
    public RectTransform? speedButton;
    public RectTransform? leaveButton;

    private ReplayVerdict shownVerdict = (ReplayVerdict)(-1);
    private bool shownPaused;
    private int shownSpeed;

    public static ReplayBar? Current { get; private set; }

    public static void ResetState() => Current = null;

    /// <summary>A key the player pressed during the replay.</summary>
    public static void Key(Key key)
    {
        var bar = Current;
        var session = ReplaySession.Current;
        if (bar == null || session == null) return;
        switch (key)
        {
            case Engine.Key.Space or Engine.Key.P or Engine.Key.GamepadSouth: bar.TogglePause(); break;
            case Engine.Key.F or Engine.Key.Alpha2 or Engine.Key.Tab: session.ToggleSpeed(); break;
            case Engine.Key.Escape or Engine.Key.Backspace or Engine.Key.GamepadEast: ReplayLauncher.Leave(); break;
        }
        bar.ShowNow(session);
    }

    /// <summary>A click of the player's during the replay, at a screen pixel.</summary>
    public static void Press(Vector2 screen)
    {
        var bar = Current;
        var session = ReplaySession.Current;
        if (bar == null || session == null) return;
        if (Hit(bar.pauseButton, screen)) bar.TogglePause();
        else if (Hit(bar.speedButton, screen)) session.ToggleSpeed();
        else if (Hit(bar.leaveButton, screen)) ReplayLauncher.Leave();
        bar.ShowNow(session);
    }

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    protected override void LateUpdate()
    {
        var session = ReplaySession.Current;
        if (session == null) return;
        // A run that no longer goes as recorded stops where it parts, rather than playing on as another run.
        if (session.Verdict == ReplayVerdict.Differs) session.Paused = true;
        Show(session);
    }

    // A paused replay runs no frames: the bar is laid out and says what changed at once.
    private void ShowNow(ReplaySession session)
    {
        Show(session);
        UiWorld.Layout();
    }

    private void Show(ReplaySession session)
    {
        if (session.Verdict == shownVerdict && session.Paused == shownPaused && session.Speed == shownSpeed) return;
        shownVerdict = session.Verdict;
        shownPaused = session.Paused;
        shownSpeed = session.Speed;
        if (pauseLabel != null) pauseLabel.Content = session.Paused ? "PLAY" : "PAUSE";
        if (speedLabel != null) speedLabel.Content = session.Speed == 2 ? "1×" : "2×";
        var status = Status(session);
        if (statusText != null) statusText.Content = status;
        statusPill?.SetActive(status.Length > 0);
    }

    private void TogglePause()
    {
        var session = ReplaySession.Current;
        if (session == null || session.Verdict == ReplayVerdict.Differs) return;
        session.TogglePause();
    }

    private static string Status(ReplaySession session) => session.Verdict switch
    {
        ReplayVerdict.Differs => session.Problem ?? "",
        ReplayVerdict.Matched => "Replay over: the run went as recorded.",
        _ when session.Paused => "Paused",
        _ when session.Speed == 2 => "Playing at 2×",
        _ => "",
    };

    private static bool Hit(RectTransform? button, Vector2 screen) =>
        button != null && button.GameObject.ActiveInHierarchy && button.ScreenRect.Contains(screen);
}
