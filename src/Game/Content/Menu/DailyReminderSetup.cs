using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.Ui.UiKit;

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
        var row = Centred(body, "DailyReminderToggle", TopRight, new Vector2(-230f, y), new Vector2(240f, 100f));
        var toggle = row.AddComponent<Toggle>();
        SettingsPopupBuilder.SwitchFace(row.Transform, "Off", false);
        toggle.Checkmark = SettingsPopupBuilder.SwitchFace(row.Transform, "On", true);
        toggle.SetIsOnWithoutNotify(DailyNotification.SwitchedOn);
        toggle.ValueChanged += DailyNotification.Switch;
        return toggle;
    }
}
