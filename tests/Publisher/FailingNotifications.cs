using Quorvale.Engine.App;

namespace Quorvale.Tests.Publisher;

/// <summary>A notification service that fails the operations it is told to, and otherwise records.</summary>
internal sealed class FailingNotifications(bool cancelFails, bool scheduleFails) : INotificationService
{
    public RecordedNotifications Record { get; } = new();

    public void Cancel(int id)
    {
        if (cancelFails) throw new NotificationException("stand-in cancel refused");
        Record.Cancel(id);
    }

    public void Schedule(NotificationParameters parameters)
    {
        if (scheduleFails) throw new NotificationException("stand-in schedule refused");
        Record.Schedule(parameters);
    }
}
