using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Publisher;

namespace Quorvale.Game.Content.Menu;

/// <summary>The menu's daily reminder and its switch in the settings popup.</summary>
public static class DailyReminderSetup
{
    public const string Message = "Your runner is waiting! Sign in for today's coins and take a free spin of the lucky wheel.";

    public static DailyNotification BuildReminder()
    {
        var reminder = new GameObject("DailyNotification").AddComponent<DailyNotification>();
        reminder.Hours = 24;
        reminder.MessageText = Message;
        return reminder;
    }

    /// <summary>The "Daily reminder" row of the settings popup, <paramref name="y"/> from the top of its body.</summary>
    public static Toggle BuildSwitch(Transform body, float y)
    {
        SettingsPopupBuilder.RowLabel(body, "DailyReminderLabel", y, "DAILY REMINDER");
        var toggle = SettingsPopupBuilder.SwitchRow(body, "DailyReminderToggle", y);
        toggle.SetIsOnWithoutNotify(DailyNotification.SwitchedOn);
        toggle.ValueChanged += DailyNotification.Switch;
        return toggle;
    }
}
