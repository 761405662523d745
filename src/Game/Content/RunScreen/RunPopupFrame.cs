using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>The frame the run's popups share: a shade over the run and a navy panel with a big title across its top.</summary>
public static class RunPopupFrame
{
    private const float TitleTop = 34f;

    /// <returns>The shade, the popup's root; <paramref name="panel"/> takes the content.</returns>
    public static GameObject Build(Transform root, string name, Vector2 size, float roundness, string title, float titleSize, Color titleColor,
        out Transform panel)
    {
        var popup = UiKit.Blocker(root, name, UiPalette.Dim);
        // Traced and on the popup stack; each popup says what its back key does (the pause reads its own).
        popup.AddComponent<Popup>();
        panel = UiKit.Shape(popup.Transform, "Panel", UiKit.Center, Vector2.Zero, size, UiPalette.HudPanel, ImageShape.Rounded, roundness,
            UiPalette.HudEdge).Transform;
        var height = titleSize * 1.2f;
        UiKit.Title(panel, "Title", UiKit.Top, new Vector2(0f, TitleTop + height * 0.5f), new Vector2(size.X - 60f, height), title,
            titleSize, titleColor);
        return popup;
    }
}
