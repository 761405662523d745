/*
 * Fills a row with one hidden rounded tile for each of the DailyWords.MaxLetters letters, each
 * carrying an empty glyph label, and returns the tiles' images in slot order. Tiles, glyphs and
 * spacing scale with the one size given.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>A row of letter slots for the daily word: a rounded tile per letter with its glyph on it.</summary>
public static class LetterSlots
{
    public static Image[] Build(Transform row, float size)
    {
        var layout = row.GameObject.AddComponent<SlotRow>();
        layout.spacing = size * 1.16f;
        var slots = new Image[DailyWords.MaxLetters];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Centred(row, "Slot" + i, Center, Vector2.Zero, new Vector2(size, size));
            var image = Paint(slot, DailyWords.Grey, ImageShape.Rounded, 0.22f);
            image.Outline = Color.White.WithAlpha(0.7f);
            Label(slot.Transform, "Glyph", Center, new Vector2(0f, 2f), new Vector2(size, size), "", size * 0.66f, UiPalette.Text);
            // Slots start hidden, so none shows until other code activates it.
            slot.SetActive(false);
            slots[i] = image;
        }
        return slots;
    }
}
