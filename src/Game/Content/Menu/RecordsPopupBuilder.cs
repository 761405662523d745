/*
 * Builds the best-runs popup and hands its changing parts to a RecordsPopup component. A row is
 * made in advance for each run that RecordStore can keep, and every row starts hidden, so filling
 * the list means writing cells and showing rows, not creating objects. Row buttons report their
 * index to the component, which must therefore keep its runs in row order.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Characters;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Replay;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>BEST RUN's popup: the best score, the ten best kept runs with WATCH and EXPORT, the ghost race and the day's run.</summary>
public static class RecordsPopupBuilder
{
    private const float RowHeight = 54f;
    private const float FirstRow = 225f;
    /// <summary>
    /// Horizontal centres measured from the middle of the row. Entries 0 to 4 serve both headings
    /// and cells, keeping them aligned; 5 and 6 are the WATCH and EXPORT buttons. The last one, 180
    /// wide at 610, ends at 700, exactly the edge of a 1400-wide row.
    /// </summary>
    private static readonly float[] Columns = [-620f, -480f, -320f, -150f, 110f, 410f, 610f];

    public static RecordsPopup Build(Transform canvas, MainMenu menu)
    {
        // The frame wants its close handler before the component can exist, since the component is
        // added to the frame. The lambda reads the variable only when called, by which time it is
        // set.
        RecordsPopup? records = null;
        var popup = PopupFrame.Build(canvas, "RecordsPopup", new Vector2(1500f, 900f), "BEST RUNS", UiPalette.Yellow, UiPalette.YellowShadow,
            () => records!.Close(), out var body);
        records = popup.AddComponent<RecordsPopup>();
        // Names keep the order of CharacterRoster.Looks, so an index into one fits the other.
        records.characterNames = [.. CharacterRoster.Looks.Select(static l => l.Name)];
        records.bestText = Label(body, "Best", Top, new Vector2(0f, 110f), new Vector2(900f, 70f), "BEST 0 m", 56f, UiPalette.Yellow);
        Heading(body, "#", 0);
        Heading(body, "SCORE", 1);
        Heading(body, "COINS", 2);
        Heading(body, "RUNNER", 3);
        Heading(body, "DATE", 4);
        records.rows = new RecordRow[RecordStore.Kept];
        for (var i = 0; i < records.rows.Length; i++) records.rows[i] = Row(body, records, i);
        records.emptyText = Label(body, "Empty", Top, new Vector2(0f, 420f), new Vector2(1300f, 120f),
            "No runs kept yet: every run is recorded, and your ten best appear here.", 40f, UiPalette.TextSoft);
        records.raceButton = Button(body, "RaceButton", Bottom, new Vector2(-260f, -70f), new Vector2(460f, 100f), UiPalette.Purple,
            UiPalette.PurpleShadow, "RACE THE BEST", 44f, records.RaceBest).GameObject;
        Button(body, "DailyRunButton", Bottom, new Vector2(260f, -70f), new Vector2(460f, 100f), UiPalette.Teal, UiPalette.TealShadow,
            "DAILY RUN", 44f, records.PlayDaily);
        records.noticeText = Label(body, "Notice", Bottom, new Vector2(0f, -140f), new Vector2(1400f, 50f), "", 32f, UiPalette.Text);
        records.noticeText.GameObject.SetActive(false);
        menu.recordsPopup = records;
        return records;
    }

    /// <summary>
    /// Headings sit one row height above the first row, at 225 - 54 = 171.
    /// </summary>
    private static void Heading(Transform body, string text, int column) =>
        Label(body, "Heading" + text, Top, new Vector2(Columns[column], FirstRow - RowHeight), new Vector2(260f, 44f), text, 30f, UiPalette.TextSoft);

    /// <summary>
    /// Rows step by 54 but are 48 high, leaving a gap of 6; the third, index 2, sits at 225 + 2 *
    /// 54 = 333. Alternating colours help the eye follow a line.
    /// </summary>
    private static RecordRow Row(Transform body, RecordsPopup records, int index)
    {
        var root = Rect(body, "Row" + index, Top, new Vector2(0f, FirstRow + index * RowHeight), new Vector2(1400f, RowHeight - 6f));
        Paint(root, index % 2 == 0 ? UiPalette.PanelRow : UiPalette.PanelInner, ImageShape.Rounded, 0.4f);
        var row = new RecordRow { root = root };
        var t = root.Transform;
        row.rank = Cell(t, "Rank", 0, UiPalette.TextSoft);
        row.score = Cell(t, "Score", 1, UiPalette.Yellow);
        row.coins = Cell(t, "Coins", 2, UiPalette.Gold);
        row.runner = Cell(t, "Runner", 3, UiPalette.Text);
        row.date = Cell(t, "Date", 4, UiPalette.Text);
        Button(t, "Watch", Center, new Vector2(Columns[5], 0f), new Vector2(180f, RowHeight - 10f), UiPalette.Green, UiPalette.GreenShadow,
            "WATCH", 32f, () => records.Watch(index));
        Button(t, "Export", Center, new Vector2(Columns[6], 0f), new Vector2(180f, RowHeight - 10f), UiPalette.Blue, UiPalette.BlueShadow,
            "EXPORT", 32f, () => records.Export(index));
        root.SetActive(false);
        return row;
    }

    /// <summary>
    /// Column 4 holds the date, whose text is longer, so it gets 340 instead of 220.
    /// </summary>
    private static Text Cell(Transform row, string name, int column, Color color) =>
        Label(row, name, Center, new Vector2(Columns[column], 0f), new Vector2(column == 4 ? 340f : 220f, RowHeight - 8f), "", 34f, color);
}
