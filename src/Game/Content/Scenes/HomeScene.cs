using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Overlay;
using Quorvale.Game.Content.UI;

namespace Quorvale.Game.Content.Scenes;

/// <summary>
/// The scene "Home": the menu's street, dimmed, behind the rewards overlay, and the back key to
/// the menu. The overlay outlives the scene; a later visit's copy replaces it.
/// </summary>
public static class HomeScene
{
    public static void Build()
    {
        PersistentObjects.Build();
        Menu.MenuBackdrop.Build();
        var shade = new GameObject("HomeShade");
        shade.AddComponent<Canvas>().SortOrder = AdMoreBuilder.SortOrder - 1;
        UiKit.Blocker(shade.Transform, "Dim", UiPalette.Dim);
        new GameObject("BackKey").AddComponent<BackKeyToMenu>();
        AdMoreBuilder.Build();
    }
}
