using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>A small bar that says progress is not being saved: low on the menu, under the counters in a run.</summary>
public static class UnsavedNoticeBuilder
{
    /// <summary>Low on the menu screen, clear of its buttons.</summary>
    public static void Build(Transform canvas) => Build(canvas, Bottom, new Vector2(0f, -250f));

    /// <summary>At <paramref name="offset"/> from the canvas point <paramref name="anchor"/>.</summary>
    public static void Build(Transform canvas, Vector2 anchor, Vector2 offset)
    {
        var notice = new GameObject("UnsavedNotice").AddComponent<UnsavedNotice>();
        var panel = Centred(canvas, "UnsavedBar", anchor, offset, new Vector2(1100f, 64f));
        var back = Paint(panel, UiPalette.Dim, ImageShape.Rounded, 0.5f);
        back.Outline = UiPalette.Red;
        notice.message = Label(panel.Transform, "Message", Center, Vector2.Zero, new Vector2(1060f, 48f), UnsavedNotice.Lead, 30f, UiPalette.Text);
        notice.panel = panel;
        panel.SetActive(false);
    }
}
