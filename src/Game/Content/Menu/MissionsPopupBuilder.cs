/*
 * Builds the missions popup as two columns of five rows. The left column creates a Mission
 * component per row and registers it with MissionsPanel; the right one creates no component of its
 * own but fills the arrays of _ObjectiveManager, slot by slot. In both, the row index ties
 * everything together: text, reward, skip price and click handler must agree on it. All changing
 * texts start blank or at zero and are left to the components.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>The missions popup: the five fixed missions with their rewards, and the list of growing objectives.</summary>
public static class MissionsPopupBuilder
{
    /// <summary>
    /// The position in this list becomes Mission.id and is what MissionClick receives, so
    /// reordering entries changes which mission an id means. The text is display only; the numbers
    /// in it set no condition here.
    /// </summary>
    public static readonly (string Text, int Reward)[] Missions =
    [
        ("Finish a run with 500 coins", 250),
        ("Score 10000 in one run", 500),
        ("Pick up 5 magnets", 200),
        ("Pick up 3 score boosters", 200),
        ("Finish a run with 1000 coins", 750),
    ];

    /// <summary>
    /// One price per objective row, in row order; the length must match the five rows.
    /// </summary>
    public static readonly int[] SkipPrices = [50, 75, 100, 125, 150];

    /// <summary>
    /// Row i is placed at 70 + i * 132, so the fifth sits at 70 + 4 * 132 = 598. With rows 118
    /// high, a gap of 14 remains between them.
    /// </summary>
    private const float RowPitch = 132f;
    private static readonly Vector2 RowSize = new(800f, 118f);

    public static GameObject Build(Transform canvas, MainMenu menu, _ObjectiveManager objectives)
    {
        var popup = PopupFrame.Build(canvas, "MissionsPopup", new Vector2(1760f, 860f), "MISSIONS", UiPalette.Orange, UiPalette.OrangeShadow,
            menu.OnMissionCrossButtonClicked, out var body);
        var panel = popup.AddComponent<MissionsPanel>();
        var left = Rect(body, "Missions", TopLeft, new Vector2(40f, 90f), new Vector2(820f, 740f));
        Label(left.Transform, "Heading", Top, new Vector2(0f, 26f), new Vector2(800f, 56f), "MISSIONS", 44f, UiPalette.Yellow);
        for (var i = 0; i < Missions.Length; i++) panel.mission[i] = MissionRow(left.Transform, i);

        var right = Rect(body, "Objectives", TopRight, new Vector2(-40f, 90f), new Vector2(820f, 740f));
        Label(right.Transform, "Heading", Top, new Vector2(0f, 26f), new Vector2(800f, 56f), "GOALS", 44f, UiPalette.Yellow);
        for (var i = 0; i < 5; i++) ObjectiveRow(right.Transform, i, objectives);
        // The manager gets a copy, so changing its prices leaves the shared table alone. The price
        // tests in the rows read the array through the manager each time they run, so they follow
        // such a change, but must not run before this assignment.
        objectives.coinsToSkip = (int[])SkipPrices.Clone();
        objectives.ObjectivePanel = popup;

        menu.missionPannel = popup;
        return popup;
    }

    private static Mission MissionRow(Transform column, int i)
    {
        var row = Rect(column, "Mission" + i, Top, new Vector2(0f, 70f + i * RowPitch), RowSize);
        Paint(row, UiPalette.PanelRow, ImageShape.Rounded, 0.22f);
        var mission = row.AddComponent<Mission>();
        mission.id = i;
        mission.coinsOnCompletion = Missions[i].Reward;
        Label(row.Transform, "Text", TopLeft, new Vector2(250f, 42f), new Vector2(460f, 50f), Missions[i].Text, 32f, UiPalette.Text, TextAlign.Left);
        CoinAmount(row.Transform, "Reward", TopLeft, new Vector2(130f, 88f), 40f, Missions[i].Reward.ToString(System.Globalization.CultureInfo.InvariantCulture),
            UiPalette.Yellow);
        mission.progressText = Label(row.Transform, "Progress", TopLeft, new Vector2(440f, 88f), new Vector2(260f, 44f), "", 30f,
            UiPalette.TextSoft, TextAlign.Right);
        var id = i;
        // The claim button and the DONE pill occupy the same place, so at most one of them should
        // be visible. Both start hidden, which leaves the choice to the mission's progress.
        mission.coinsBtn = Button(row.Transform, "ClaimButton", Right, new Vector2(-110f, 0f), new Vector2(190f, 86f), UiPalette.Green,
            UiPalette.GreenShadow, "CLAIM", 36f, () => mission.MissionClick(id)).GameObject;
        var tick = Centred(row.Transform, "Tick", Right, new Vector2(-110f, 0f), new Vector2(170f, 74f));
        Paint(tick, UiPalette.TextDark.WithAlpha(0.7f), ImageShape.Rounded, 0.5f).Outline = UiPalette.Green;
        Label(tick.Transform, "Text", Center, new Vector2(0f, 2f), new Vector2(170f, 74f), "DONE", 34f, UiPalette.Green);
        mission.tick = tick;
        mission.coinsBtn.SetActive(false);
        tick.SetActive(false);
        return mission;
    }

    private static void ObjectiveRow(Transform column, int i, _ObjectiveManager objectives)
    {
        var row = Rect(column, "Objective" + i, Top, new Vector2(0f, 70f + i * RowPitch), RowSize);
        Paint(row, UiPalette.PanelRow, ImageShape.Rounded, 0.22f);
        var marker = Stretch(row.Transform, "Current");
        Paint(marker, Color.Clear, ImageShape.Rounded, 0.22f).Outline = UiPalette.Yellow;
        // The yellow outline marks a current objective; the row starts unmarked, and the manager
        // reaches the marker by row index.
        marker.SetActive(false);
        objectives.currentMarkers[i] = marker;
        objectives.mission_Text[i] = Label(row.Transform, "Text", Left, new Vector2(300f, 2f), new Vector2(560f, 100f), "", 28f,
            UiPalette.Text, TextAlign.Left);
        // The manager has a separate parameterless skip method for each row, so the index picks
        // one here. The last arm serves row 4; a sixth row would also land there and skip the
        // fifth objective.
        Action skip = i switch
        {
            0 => objectives.SkipMission1,
            1 => objectives.SkipMission2,
            2 => objectives.SkipMission3,
            3 => objectives.SkipMission4,
            _ => objectives.SkipMission5,
        };
        // The caption is empty because SKIP and the price are drawn on the face as two lines.
        var button = Button(row.Transform, "SkipButton", Right, new Vector2(-110f, 0f), new Vector2(190f, 96f), UiPalette.Orange,
            UiPalette.OrangeShadow, "", 30f, skip, 0.35f);
        Label(FaceOf(button), "Caption", Top, new Vector2(0f, 22f), new Vector2(180f, 34f), "SKIP", 28f, UiPalette.Text);
        objectives.mission_ButtonsText[i] = CoinAmount(FaceOf(button), "Price", Center, new Vector2(0f, 20f), 38f, "0", UiPalette.Text);
        var rowIndex = i;
        // A press on the button while it is disabled still gets an answer: the manager explains
        // why that row cannot be skipped.
        button.DisabledClick += () => objectives.ExplainLockedSkip(rowIndex);
        objectives.mission_Buttons[i] = button;
        InteractableTint.Attach(button, UiPalette.Orange, UiPalette.OrangeShadow);
        // The face is the skip rule's to grey out; only the price tells whether the balance reaches it.
        var tint = PriceTint.Attach(button, UiPalette.Orange, UiPalette.OrangeShadow, objectives.mission_ButtonsText[i],
            () => CoinBank.Stats.CoinsCount >= objectives.coinsToSkip[rowIndex]);
        tint.face = tint.under = null;
    }
}
