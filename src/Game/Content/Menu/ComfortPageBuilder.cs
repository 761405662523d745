/*
 * Builds the comfort page: a motion switch and two rows of percent choices, wired to the handlers
 * of a ComfortPage component. Build creates the page first, because the rows need its transform to
 * hang on and its methods and face arrays to connect to. It then closes the page off with
 * EndChoicePage and adds the button that opens it under a separate parent. Choices passes this
 * page's widths and captions on to ChoiceRow.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The Comfort page over the settings popup's body, and the button in the settings that opens it.</summary>
public static class ComfortPageBuilder
{
    public const string MotionHint = "No shake, no sweep, no flashes.";
    public const string SpeedHint = "Slower runs are marked in results.";

    private const float MotionRow = 230f;
    private const float SpeedRow = 380f;
    private const float SizeRow = 530f;
    private const float ChoiceWidth = 170f;
    private const float ChoiceGap = 20f;
    /// <summary>
    /// Added to a row's y to place its hint beneath the label: the motion hint lands at 230 + 52 =
    /// 282, well above the next row at 380.
    /// </summary>
    private const float HintDrop = 52f;

    public static ComfortPage Build(Transform body, Transform buttonParent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var page = SettingsPopupBuilder.ChoicePage<ComfortPage>(body, "ComfortPage", "COMFORT");
        var t = page.Transform;

        SettingsPopupBuilder.RowLabel(t, "ReducedMotionLabel", MotionRow, "REDUCED MOTION");
        SettingsPopupBuilder.RowHint(t, "ReducedMotionHint", MotionRow + HintDrop, MotionHint);
        var toggle = SettingsPopupBuilder.SwitchRow(t, "ReducedMotionToggle", MotionRow);
        toggle.ValueChanged += page.SwitchMotion;
        page.motionToggle = toggle;

        SettingsPopupBuilder.RowLabel(t, "GameSpeedLabel", SpeedRow, "GAME SPEED");
        SettingsPopupBuilder.RowHint(t, "GameSpeedHint", SpeedRow + HintDrop, SpeedHint);
        // PickSpeed receives the index into GameSpeedChoices, not the percentage, and speedFaces
        // needs at least as many elements as there are choices, since ChoiceRow writes one face
        // for each.
        Choices(t, "GameSpeed", SpeedRow, ComfortSettings.GameSpeedChoices, page.speedFaces, page.PickSpeed);
        SettingsPopupBuilder.RowLabel(t, "TextSizeLabel", SizeRow, "TEXT SIZE");
        Choices(t, "TextSize", SizeRow, ComfortSettings.TextSizeChoices, page.sizeFaces, page.PickTextSize);

        SettingsPopupBuilder.EndChoicePage(page);

        Button(buttonParent, "ComfortButton", anchor, offset, size, UiPalette.Purple, UiPalette.PurpleShadow, "COMFORT", 34f, page.Open);
        return page;
    }

    /// <summary>
    /// With a width of 170 and a gap of 20 the buttons step by 190, counted back from ChoiceRow's
    /// default last x: -230, -420, -610.
    /// </summary>
    private static void Choices(Transform page, string name, float y, int[] choices, Image?[] faces, Action<int> pick) =>
        ChoiceRow.Build(page, name, y, choices, faces, pick, ChoiceRow.Percent, ChoiceWidth, ChoiceGap);
}
