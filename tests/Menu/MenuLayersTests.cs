using Xunit;

namespace Quorvale.Tests.Menu;

/// <summary>What the menu draws over what: later children of the canvas are drawn on top.</summary>
[Collection("Process-wide state")]
public sealed class MenuLayersTests
{
    [Theory]
    [InlineData("DimLayer")]
    [InlineData("ConsentPopup")]
    [InlineData("SettingsPopup")]
    [InlineData("QuitPopup")]
    public void TheUnsavedNoticeIsDrawnUnderThePopupsAndTheirDim(string layer)
    {
        using var game = new MenuGame().LoadMenu();

        Assert.True(game.Find("UnsavedBar").Transform.GetSiblingIndex() < game.Find(layer).Transform.GetSiblingIndex());
    }
}
