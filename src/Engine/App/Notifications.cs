namespace Quorvale.Engine.App;

/// <summary>The platform's notification service; a recording stand-in until the desktop puts in its own.</summary>
public static class Notifications
{
    public static INotificationService Service { get; set; } = new RecordedNotifications();

    internal static void Reset() => Service = new RecordedNotifications();
}
