/*
 * Checks the daily reminder by loading the real menu, or a scene with one reminder object, and
 * reading what the notification service holds afterwards. Each menu start cancels the pending
 * reminder and, if the switch is on, schedules a new one, so no more than one is ever expected.
 * The clock and the service must be in place before the scene loads, because the reminder is
 * scheduled as the scene starts. The failure test installs its own service and reads that one's
 * record instead of Recorded.
 */
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Game.Content.Menu;
using Quorvale.Game.Progress;
using Quorvale.Game.Publisher;
using Quorvale.Tests.GameState;
using Xunit;

namespace Quorvale.Tests.Publisher;

public class DailyNotificationTests
{
    /// <summary>
    /// Looked up at each read, so it follows whichever service is current. The cast throws if that
    /// is another type, as it is in the failure test.
    /// </summary>
    private static RecordedNotifications Recorded => (RecordedNotifications)Notifications.Service;

    /// <summary>
    /// The overlay game's clock runs on with game time, so a reminder set a few frames after the
    /// load falls slightly late. It may be up to a second late but not early.
    /// </summary>
    private static void AssertDue(DateTime expected, DateTime due) =>
        Assert.InRange((due - expected).TotalSeconds, 0.0, 1.0);

    [Fact]
    public void EachMenuStartPushesTheOneReminderPastItself()
    {
        using var game = new OverlayGame().Load("MainMenu");
        AssertDue(OverlayGame.Noon.AddHours(24), Assert.Single(Recorded.Pending).Due);

        // Moves the start from 12:00 to 13:00, so the due time must move from 24 to 25 hours after
        // noon. A single pending entry shows that the old one was replaced.
        game.SetClock(OverlayGame.Noon.AddHours(1));
        game.Load("MainMenu");

        var (parameters, due) = Assert.Single(Recorded.Pending);
        AssertDue(OverlayGame.Noon.AddHours(25), due);
        Assert.Equal(1234, parameters.Id);
        Assert.Equal(TimeSpan.FromHours(24), parameters.Delay);
        Assert.Equal("Quorvale Run", parameters.Title);
        Assert.Equal(DailyReminderSetup.Message, parameters.Message);
        Assert.Equal(DailyReminderSetup.Message, parameters.Ticker);
        Assert.Equal([500L, 500, 500, 500, 500, 500], parameters.VibrationPattern);
        Assert.Equal(NotificationImportance.Highest, parameters.Importance);
        Assert.StartsWith("notification created at ", parameters.CallbackData, StringComparison.Ordinal);
        // Two loads give two cancels: the first start cancels too, with nothing pending yet.
        Assert.Equal(2, game.Host.LogLines.FindAll(l => l == "Notification: Daily Notification Canceled.").Count);
        Assert.Equal(2, game.Host.LogLines.FindAll(l => l == "Notification: Scheduled Success.").Count);
    }

    /// <summary>
    /// The clock here returns a fixed moment and does not follow game time, so the due time can be
    /// compared exactly.
    /// </summary>
    [Fact]
    public void ZeroHoursIsDueAtOnce()
    {
        using var fixture = new GameFixture("Reminder", static () =>
        {
            var reminder = new GameObject("DailyNotification").AddComponent<DailyNotification>();
            reminder.Hours = 0;
            reminder.MessageText = "now";
        });
        var now = new DateTime(2026, 6, 1, 8, 30, 0, DateTimeKind.Local);
        Clock.Use(() => now);
        fixture.Host.Load("Reminder");
        fixture.Host.Frame(2);

        Assert.Equal(now, Assert.Single(Recorded.Pending).Due);
    }

    /// <summary>
    /// A refused cancel does not stop the scheduling that follows, so one reminder is still
    /// recorded. A refused schedule leaves none. Each failure has its own log line.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Notification: Exception in Scheduling...", 1)]
    [InlineData(false, true, "Notification: Exception in Creating...", 0)]
    public void AFailingServiceIsLoggedAndTheMenuGoesOn(bool cancelFails, bool scheduleFails, string line, int scheduled)
    {
        using var game = new OverlayGame();
        var service = new FailingNotifications(cancelFails, scheduleFails);
        // Installed once the game exists and before the menu loads, so that the menu's start meets
        // the failing service.
        Notifications.Service = service;
        using var trace = new TraceCapture();
        game.Load("MainMenu");
        game.Host.Frame(30);

        var logged = Assert.Single(game.Host.LogLines, l => l.StartsWith(line, StringComparison.Ordinal));
        // The text comes from the exception thrown by FailingNotifications, which shows that the
        // reason reaches the log.
        Assert.Contains("stand-in", logged, StringComparison.Ordinal);
        // The reason on one line, not the exception's stack.
        Assert.DoesNotContain('\n', logged);
        Assert.Equal(scheduled, service.Record.Pending.Count);
        Assert.Contains(trace.Events("reminder"), e => e.GetProperty("kind").GetString() == "error");
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
        Assert.NotNull(game.Host.FindObject<MainMenu>());
    }

    [Fact]
    public void TheSettingsSwitchTurnsTheReminderOffAndOnAtOnce()
    {
        using var game = new OverlayGame().Load("MainMenu");
        game.Host.Click("Canvas/HUD/SettingsButton");
        // Gives the popup time to open before its toggle is clicked.
        game.Host.Frame(70);
        Assert.Single(Recorded.Pending);

        game.Host.Click("Canvas/SettingsPopup/Panel/Body/DailyReminderToggle");
        game.Host.Frame(2);
        Assert.Empty(Recorded.Pending);
        // The default passed is true, so false proves that the switch was written and is not just
        // missing.
        Assert.False(StoredBool.Get(DailyNotification.SwitchKey, true));
        game.Host.Click("Canvas/SettingsPopup/Close");
        game.Host.Frame(2);

        // Switched off, a start only cancels.
        game.Load("MainMenu");
        Assert.Empty(Recorded.Pending);
        Assert.Contains("Notification: Daily Notification Canceled.", game.Host.LogLines);

        // Loading the menu rebuilt it with the popup closed, so it has to be opened again before
        // the toggle can be reached.
        game.Host.Click("Canvas/HUD/SettingsButton");
        game.Host.Frame(70);
        game.Host.Click("Canvas/SettingsPopup/Panel/Body/DailyReminderToggle");
        game.Host.Frame(2);
        Assert.Single(Recorded.Pending);
    }
}
