using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.Track;

/// <summary>
/// A player's way to a daily letter: the menu, PLAY, and a run straight down the middle lane, where
/// the track lays the word's first letter. The letter must still be there when the runner arrives
/// (the track is laid far ahead, and copies handed out earlier are reused only once passed), and
/// back on the menu its slot shows it collected.
/// </summary>
public class DailyLetterPickupTests
{
    [Fact]
    public void ALetterAheadWaitsForTheRunnerAndTheMenuShowsItCollected()
    {
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Seed = 5 });
        Settings.SetInt(FirstRunLesson.DoneKey, 1);
        Settings.SetInt("ConsentValue", 2);
        Settings.SetInt("GDRPEnable", 1);
        host.Load("MainMenu");
        host.Frame(120);
        Assert.True(host.Click("Canvas/HUD/PlayButton"));
        host.WaitFor("the first letter picked", () => _DailyChallengeManager.Instance?.IsAlphabetPicked is [true, ..], 20f);

        host.Load("MainMenu");
        host.Frame(2);
        var challenge = _DailyChallengeManager.Instance!;
        Assert.True(challenge.IsAlphabetPicked[0]);
        Assert.Equal(challenge.word!.GreenAlphabet[0], challenge.DailyChallengeText_Image[0]!.Color);
        Assert.Equal(challenge.word.GreyAlphabet[1], challenge.DailyChallengeText_Image[1]!.Color);
    }
}
