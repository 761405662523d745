using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Ui;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.Ui.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>A small bar low on the screen (the menu, the run) that says progress is not being saved.</summary>
public static class UnsavedNoticeBuilder
{
    public static void Build(Transform canvas)
    {
        var notice = new GameObject("UnsavedNotice").AddComponent<UnsavedNotice>();
        var panel = Centred(canvas, "UnsavedBar", Bottom, new Vector2(0f, -250f), new Vector2(1100f, 64f));
        var back = Paint(panel, UiPalette.Dim, ImageShape.Rounded, 0.5f);
        back.Outline = UiPalette.Red;
        notice.message = Label(panel.Transform, "Message", Center, Vector2.Zero, new Vector2(1060f, 48f), UnsavedNotice.Lead, 30f, UiPalette.Text);
        notice.panel = panel;
        panel.SetActive(false);
    }
}
