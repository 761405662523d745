using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The settings popup's publisher elements, which the host decides about: the support mailbox under
/// the title, and the privacy policy and deleting the player's data in the privacy row.
/// </summary>
public static class SettingsAccountBuilder
{
    public const float MailY = 80f;
    private const float RowY = SettingsPopupBuilder.PrivacyRowY;

    public static void Build(GameObject settingsPopup)
    {
        var body = settingsPopup.Transform.Find("Panel/Body")!;
        var mail = Centred(body, "SupportMail", Top, new Vector2(0f, MailY), new Vector2(900f, 44f));
        Label(mail.Transform, "Text", Center, Vector2.Zero, new Vector2(900f, 44f), EmailManager.Caption, 28f, UiPalette.TextSoft);
        HostObjectsBuilder.Add<EmailManager>(mail);

        var policy = Button(body, "PolicyLinkButton", Top, new Vector2(-180f, RowY), new Vector2(240f, 84f), UiPalette.Teal,
            UiPalette.TealShadow, "POLICY", 34f, PlayClick);
        HostObjectsBuilder.Add<PolicyManager>(policy.GameObject);
        var delete = Button(body, "DeleteDataButton", Top, new Vector2(85f, RowY), new Vector2(270f, 84f), UiPalette.Red,
            UiPalette.RedShadow, "DELETE MY DATA", 28f, PlayClick);
        HostObjectsBuilder.Add<HWZhuXiao>(delete.GameObject);
    }

    private static void PlayClick() => Run.SoundManager.instance?.PlayButtonClickSound();
}
