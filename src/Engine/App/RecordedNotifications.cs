namespace Quorvale.Engine.App;

/// <summary>
/// A notification service that only keeps a list: what the headless host and tests use, so that no
/// run ever reaches the desktop's real one. Due times come from <see cref="Clock"/>.
/// </summary>
public sealed class RecordedNotifications : INotificationService
{
    private readonly List<(NotificationParameters Parameters, DateTime Due)> pending = new();

    /// <summary>Scheduled and not cancelled, in the order scheduled.</summary>
    public IReadOnlyList<(NotificationParameters Parameters, DateTime Due)> Pending => pending;

    public void Cancel(int id) => pending.RemoveAll(p => p.Parameters.Id == id);

    public void Schedule(NotificationParameters parameters) => pending.Add((parameters, Clock.Now + parameters.Delay));
}
