using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;

namespace Quorvale.Game.Replay;

/// <summary>
/// BEST RUN's popup: the best score and the ten best kept runs (score, coins, runner, date) with
/// WATCH and EXPORT on each, a race against the best run's ghost and the day's run.
/// </summary>
public sealed class RecordsPopup : Behaviour
{
    // Made once: a method group passed to Invoke or CancelInvoke is a new delegate on every call.
    private readonly Action hideNotice;

    public RecordsPopup() => hideNotice = HideNotice;

    private const float NoticeSeconds = 4f;

    public RecordRow[] rows = [];
    public Text? bestText;
    public Text? emptyText;
    public Text? noticeText;
    public GameObject? raceButton;

    /// <summary>The characters' names, in character-index order.</summary>
    public string[] characterNames = [];

    private List<RunRecording> runs = new();
    // The kept runs as last listed: opening the popup again in the same menu reads no files while they stay.
    private int listedChanges = -1;

    public IReadOnlyList<RunRecording> Runs => runs;

    /// <summary>Opens the popup over the menu with the kept runs as they are now.</summary>
    public void Open()
    {
        if (!MainMenu.PopIn(GameObject)) return;
        Refresh();
    }

    public void Close()
    {
        SoundManager.instance?.PlayButtonClickSound();
        GameObject.SetActive(false);
        MainMenu.isPopupOpen = false;
    }

    public void Refresh()
    {
        if (listedChanges != RecordStore.Changes)
        {
            listedChanges = RecordStore.Changes;
            runs = RecordStore.List();
            for (var i = 0; i < rows.Length; i++) Fill(rows[i], i < runs.Count ? runs[i] : null, i);
        }
        ShowBest();
        emptyText?.GameObject.SetActive(runs.Count == 0);
        raceButton?.SetActive(runs.Count > 0);
        noticeText?.GameObject.SetActive(false);
    }

    private void ShowBest()
    {
        if (bestText == null) return;
        Span<char> best = stackalloc char[32];
        "BEST ".CopyTo(best);
        GameManager.bestScore.TryFormat(best[5..], out var digits, default, CultureInfo.InvariantCulture);
        " m".CopyTo(best[(5 + digits)..]);
        bestText.SetCharacters(best[..(7 + digits)]);
    }

    /// <summary>WATCH on row <paramref name="index"/>: the run plays again in place of the menu.</summary>
    public void Watch(int index)
    {
        if (index >= runs.Count) return;
        SoundManager.instance?.PlayButtonClickSound();
        ReplayLauncher.Watch(runs[index]);
    }

    /// <summary>EXPORT on row <paramref name="index"/>: a copy of the recording where the player can find it.</summary>
    public void Export(int index)
    {
        if (index >= runs.Count) return;
        SoundManager.instance?.PlayButtonClickSound();
        var path = RecordStore.Export(runs[index]);
        Notice(path != null ? $"Saved: {path}" : "The run could not be saved (see the log).");
    }

    /// <summary>A run on the best run's track, with its ghost to beat.</summary>
    public void RaceBest()
    {
        if (runs.Count == 0) return;
        SoundManager.instance?.PlayButtonClickSound();
        RunChoice.ChooseGhost(runs[0]);
        SceneManager.LoadScene("GamePlay");
    }

    /// <summary>The day's run: the same track for everyone today.</summary>
    public void PlayDaily()
    {
        SoundManager.instance?.PlayButtonClickSound();
        RunChoice.ChooseDaily();
        SceneManager.LoadScene("GamePlay");
    }

    private void Fill(RecordRow row, RunRecording? run, int index)
    {
        row.root?.SetActive(run != null);
        if (run == null) return;
        Set(row.rank, (index + 1).ToString(CultureInfo.InvariantCulture));
        Set(row.score, $"{run.End.Score.ToString(CultureInfo.InvariantCulture)} m");
        Set(row.coins, run.End.Coins.ToString(CultureInfo.InvariantCulture));
        var name = run.Character < characterNames.Length ? characterNames[run.Character] : "?";
        if (run.Daily) name += " · daily";
        if (run.SpeedPercent < 100) name += $" · {run.SpeedPercent.ToString(CultureInfo.InvariantCulture)} %";
        Set(row.runner, name);
        Set(row.date, run.Started.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
    }

    private void Notice(string text)
    {
        if (noticeText == null) return;
        noticeText.Content = text;
        noticeText.GameObject.SetActive(true);
        CancelInvoke(hideNotice);
        Invoke(hideNotice, NoticeSeconds);
    }

    private void HideNotice() => noticeText?.GameObject.SetActive(false);

    private static void Set(Text? label, string value)
    {
        if (label != null) label.Content = value;
    }
}
