using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Game.Progress;

namespace Quorvale.Game.Publisher;

/// <summary>
/// Keeps one reminder scheduled with the platform's notifications: each start cancels the last one
/// and schedules a new one <see cref="Hours"/> ahead, so a player who comes back in time never sees
/// it. With the "Daily reminder" switch off, the start only cancels.
/// </summary>
public sealed class DailyNotification : Behaviour
{
    /// <summary>The same id every time, so the next start finds the reminder to cancel.</summary>
    public const int NotificationId = 1234;

    /// <summary>The settings switch, a stored boolean, on when absent.</summary>
    public const string SwitchKey = "DailyReminder";

    public int Hours = 24;
    public string MessageText = "";

    public static bool SwitchedOn => StoredBool.Get(SwitchKey, true);

    protected override void Start() => Replace();

    /// <summary>Cancels the scheduled reminder and, while the switch is on, schedules the next one.</summary>
    public void Replace()
    {
        var service = Notifications.Service;
        try
        {
            service.Cancel(NotificationId);
            Log.Write("Notification: Daily Notification Canceled.");
            Trace.Emit("reminder", TraceField.Of("kind", "cancelled"));
        }
        catch (Exception e)
        {
            Failed("Notification: Exception in Scheduling...", e);
        }
        if (!SwitchedOn) return;
        try
        {
            var parameters = Parameters();
            service.Schedule(parameters);
            Log.Write("Notification: Scheduled Success.");
            Trace.Emit("reminder", TraceField.Of("kind", "scheduled"), TraceField.Of("seconds", parameters.Delay.TotalSeconds),
                TraceField.Of("due", (Clock.Now + parameters.Delay).ToString("s", CultureInfo.InvariantCulture)));
        }
        catch (Exception e)
        {
            Failed("Notification: Exception in Creating...", e);
        }
    }

    /// <summary>Stores the switch and applies it at once to the reminder of the loaded scene.</summary>
    public static void Switch(bool on)
    {
        StoredBool.Set(SwitchKey, on);
        World.FindObjectOfType<DailyNotification>()?.Replace();
    }

    public NotificationParameters Parameters() => new()
    {
        Id = NotificationId,
        Delay = TimeSpan.FromSeconds(Hours * 3600L),
        Title = AppServices.ProductName,
        Message = MessageText,
        Ticker = MessageText,
        Sound = true,
        Vibrate = true,
        VibrationPattern = [500, 500, 500, 500, 500, 500],
        Light = true,
        LightOnMs = 1000,
        LightOffMs = 1000,
        LightColor = Color.Red,
        SmallIcon = "star",
        SmallIconColor = new Color(0f, 0.5f, 0f, 1f),
        LargeIcon = "app_icon",
        InexactTiming = true,
        Importance = NotificationImportance.Highest,
        CallbackData = "notification created at " + Clock.Now,
        Repeat = false,
    };

    private static void Failed(string line, Exception e)
    {
        // The reason, not the stack: a missing service manager is an expected state of the machine.
        Log.Write(line + e.Message);
        Trace.Emit("reminder", TraceField.Of("kind", "error"), TraceField.Of("text", e.Message));
    }
}
