namespace Quorvale.Engine.App;

/// <summary>One local notification as handed to the service. Unset fields keep these defaults.</summary>
public sealed record NotificationParameters
{
    public int Id { get; init; }

    public TimeSpan Delay { get; init; }

    public string Title { get; init; } = "";

    public string Message { get; init; } = "";

    public string Ticker { get; init; } = "";

    public bool Sound { get; init; }

    public bool Vibrate { get; init; }

    /// <summary>Alternating off and on times in milliseconds.</summary>
    public IReadOnlyList<long> VibrationPattern { get; init; } = [];

    public bool Light { get; init; }

    public int LightOnMs { get; init; }

    public int LightOffMs { get; init; }

    public Color LightColor { get; init; } = Color.White;

    /// <summary>An icon of the service itself, such as "star"; empty for the service's default.</summary>
    public string SmallIcon { get; init; } = "";

    public Color SmallIconColor { get; init; } = Color.Clear;

    /// <summary>An icon resource of the application.</summary>
    public string LargeIcon { get; init; } = "";

    /// <summary>The service may deliver a little late to save power.</summary>
    public bool InexactTiming { get; init; }

    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;

    /// <summary>Handed back to the application when the player opens the notification.</summary>
    public string CallbackData { get; init; } = "";

    public bool Repeat { get; init; }
}
