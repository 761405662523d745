/*
 * Creates one hidden title label per count-down text and gives the array to the run's UI, which
 * has to show them from the highest index down to read in the right order.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>The three count-down labels, shown from the last to the first: READY?, SET, GO!</summary>
public static class CountdownBuilder
{
    /// <summary>
    /// Index 0 is the last text shown. Colours is read with the same index, so a new text needs a
    /// colour at the same place or Build runs past the end of that array.
    /// </summary>
    public static readonly string[] Texts = ["GO!", "SET", "READY?"];

    private static readonly Color[] Colours = [UiPalette.Green, UiPalette.Orange, UiPalette.Yellow];

    public static void Build(Transform root, GamePlayUI ui)
    {
        var labels = new Engine.UI.Text?[Texts.Length];
        for (var i = 0; i < Texts.Length; i++)
        {
            var label = UiKit.Title(root, "CountText" + i, UiKit.Center, new Vector2(0f, -80f), new Vector2(1400f, 300f), Texts[i], 230f, Colours[i]);
            label.GameObject.SetActive(false);
            labels[i] = label;
        }
        ui.countingStartTextList = labels;
    }
}
