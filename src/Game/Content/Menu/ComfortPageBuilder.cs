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

    public static ComfortPage Build(Transform body, Transform buttonParent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var page = SettingsPopupBuilder.ChoicePage<ComfortPage>(body, "ComfortPage", "COMFORT");
        var t = page.Transform;

        SettingsPopupBuilder.RowLabel(t, "ReducedMotionLabel", MotionRow, "REDUCED MOTION");
        Hint(t, "ReducedMotionHint", MotionRow, MotionHint);
        var toggle = SettingsPopupBuilder.SwitchRow(t, "ReducedMotionToggle", MotionRow);
        toggle.ValueChanged += page.SwitchMotion;
        page.motionToggle = toggle;

        SettingsPopupBuilder.RowLabel(t, "GameSpeedLabel", SpeedRow, "GAME SPEED");
        Hint(t, "GameSpeedHint", SpeedRow, SpeedHint);
        Choices(t, "GameSpeed", SpeedRow, ComfortSettings.GameSpeedChoices, page.speedFaces, page.PickSpeed);
        SettingsPopupBuilder.RowLabel(t, "TextSizeLabel", SizeRow, "TEXT SIZE");
        Choices(t, "TextSize", SizeRow, ComfortSettings.TextSizeChoices, page.sizeFaces, page.PickTextSize);

        Button(t, "BackButton", Bottom, new Vector2(0f, -55f), new Vector2(300f, 76f), UiPalette.Blue, UiPalette.BlueShadow,
            "BACK", 36f, page.Close);
        page.GameObject.SetActive(false);

        Button(buttonParent, "ComfortButton", anchor, offset, size, UiPalette.Purple, UiPalette.PurpleShadow, "COMFORT", 34f, page.Open);
        return page;
    }

    private static void Hint(Transform page, string name, float y, string text) =>
        Label(page, name, TopLeft, new Vector2(330f, y + 52f), new Vector2(520f, 36f), text, 28f, UiPalette.TextSoft, TextAlign.Left);

    private static void Choices(Transform page, string name, float y, int[] choices, Image?[] faces, Action<int> pick) =>
        ChoiceRow.Build(page, name, y, choices, faces, pick, static percent => $"{percent} %", ChoiceWidth, ChoiceGap);
}
