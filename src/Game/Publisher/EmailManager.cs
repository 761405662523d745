using Quorvale.Engine.UI;

namespace Quorvale.Game.Publisher;

/// <summary>The support mailbox the host names, shown with the game's mail domain.</summary>
public sealed class EmailManager : HostConfiguredLabel
{
    public const string Caption = "客服邮箱：";

    protected override string Query => HostMethods.SetEmail;

    protected override string ReadyLine => "邮箱检测器已就绪";

    protected override string Format(string value) => Caption + value + "@" + PublisherSettings.MailDomain;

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
