using System.Globalization;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>A settings row of choice buttons, the last one at the switches' place on the right; each button's face is kept for lighting the chosen one.</summary>
public static class ChoiceRow
{
    /// <summary>The caption of a choice in percent: "75 %".</summary>
    public static readonly Func<int, string> Percent = static percent => percent.ToString(CultureInfo.InvariantCulture) + " %";

    public static void Build(Transform page, string name, float y, int[] choices, Image?[] faces, Action<int> pick, Func<int, string> caption,
        float width, float gap, float lastX = -230f)
    {
        for (var i = 0; i < choices.Length; i++)
        {
            var index = i;
            var x = lastX - (choices.Length - 1 - i) * (width + gap);
            var button = Button(page, $"{name}{choices[i]}", TopRight, new Vector2(x, y), new Vector2(width, 84f), UiPalette.PanelRow,
                UiPalette.Shadow, caption(choices[i]), 36f, () => pick(index), 0.3f);
            faces[i] = FaceOf(button).GameObject.GetComponent<Image>();
        }
    }
}
