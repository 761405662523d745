/*
 * Checks UiSignature, which counts for each widget how many calls of Take in a row found it
 * unchanged. Build creates Panel, Bar, Catcher and Label in that order, and this order gives the
 * indices 0 to 3 that the tests pass to SteadyFor and PaintBox. A frame runs before a Take that
 * has to see a change, so that the layout is up to date.
 */
using System.Numerics;
using Quorvale.Desktop.UI;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Tests.Engine;
using Xunit;

namespace Quorvale.Tests.Desktop;

public class UiSignatureTests
{
    private static void Build()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        foreach (var name in new[] { "Panel", "Bar", "Catcher" })
        {
            var go = new GameObject(name, canvas.Transform);
            go.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 200);
            go.AddComponent<Image>();
        }
        var label = new GameObject("Label", canvas.Transform);
        label.AddComponent<RectTransform>().SizeDelta = new Vector2(300, 80);
        label.AddComponent<Text>().Content = "SCORE";
        // Being clear, the catcher keeps its index and is counted, but its paint box has no width.
        GameObject.Find("Catcher")!.GetComponent<Image>()!.Color = Color.Clear;
    }

    private static T Widget<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    /// <summary>
    /// The number is the index of the widget that Change alters: 0 for Panel, 1 for Bar, 3 for
    /// Label.
    /// </summary>
    public static TheoryData<string, int> Changes => new()
    {
        { "recoloured", 0 },
        { "filled", 1 },
        { "retexted", 3 },
        { "moved", 0 },
        { "outlined", 1 },
    };

    private static void Change(string change)
    {
        switch (change)
        {
            case "recoloured": Widget<Image>("Panel").Color = new Color(1f, 0f, 0f); break;
            case "filled": Widget<Image>("Bar").FillAmount = 0.5f; break;
            case "retexted": Widget<Text>("Label").Content = "SCORE 10"; break;
            case "moved": Widget<RectTransform>("Panel").AnchoredPosition = new Vector2(50, 0); break;
            // Stands for "outlined"; a misspelt name would end up here too.
            default: Widget<Image>("Bar").Outline = Color.White; break;
        }
    }

    /// <summary>A widget that changes starts its count again; the others keep counting.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyTheChangedWidgetStartsCountingAgain(string change, int changed)
    {
        using var world = new TestWorld(("S", Build));
        var signature = new UiSignature();
        // The first Take has nothing to compare with and leaves the counts at 0, so four of them
        // reach 3. The fifth, after the change, brings the untouched widgets to 4.
        for (var i = 0; i < 4; i++)
        {
            world.Frame();
            signature.Take(1280, 720, 1);
        }
        Change(change);
        world.Frame();
        signature.Take(1280, 720, 1);
        Assert.Equal(4, signature.Count);
        for (var k = 0; k < signature.Count; k++) Assert.Equal(k == changed ? 0 : 4, signature.SteadyFor(k));
    }

    [Fact]
    public void ANewWindowSizeOrAWidgetLessChangesEveryWidgetAndAClearWidgetPaintsNothing()
    {
        using var world = new TestWorld(("S", Build));
        var signature = new UiSignature();
        world.Frame();
        signature.Take(1280, 720, 1);
        signature.Take(1280, 720, 1);
        Assert.Equal(1, signature.SteadyFor(0));
        signature.Take(1920, 1080, 1);
        for (var k = 0; k < signature.Count; k++) Assert.Equal(0, signature.SteadyFor(k));
        Assert.Equal(0f, signature.PaintBox(2).Width);
        Assert.True(signature.PaintBox(0).Width > 0f);
        // Lifts the counts off zero again; otherwise the zeros at the end would prove nothing
        // about the missing widget.
        signature.Take(1920, 1080, 1);
        // A disabled image drops out of the count and the label moves up an index. Even the panel,
        // which comes before the gap, has to start again.
        Widget<Image>("Bar").Enabled = false;
        world.Frame();
        signature.Take(1920, 1080, 1);
        Assert.Equal(3, signature.Count);
        for (var k = 0; k < signature.Count; k++) Assert.Equal(0, signature.SteadyFor(k));
    }
}
