using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>The death's flash over the whole screen and the links the death reaction needs: the camera and the offer it holds back.</summary>
public static class DeathReactionBuilder
{
    private static readonly Color FlashColor = Color.FromHex("#FFF1E8");

    public static DeathReaction Build(Transform root, GameObject mainCamera)
    {
        var host = new GameObject("DeathReaction", root);
        var reaction = host.AddComponent<DeathReaction>();
        var flash = UiKit.Paint(UiKit.Stretch(root, "DeathFlash"), FlashColor.WithAlpha(0f), ImageShape.Rectangle, 0f);
        flash.GameObject.SetActive(false);
        reaction.flash = flash;
        reaction.cameraTransform = mainCamera.Transform;
        reaction.follow = mainCamera.GetComponent<PlayerFollowCamera>();
        return reaction;
    }

    /// <summary>The offer's shade and panel, which the reaction shows once the fall has been seen.</summary>
    public static void HoldBack(DeathReaction reaction, SaveMePopUp offer)
    {
        var popup = offer.saveMePopUp;
        if (popup == null) return;
        reaction.offerPanel = popup.Transform.Find("Panel")?.GameObject;
        reaction.offerShade = popup.GetComponent<Image>();
        reaction.offerShadeColor = reaction.offerShade?.Color ?? UiPalette.Dim;
    }
}
