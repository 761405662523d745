using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The menu's publisher elements the host decides about: the game's name on the title, the
/// more-games button, and an event badge the host can switch on.
/// </summary>
public static class HostObjectsBuilder
{
    public const string TitleName = "GameNameTitle";
    public const string BadgeText = "NEW EVENT!";

    public static void Build(Transform hud)
    {
        var title = hud.Find(TitleName)!;
        title.Find("Face")!.GameObject.AddComponent<TitleFace>();
        Add<GameName>(title.GameObject);
        Add<MoreGameManager>(hud.Find("MoreGamesButton")!.GameObject);

        var holder = Centred(hud, "PromoEvent", Bottom, new Vector2(330f, -235f), new Vector2(280f, 76f));
        var badge = Stretch(holder.Transform, "PromoBadge");
        Paint(badge, UiPalette.Red, ImageShape.Rounded, 0.5f).Outline = Color.White;
        Label(badge.Transform, "Text", Center, new Vector2(0f, 2f), new Vector2(280f, 76f), BadgeText, 36f, UiPalette.Text);
        badge.SetActive(false);
        holder.AddComponent<BrannixEventByAnd>().ue = () => badge.SetActive(true);
    }

    /// <summary>Adds a member the way the scene editor does, which logs its ready line.</summary>
    public static T Add<T>(GameObject go) where T : HostConfiguredObject, new()
    {
        var member = go.AddComponent<T>();
        member.Reset();
        return member;
    }
}
