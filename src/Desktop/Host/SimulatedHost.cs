using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Bridge;
using Quorvale.Engine.UI;
using Quorvale.Game.Publisher;

namespace Quorvale.Desktop.Host;

/// <summary>
/// The publisher's host activity as the desktop build plays it: ads are screens drawn over the game
/// (a rewarded video pays through RVCallBack on "ADSS" only when it has run to the end), exit quits,
/// data clearing asks first, and the configuration queries answer from <see cref="HostSettings"/>.
/// While one of its screens is up the game stands still, as an app does behind another activity.
/// </summary>
public sealed class SimulatedHost : IHost
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 1000;

    private GameObject? overlay;
    private Behaviour? current;
    private float resumeTimeScale = 1f;

    public SimulatedHost(HostSettings settings) => Settings = settings;

    public HostSettings Settings { get; }

    /// <summary>The store file deleted by "CleanPackageData"; null: only its keys are.</summary>
    public string? StoreFile { get; init; }

    /// <summary>Run after a data wipe has reset the game, to set the launch up again.</summary>
    public Action? AfterWipe { get; init; }

    /// <summary>The screen on show (an <see cref="AdScreen"/> or a <see cref="ConfirmScreen"/>), if any.</summary>
    public Behaviour? Current => Component.IsAlive(current) ? current : null;

    /// <summary>Makes a simulated host, answering from <paramref name="settingsFile"/> (defaults when absent), the game's host.</summary>
    public static SimulatedHost Install(string? settingsFile) => Install(HostSettings.Load(settingsFile));

    public static SimulatedHost Install(HostSettings settings, string? storeFile = null, Action? afterWipe = null)
    {
        var host = new SimulatedHost(settings) { StoreFile = storeFile, AfterWipe = afterWipe };
        HostBridge.Host = host;
        return host;
    }

    public string Call(string method, ReadOnlySpan<string> args)
    {
        switch (method)
        {
            case HostMethods.ShowAD_JL:
                Show(HostScreens.Video(Canvas(), "RewardedVideo", "Sponsored video", Settings.RewardedSeconds, rewarded: true), pays: true);
                break;
            case HostMethods.ShowTestJL:
                // A test video runs like a real one but has no reward of its own to report.
                Show(HostScreens.Video(Canvas(), "TestVideo", "Test video", Settings.RewardedSeconds, rewarded: true), pays: false);
                break;
            case HostMethods.ShowAD_YS:
            case HostMethods.ShowAD_Panel:
                Show(HostScreens.Interstitial(Canvas(), Settings.AdSeconds), pays: false);
                break;
            case HostMethods.StartGame:
                break;
            case HostMethods.GameExit:
                AppServices.Quit();
                break;
            case HostMethods.CleanPackageData:
                AskToClear();
                break;
            case HostMethods.Policy:
                Open(Settings.PolicyUrl, "privacy policy");
                break;
            case HostMethods.MoreGame:
                Open(Settings.MoreGamesUrl, "more games");
                break;
            default:
                if (HostMethods.IsQuery(method)) Answer(method, args);
                else Log.Write($"SimulatedHost: no host method {method}; ignored.");
                break;
        }
        return "";
    }

    /// <summary>The answer of a configuration query, for the object named by the game, on the query's own callback.</summary>
    private void Answer(string method, ReadOnlySpan<string> args)
    {
        var target = args.Length > 0 ? args[0] : "";
        if (string.IsNullOrWhiteSpace(target))
        {
            Log.Write($"SimulatedHost: {method} names no object to answer; ignored.");
            return;
        }
        // The callback comes from the query, not from the arguments: the game cannot make the host call anything else.
        HostBridge.SendMessage(target, HostMethods.CallbackOf(method), AnswerTo(method));
    }

    private string AnswerTo(string method) => method switch
    {
        HostMethods.SetGameName => Settings.GameName,
        HostMethods.SetEmail => Settings.Email,
        HostMethods.SetPolicy => Settings.Policy,
        HostMethods.SetMoreGame => Settings.MoreGame,
        HostMethods.SetZhuXiao => Settings.ZhuXiao,
        _ => Settings.BrannixEvent,
    };

    private void Show(AdScreen screen, bool pays)
    {
        if (pays) screen.onEarned = static () => HostBridge.SendMessage(HostMethods.RewardReceiver, HostMethods.RewardCallback, "");
        screen.onClosed = () => Closed(screen);
        Present(screen);
    }

    private void AskToClear()
    {
        var screen = HostScreens.ConfirmClear(Canvas());
        screen.onConfirmed = () => PlayerDataWipe.Run(StoreFile, AfterWipe);
        screen.onClosed = () => Closed(screen);
        Present(screen);
    }

    /// <summary>One screen at a time: a new one replaces the one on show. The game's time stops beneath it.</summary>
    private void Present(Behaviour screen)
    {
        var previous = Current;
        if (previous != null)
        {
            current = null;
            Dismiss(previous);
        }
        else
        {
            resumeTimeScale = Time.TimeScale;
        }
        current = screen;
        Time.TimeScale = 0f;
    }

    private void Closed(Behaviour screen)
    {
        if (current != screen) return;
        current = null;
        Time.TimeScale = resumeTimeScale;
    }

    /// <summary>Takes a replaced screen away without its answer: a replaced video pays nothing.</summary>
    private static void Dismiss(Behaviour screen)
    {
        if (screen is AdScreen ad)
        {
            ad.onEarned = null;
            ad.onClosed = null;
        }
        else if (screen is ConfirmScreen question)
        {
            question.onConfirmed = null;
            question.onClosed = null;
        }
        GameObject.Destroy(screen.GameObject);
    }

    private Transform Canvas()
    {
        if (overlay == null || overlay.IsDestroyed)
        {
            overlay = new GameObject("SimulatedHost");
            // The canvas takes its drawing place when enabled, so its order is set while it is off.
            overlay.SetActive(false);
            overlay.AddComponent<Canvas>().SortOrder = SortOrder;
            overlay.SetActive(true);
            GameObject.DontDestroyOnLoad(overlay);
        }
        return overlay.Transform;
    }

    private static void Open(string address, string what)
    {
        if (string.IsNullOrEmpty(address))
        {
            Log.Write($"SimulatedHost: no {what} address is configured.");
            return;
        }
        AppServices.OpenUrl(address);
    }
}
