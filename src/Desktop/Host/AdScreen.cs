using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Desktop.Host;

/// <summary>
/// A simulated ad over the game: a rewarded video that pays when it has run to the end (closing it
/// early pays nothing), or a short skippable ad. Counts real time, since the game is paused beneath.
/// </summary>
public sealed class AdScreen : Behaviour
{
    private const float EarnedNoticeSeconds = 0.8f;

    public float seconds = 5f;
    public bool rewarded;

    /// <summary>Runs once when a rewarded video has been watched to the end.</summary>
    public Action? onEarned;

    /// <summary>Runs once when the screen goes, by its close control or by itself.</summary>
    public Action? onClosed;

    public Text? countdownText;
    public Image? progressBar;

    private float elapsed;
    private int shownSeconds = -1;
    private bool finished;
    private bool closed;

    public bool Finished => finished;

    /// <summary>The close (or skip) control, and the end of the screen.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        var done = onClosed;
        onClosed = null;
        GameObject.Destroy(GameObject);
        done?.Invoke();
    }

    protected override void Update()
    {
        if (closed) return;
        elapsed += Time.UnscaledDeltaTime;
        if (finished)
        {
            if (elapsed >= seconds + EarnedNoticeSeconds) Close();
            return;
        }
        if (progressBar != null) progressBar.FillAmount = elapsed / seconds;
        var left = (int)MathF.Ceiling(seconds - elapsed);
        if (left != shownSeconds && left > 0)
        {
            shownSeconds = left;
            if (countdownText != null)
            {
                var number = left.ToString(CultureInfo.InvariantCulture);
                countdownText.Content = rewarded ? "Reward in " + number : "Closes in " + number;
            }
        }
        if (elapsed < seconds) return;
        finished = true;
        if (!rewarded)
        {
            Close();
            return;
        }
        if (countdownText != null) countdownText.Content = "Reward earned!";
        var earned = onEarned;
        onEarned = null;
        earned?.Invoke();
    }
}
