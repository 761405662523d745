using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Ui;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;
using static Quorvale.Game.Content.Ui.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The Controls page over the settings popup's body, and the button in the settings that opens it.</summary>
public static class ControlsPageBuilder
{
    public const string FixedControls =
        "Escape always pauses and goes back.  F11: fullscreen.  F12: screenshot.\n" +
        "Touch: swipes and the corner buttons.  Pad: D-pad, South jumps, stick steers, Start pauses.";

    private const float FirstRow = 175f;
    private const float RowGap = 70f;

    public static ControlsPage Build(Transform body, Transform buttonParent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var pageObject = SettingsPopupBuilder.SubPage(body, "ControlsPage", "CONTROLS");
        var page = pageObject.AddComponent<ControlsPage>();
        var t = pageObject.Transform;
        for (var a = 0; a < KeyBindings.Actions.Length; a++) Row(t, page, KeyBindings.Actions[a], FirstRow + RowGap * a);
        var below = FirstRow + RowGap * KeyBindings.Actions.Length;
        Label(t, "Fixed", Top, new Vector2(0f, below + 10f), new Vector2(1220f, 80f), FixedControls, 27f, UiPalette.TextSoft);
        page.message = Label(t, "Message", Top, new Vector2(0f, below + 70f), new Vector2(1220f, 44f), ControlsPage.Prompt, 32f, UiPalette.Yellow);
        Button(t, "ResetButton", Bottom, new Vector2(-230f, -55f), new Vector2(420f, 76f), UiPalette.Orange, UiPalette.OrangeShadow,
            "RESET TO DEFAULTS", 32f, page.ResetToDefaults);
        Button(t, "BackButton", Bottom, new Vector2(230f, -55f), new Vector2(300f, 76f), UiPalette.Blue, UiPalette.BlueShadow,
            "BACK", 36f, page.Close);
        pageObject.AddComponent<Popup>().Back = page.OnBack;
        pageObject.SetActive(false);

        Button(buttonParent, "KeysButton", anchor, offset, size, UiPalette.Blue, UiPalette.BlueShadow, "KEYS", 34f, page.Open);
        return page;
    }

    private static void Row(Transform page, ControlsPage controls, KeyAction action, float y)
    {
        Label(page, action + "Label", TopLeft, new Vector2(330f, y), new Vector2(400f, 64f), KeyNames.Show(action), 38f, UiPalette.Text,
            TextAlign.Left);
        for (var slot = 0; slot < KeyBindings.SlotsPerAction; slot++)
        {
            var s = slot;
            var button = Button(page, $"{action}Slot{slot + 1}", TopLeft, new Vector2(680f + 300f * slot, y), new Vector2(270f, 58f),
                UiPalette.PanelRow, UiPalette.Shadow, "", 32f, () => controls.Listen(action, s), 0.3f);
            controls.slotLabels[(int)action * KeyBindings.SlotsPerAction + slot] =
                Label(FaceOf(button), "Label", Center, new Vector2(0f, 2f), new Vector2(270f, 62f), "", 32f, UiPalette.Text);
        }
    }
}
