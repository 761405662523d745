using Quorvale.Engine.Bridge;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Publisher;

/// <summary>The support mailbox the host names, shown with the game's mail domain.</summary>
public sealed class EmailManager : HostConfiguredObject
{
    public const string Caption = "客服邮箱：";

    /// <summary>The label filled; a text among the object's children unless the scene sets another.</summary>
    public Text? EmailNum;

    protected override string Query => HostMethods.SetEmail;

    protected override string ReadyLine => "邮箱检测器已就绪";

    [HostCallback]
    public void setEmail(string value)
    {
        if (IsHide(value))
        {
            Hide();
            return;
        }
        if (EmailNum != null) EmailNum.Content = Caption + value + "@" + PublisherSettings.MailDomain;
    }

    protected override void Awake() => EmailNum ??= GetComponentInChildren<Text>(includeInactive: true);

    protected override void OnEnable()
    {
        // The mailbox is a label, not a control.
        var button = GetComponent<Button>();
        if (button != null) button.Enabled = false;
        base.OnEnable();
    }
}
