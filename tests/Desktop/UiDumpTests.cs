/*
 * Checks the JSON that UiDump writes about the widgets on the screen. Build makes a canvas with a
 * button image, a label inside it and two widgets that must be left out; the test runs a frame,
 * writes the dump into memory and parses it again. The label's TextCache is filled by hand, which
 * gives the dump its drawn size and ink box.
 */
using System.Numerics;
using System.Text.Json;
using Quorvale.Desktop.UI;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Tests.Engine;
using Xunit;

namespace Quorvale.Tests.Desktop;

/// <summary>
/// Tests of one xUnit collection do not run side by side, which matters here because Canvas.Scale
/// and the widgets are shared by the whole process.
/// </summary>
[Collection("Process-wide state")]
public sealed class UiDumpTests
{
    private static void Build()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = Widget(canvas.Transform, "PlayButton", new Vector2(100f, 50f));
        button.AddComponent<Image>().Color = Color.FromHex("#2ECC40");
        var label = Widget(button.Transform, "Label", new Vector2(100f, 50f)).AddComponent<Text>();
        label.Content = "PLAY";
        label.Color = Color.FromHex("#FFC928");
        // Drawn by the renderer at 24 px over part of its box.
        label.BackendCache = new TextCache { DrawnPixels = 24f, Ink = new RectF(10f, 12f, 60f, 24f) };
        var clear = Widget(canvas.Transform, "Clear", new Vector2(10f, 10f)).AddComponent<Image>();
        clear.Color = Color.Clear;
        // Has text but gets no TextCache, which is what marks it as not drawn yet.
        var unseen = Widget(canvas.Transform, "NotDrawnYet", new Vector2(10f, 10f)).AddComponent<Text>();
        unseen.Content = "new";
    }

    private static GameObject Widget(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        // With both anchors on one point, SizeDelta is the whole size of the widget rather than an
        // addition to a stretched one.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        return go;
    }

    [Fact]
    public void TheDumpListsVisibleWidgetsWithTheirPathRectangleAndForTextsWhatWasDrawn()
    {
        using var world = new TestWorld("Widgets", Build);
        world.Frame();
        using var stream = new MemoryStream();
        UiDump.Write(stream);
        var widgets = JsonDocument.Parse(stream.ToArray()).RootElement.EnumerateArray().ToList();

        // A clear image and a text the renderer has not drawn are not on the screen.
        Assert.Equal(["Canvas/PlayButton", "Canvas/PlayButton/Label"], widgets.Select(w => w.GetProperty("path").GetString()));
        var button = widgets[0];
        Assert.Equal("image", button.GetProperty("kind").GetString());
        // The dump gives screen pixels, so the 100 units of the button are multiplied by the
        // canvas scale.
        Assert.Equal(100f * Canvas.Scale, button.GetProperty("w").GetSingle(), 1);
        Assert.False(button.TryGetProperty("text", out _));
        var label = widgets[1];
        Assert.Equal("PLAY", label.GetProperty("text").GetString());
        Assert.Equal(24f, label.GetProperty("fontPx").GetSingle());
        Assert.Equal("#ffc928", label.GetProperty("color").GetString());
        Assert.Equal(60f, label.GetProperty("ink").GetProperty("w").GetSingle());
    }
}
