using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The menu's way into the rewards screen "Home": a button under the settings button.</summary>
public static class DailyRewardsButtonBuilder
{
    public static void Build(Transform hud) =>
        Button(hud, "DailyRewardsButton", TopRight, new Vector2(-190f, 210f), new Vector2(300f, 100f), UiPalette.Amber,
                UiPalette.AmberShadow, "DAILY REWARDS", 34f, static () =>
                {
                    if (!MainMenu.isPopupOpen) SceneManager.LoadScene("Home");
                });
}
