namespace Quorvale.Engine.App;

/// <summary>
/// The platform's local notifications. Both operations throw <see cref="NotificationException"/>
/// (or the platform's own error) when the service cannot do what was asked.
/// </summary>
public interface INotificationService
{
    /// <summary>Removes the notification with this id, scheduled or shown; an id with none is no error.</summary>
    void Cancel(int id);

    /// <summary>Schedules one notification; it is due <see cref="NotificationParameters.Delay"/> from now.</summary>
    void Schedule(NotificationParameters parameters);
}
