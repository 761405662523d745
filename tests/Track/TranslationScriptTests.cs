using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Track;
using Quorvale.Tests.GameState;
using Xunit;

namespace Quorvale.Tests.Track;

public class TranslationScriptTests
{
    private static readonly Vector3 Start = new(2f, 5f, 7f);

    // 0.01 a step at speed 3: out to -1 in about 100 steps, then a full swing to the other side every
    // 200; each bounce overshoots by up to a step, so a swing may take two steps more.
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(90f, 0f, -1f)]
    [InlineData(-90f, 0f, 1f)]
    public void SwingBouncesAfterAHundredStepsThenEveryTwoHundredAlongItsAngle(float angle, float alongX, float alongY)
    {
        var steps = Swing(1000, translate: true, angle: angle);
        var axis = new Vector3(alongX, alongY, 0f);

        var bounces = BounceSteps(steps);
        Assert.Equal(5, bounces.Count);
        Assert.InRange(bounces[0], 99, 101);
        for (var i = 1; i < bounces.Count; i++) Assert.InRange(bounces[i] - bounces[i - 1], 199, 202);
        // Starting with direction -1: the first bounce is at radius -1, the next at +1.
        TrackAssert.Near(Start - axis, steps[bounces[0]].Local, 0.02f, "first bounce");
        TrackAssert.Near(Start + axis, steps[bounces[1]].Local, 0.02f, "second bounce");
        foreach (var (_, local, _) in steps)
        {
            var offset = local - Start;
            var along = Vector3.Dot(offset, axis);
            Assert.True(MathF.Abs(along) <= 1.011f, $"swung out to {along}");
            TrackAssert.Near(axis * along, offset, 1e-4f, "off the line");
        }
    }

    [Fact]
    public void SwingStandsStillWithoutTranslate()
    {
        var steps = Swing(300, translate: false);

        Assert.All(steps, s => Assert.Equal((0, Start, true), s));
    }

    [Fact]
    public void StartFromBeginningShowsOneLegInSix()
    {
        var steps = Swing(2700, translate: true, startFromBeginning: true);

        Assert.Equal(13, steps[^1].Bounces);
        foreach (var (bounces, _, shown) in steps) Assert.Equal(bounces % 6 == 0, shown);
    }

    /// <summary>A swinging object under a parent, recorded for <paramref name="count"/> physics steps.</summary>
    private static List<(int Bounces, Vector3 Local, bool Shown)> Swing(int count, bool translate, float angle = 0f, bool startFromBeginning = false)
    {
        SwingRecorder? recorder = null;
        using var game = new GameFixture("Swing", () =>
        {
            var parent = new GameObject("Balloon");
            parent.Transform.Position = new Vector3(-30f, 10f, 40f);
            var bob = new GameObject("Bob", parent.Transform);
            bob.Transform.LocalPosition = Start;
            bob.AddComponent<MeshRenderer>();
            var swing = bob.AddComponent<TranslationScript>();
            swing.translate = translate;
            swing.angle = angle;
            swing.randomDirection = false;
            swing.startFromBeginning = startFromBeginning;
            recorder = bob.AddComponent<SwingRecorder>();
        });
        game.Host.Load("Swing");
        game.Host.WaitFor("enough physics steps", () => recorder!.Steps.Count >= count, count / 40f);
        return recorder!.Steps.GetRange(0, count);
    }

    /// <summary>Indices of the steps at which the bounce counter went up.</summary>
    private static List<int> BounceSteps(List<(int Bounces, Vector3 Local, bool Shown)> steps)
    {
        var found = new List<int>();
        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i].Bounces > (i == 0 ? 0 : steps[i - 1].Bounces)) found.Add(i);
        }
        return found;
    }
}
