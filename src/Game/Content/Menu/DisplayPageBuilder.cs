/*
 * Builds the display page with two switches, for vsync and the frame rate readout, and two rows of
 * choices, for frame cap and render scale. Each control reports to a method of the DisplayPage
 * component, which also keeps the toggles and button faces so it can show the current values.
 * ChoicePage has to come first, as it supplies the page the rows are built on, and EndChoicePage
 * follows the last row.
 */
using System.Globalization;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The Display page over the settings popup's body, and the button beside the fullscreen switch that opens it.</summary>
public static class DisplayPageBuilder
{
    public const string FrameRateHint = "F3 switches it too.";
    public const string ScaleHint = "Lower is faster on slow machines.";

    private const float VSyncRow = 215f;
    private const float CapRow = 330f;
    private const float FrameRateRow = 445f;
    private const float ScaleRow = 560f;
    private const float ChoiceWidth = 140f;
    private const float ChoiceGap = 15f;
    /// <summary>
    /// Takes the place of ChoiceRow's default of -230. With a step of 140 + 15 = 155, the last
    /// buttons stand at -185, -340 and -495.
    /// </summary>
    private const float LastX = -185f;
    private const float HintDrop = 50f;

    public static DisplayPage Build(Transform body, Vector2 buttonOffset)
    {
        var page = SettingsPopupBuilder.ChoicePage<DisplayPage>(body, "DisplayPage", "DISPLAY");
        var t = page.Transform;

        SettingsPopupBuilder.RowLabel(t, "VSyncLabel", VSyncRow, "VSYNC");
        page.vsyncToggle = SettingsPopupBuilder.SwitchRow(t, "VSyncToggle", VSyncRow);
        page.vsyncToggle.ValueChanged += page.SwitchVSync;

        SettingsPopupBuilder.RowLabel(t, "FrameCapLabel", CapRow, "FRAME CAP");
        // The caption alone turns the Uncapped value into "NONE"; other caps show as plain
        // numbers, so 60 reads "60". PickCap gets the index of the choice, not the frame rate, so
        // it must look the value up in FrameCapChoices.
        ChoiceRow.Build(t, "FrameCap", CapRow, DisplaySettings.FrameCapChoices, page.capFaces, page.PickCap,
            static fps => fps == DisplaySettings.Uncapped ? "NONE" : fps.ToString(CultureInfo.InvariantCulture), ChoiceWidth, ChoiceGap, LastX);

        SettingsPopupBuilder.RowLabel(t, "FrameRateLabel", FrameRateRow, "SHOW FRAME RATE");
        SettingsPopupBuilder.RowHint(t, "FrameRateHint", FrameRateRow + HintDrop, FrameRateHint);
        page.frameRateToggle = SettingsPopupBuilder.SwitchRow(t, "FrameRateToggle", FrameRateRow);
        page.frameRateToggle.ValueChanged += page.SwitchFrameRate;

        SettingsPopupBuilder.RowLabel(t, "RenderScaleLabel", ScaleRow, "RENDER SCALE");
        SettingsPopupBuilder.RowHint(t, "RenderScaleHint", ScaleRow + HintDrop, ScaleHint);
        // The faces go into scaleFaces in the order of RenderScaleChoices, so index i means the
        // same choice in both arrays and in PickScale.
        ChoiceRow.Build(t, "RenderScale", ScaleRow, DisplaySettings.RenderScaleChoices, page.scaleFaces, page.PickScale,
            ChoiceRow.Percent, ChoiceWidth, ChoiceGap, LastX);

        SettingsPopupBuilder.EndChoicePage(page);

        // Placed on the settings body rather than on the page, as it must be reachable while the
        // page is closed.
        Button(body, "DisplayButton", TopRight, buttonOffset, new Vector2(230f, 84f), UiPalette.Blue, UiPalette.BlueShadow, "DISPLAY", 34f,
            page.Open);
        return page;
    }
}
