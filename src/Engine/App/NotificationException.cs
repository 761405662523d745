namespace Quorvale.Engine.App;

/// <summary>The notification service could not cancel or schedule.</summary>
public sealed class NotificationException(string message, Exception? inner = null) : Exception(message, inner);
