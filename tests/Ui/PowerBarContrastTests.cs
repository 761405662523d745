/*
 * Builds the power bars in a test world and checks that a bar's fill keeps a contrast of at least
 * 3 : 1 with its groove, over a white and over a black backdrop.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Track;
using Quorvale.Tests.Engine;
using Xunit;

namespace Quorvale.Tests.Ui;

[Collection("Process-wide state")]
public sealed class PowerBarContrastTests
{
    [Theory]
    [InlineData("MagnetObject")]
    [InlineData("ScoreBoosterObject")]
    public void ABarsFillStandsOutFromItsGrooveInGreyOnALightAndOnADarkWorld(string bar)
    {
        using var world = new TestWorld("Bars", () => PowerBarsView.Build(new GameObject("Canvas").Transform, Vector2.Zero));
        var group = world.Host.Find($"Canvas/PowerBars/{bar}");
        Assert.NotNull(group);
        Color Paint(string path) => group!.Transform.Find(path)!.GameObject.GetComponent<Image>()!.Color;

        foreach (var behind in new[] { Color.White, Color.FromHex("#000000") })
        {
            // Contrast takes no account of alpha, so the layers are flattened first, from the
            // bottom up: backdrop, the bar's own image, then BarBack.
            var groove = Wcag.Over(Paint("BarBack"), Wcag.Over(group!.GetComponent<Image>()!.Color, behind));
            // Luminance alone: the time left must read without telling hues apart.
            Assert.True(Wcag.Contrast(Paint("BarBack/Fill"), groove) >= 3f, $"{bar} over {behind}");
        }
    }
}
