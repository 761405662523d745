using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.Ui;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.Ui.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The settings popup's account row, which the host decides about: the support mailbox, the
/// privacy policy and deleting the player's data.
/// </summary>
public static class SettingsAccountBuilder
{
    public const float RowY = 520f;

    public static void Build(GameObject settingsPopup)
    {
        var body = settingsPopup.Transform.Find("Panel/Body")!;
        var mail = Centred(body, "SupportMail", Top, new Vector2(-300f, RowY), new Vector2(640f, 70f));
        Label(mail.Transform, "Text", Center, Vector2.Zero, new Vector2(640f, 70f), EmailManager.Caption, 32f, UiPalette.TextSoft);
        HostObjectsBuilder.Add<EmailManager>(mail);

        var policy = Button(body, "PolicyLinkButton", Top, new Vector2(170f, RowY), new Vector2(260f, 84f), UiPalette.Blue,
            UiPalette.BlueShadow, "POLICY", 36f, PlayClick);
        HostObjectsBuilder.Add<PolicyManager>(policy.GameObject);
        var delete = Button(body, "DeleteDataButton", Top, new Vector2(470f, RowY), new Vector2(300f, 84f), UiPalette.Red,
            UiPalette.RedShadow, "DELETE MY DATA", 32f, PlayClick);
        HostObjectsBuilder.Add<HWZhuXiao>(delete.GameObject);
    }

    private static void PlayClick() => Run.SoundManager.instance?.PlayButtonClickSound();
}
