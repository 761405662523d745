using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Content;
using Xunit;

namespace Quorvale.Tests.Ui;

public class ButtonContrastTests
{
    // Captions are big and bold, so a lower bar than body text would need; white on the yellow
    // face, for one, stays below it (about 1.5 : 1) and washes out on screen.
    private const float MinimumContrast = 2f;

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("GamePlay")]
    [InlineData("Home")]
    public void EveryTextOnAButtonFaceStandsOutFromTheFace(string scene)
    {
        var store = new MemorySettingsBackend();
        store.SetInt("GDRPEnable", 1);
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Store = store });
        host.Load(scene);
        host.Frame(2);
        var buttons = new List<Button>();
        World.FindObjectsOfType(buttons, includeInactive: true);
        var texts = new List<Text>();
        var faces = 0;
        foreach (var button in buttons)
        {
            var face = button.Transform.Find("Face")?.GameObject.GetComponent<Image>();
            if (face == null) continue;
            faces++;
            texts.Clear();
            TextsOn(face.Transform, texts);
            foreach (var text in texts)
            {
                var ratio = Wcag.Contrast(text.Color, face.Color);
                Assert.True(ratio >= MinimumContrast, $"'{text.Content}' on {button.Name}: {ratio:0.00} : 1");
            }
        }
        Assert.True(faces > 5, $"only {faces} button faces in {scene}");
    }

    // The texts drawn straight on a surface: a child with a surface of its own (a coin, a badge) is another backdrop.
    private static void TextsOn(Transform surface, List<Text> texts)
    {
        for (var i = 0; i < surface.ChildCount; i++)
        {
            var child = surface.GetChild(i);
            var text = child.GameObject.GetComponent<Text>();
            if (text != null) texts.Add(text);
            else if (child.GameObject.GetComponent<Image>() == null) TextsOn(child, texts);
        }
    }
}
