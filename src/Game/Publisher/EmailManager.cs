using Quorvale.Engine.UI;

namespace Quorvale.Game.Publisher;

/// <summary>The support mailbox the host names, shown with the game's mail domain.</summary>
public sealed class EmailManager : HostConfiguredLabel
{
    public const string Caption = "客服邮箱：";

    protected override string Query => HostMethods.SetEmail;

    protected override string ReadyLine => "邮箱检测器已就绪";

    // The host gives the same mailbox each time the settings open: the line is made again only when it or the domain changes.
    private string? formattedFor;
    private string? formattedDomain;
    private string formatted = "";

    protected override string Format(string value)
    {
        if (value == formattedFor && PublisherSettings.MailDomain == formattedDomain) return formatted;
        formattedFor = value;
        formattedDomain = PublisherSettings.MailDomain;
        formatted = Caption + value + "@" + formattedDomain;
        return formatted;
    }

    // A text among the object's children, unless the scene set another.
    protected override void Awake() => EmailNum ??= GetComponentInChildren<Text>(includeInactive: true);

    protected override void OnEnable()
    {
        // The mailbox is a label, not a control.
        var button = GetComponent<Button>();
        if (button != null) button.Enabled = false;
        base.OnEnable();
    }
}
