using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.UI;
using Quorvale.Game.Progress;
using Xunit;

namespace Quorvale.Tests.Menu;

/// <summary>
/// Opening and closing the menu's popups allocates nothing once each has been opened: a player going
/// back and forth between the shop, the settings and the missions never makes the collector run. The
/// first openings may build what a popup needs (its pop-in, the answers its rows ask the host for); the
/// rounds after them are measured on the game's thread, with the host's calls not copied for the test.
/// </summary>
public class PopupAllocationTests
{
    private const int WarmUpRounds = 2;
    private const int MeasuredRounds = 3;
    private const int PopInFrames = 40;

    [Fact]
    public void OpeningAndClosingEachMenuPopupAgainAllocatesNothing()
    {
        using var game = new MenuGame(recordHostCalls: false).LoadMenu();
        // The sounds each press plays would otherwise grow the test's own record of them.
        AudioMixer.Recording = false;
        var buttons = new List<(string Path, Vector2 Centre)>();
        foreach (var row in BackKeyAndUiTraceTests.MenuPopups())
        {
            var path = (string)row[0];
            buttons.Add((path, CentreOf(game, path)));
        }
        for (var round = 0; round < WarmUpRounds; round++)
        {
            foreach (var (_, centre) in buttons) OpenAndClose(game, centre);
            AskToQuitAndAnswerNo(game);
        }
        game.Host.LogLines.Clear();

        var bytes = new long[buttons.Count + 1];
        for (var round = 0; round < MeasuredRounds; round++)
        {
            for (var i = 0; i <= buttons.Count; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                if (i < buttons.Count) OpenAndClose(game, buttons[i].Centre);
                else AskToQuitAndAnswerNo(game);
                bytes[i] += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        var allocating = Enumerable.Range(0, bytes.Length).Where(i => bytes[i] != 0)
            .Select(i => $"{(i < buttons.Count ? buttons[i].Path : "the quit question")}: {bytes[i]} B").ToList();
        Assert.True(allocating.Count == 0, $"over {MeasuredRounds} rounds: {string.Join("; ", allocating)}");
        Assert.False(MainMenu.isPopupOpen);
    }

    private static Vector2 CentreOf(MenuGame game, string path)
    {
        UiWorld.Layout();
        return game.Find(path).GetComponent<RectTransform>()!.ScreenRect.Center;
    }

    private static void OpenAndClose(MenuGame game, Vector2 centre)
    {
        game.Host.TapScreen(centre);
        game.Host.Frame(PopInFrames);
        game.Host.Key(Key.Escape);
        game.Host.Frame(PopInFrames);
    }

    private static void AskToQuitAndAnswerNo(MenuGame game)
    {
        game.Host.Key(Key.Escape);
        game.Host.Frame(PopInFrames);
        game.Host.Key(Key.Escape);
        game.Host.Frame(PopInFrames);
    }
}
