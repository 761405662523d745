/*
 * Builds the key-binding page: a row for each entry in KeyBindings.Actions, holding the action's
 * name and a button for each of its slots. A click on a slot calls Listen on the ControlsPage with
 * that action and slot, and the label on the button is stored in the page's slotLabels so its text
 * can be set later. The fixed-controls note and the message line are placed from the number of
 * rows. The page ends up hidden, and a button under a separate parent opens it.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The Controls page over the settings popup's body, and the button in the settings that opens it.</summary>
public static class ControlsPageBuilder
{
    public const string FixedControls =
        "Escape always pauses and goes back.  F3: frame rate.  F11: fullscreen.  F12: screenshot.\n" +
        "Touch: swipes and the corner buttons.  Pad: the stick steers, Start pauses (as Esc), (B) goes back; any pad works.";

    private const float FirstRow = 205f;
    private const float RowGap = 64f;
    private const float SlotWidth = 200f;

    /// <summary>Centres of the four slot columns: two keys, then two pad buttons.</summary>
    private static readonly float[] SlotX = [450f, 665f, 905f, 1120f];

    public static ControlsPage Build(Transform body, Transform buttonParent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var pageObject = SettingsPopupBuilder.SubPage(body, "ControlsPage", "CONTROLS");
        var page = pageObject.AddComponent<ControlsPage>();
        var t = pageObject.Transform;
        // Each heading is centred over its pair of columns: KEYS at (450 + 665) / 2 = 557.5 and
        // PAD at (905 + 1120) / 2 = 1012.5, both 48 above the first row.
        Label(t, "KeysHeading", TopLeft, new Vector2((SlotX[0] + SlotX[1]) / 2f, FirstRow - 48f), new Vector2(400f, 36f), "KEYS", 28f,
            UiPalette.TextSoft);
        Label(t, "PadHeading", TopLeft, new Vector2((SlotX[2] + SlotX[3]) / 2f, FirstRow - 48f), new Vector2(400f, 36f), "PAD", 28f,
            UiPalette.TextSoft);
        for (var a = 0; a < KeyBindings.Actions.Length; a++) Row(t, page, KeyBindings.Actions[a], FirstRow + RowGap * a);
        // The y one step past the last row, so the lines below move down when an action is added.
        // Five actions, for instance, would give 205 + 64 * 5 = 525.
        var below = FirstRow + RowGap * KeyBindings.Actions.Length;
        Label(t, "Fixed", Top, new Vector2(0f, below + 10f), new Vector2(1220f, 80f), FixedControls, 27f, UiPalette.TextSoft);
        page.message = Label(t, "Message", Top, new Vector2(0f, below + 70f), new Vector2(1220f, 44f), ControlsPage.Prompt, 32f, UiPalette.Yellow);
        Button(t, "ResetButton", Bottom, new Vector2(-230f, -55f), new Vector2(420f, 76f), UiPalette.Orange, UiPalette.OrangeShadow,
            "RESET TO DEFAULTS", 32f, page.ResetToDefaults);
        Button(t, "BackButton", Bottom, new Vector2(230f, -55f), new Vector2(300f, 76f), UiPalette.Blue, UiPalette.BlueShadow,
            "BACK", 36f, page.Close);
        // The back key goes through OnBack while the BACK button calls Close directly, so a change
        // to one does not reach the other.
        pageObject.AddComponent<Popup>().Back = page.OnBack;
        pageObject.SetActive(false);

        Button(buttonParent, "KeysButton", anchor, offset, size, UiPalette.Blue, UiPalette.BlueShadow, "KEYS", 34f, page.Open);
        return page;
    }

    /// <summary>
    /// The row's y comes from the action's position in Actions, but its labels are filed under its
    /// enum value, so reordering Actions moves rows without disturbing slotLabels.
    /// </summary>
    private static void Row(Transform page, ControlsPage controls, KeyAction action, float y)
    {
        Label(page, action + "Label", TopLeft, new Vector2(215f, y), new Vector2(260f, 60f), KeyNames.Show(action), 36f, UiPalette.Text,
            TextAlign.Left);
        // SlotX needs a column for every slot; a slot count above its length would fail on the
        // lookup below.
        for (var slot = 0; slot < KeyBindings.AllSlotsPerAction; slot++)
        {
            // A for loop has one variable for all its passes, so a lambda using slot itself would
            // see the final value on every click. The copy keeps each button's own number.
            var s = slot;
            // Names count from 1 within keys and pad separately: with FirstPadSlot at 2, slot 1
            // ends in "Slot2" and slot 3 in "Pad2".
            var name = KeyBindings.IsPadSlot(slot) ? $"{action}Pad{slot - KeyBindings.FirstPadSlot + 1}" : $"{action}Slot{slot + 1}";
            var button = Button(page, name, TopLeft, new Vector2(SlotX[slot], y), new Vector2(SlotWidth, 54f),
                UiPalette.PanelRow, UiPalette.Shadow, "", 30f, () => controls.Listen(action, s), 0.3f);
            // A flat table, action by action: with four slots each, the action of value 2 has its
            // slot 1 at 2 * 4 + 1 = 9. Code reading slotLabels must use the same formula.
            controls.slotLabels[(int)action * KeyBindings.AllSlotsPerAction + slot] =
                Label(FaceOf(button), "Label", Center, new Vector2(0f, 2f), new Vector2(SlotWidth, 58f), "", 30f, UiPalette.Text);
        }
    }
}
