/*
 * Runs the "GamePlay" scene without a window. One test feeds a scripted input file to a flat track
 * with one corner and judges the run by its trace events and its final state. The other two load
 * the scene as the game defines it and check which runner is active and that the start handler
 * respects the game state.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Game.Content.Scenes;
using Quorvale.Game.Content.Sounds;
using Quorvale.Game.Run;
using Xunit;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.Run;

public class RunSceneTests
{
    /// <summary>
    /// The compiler fills in the path of this source file, so the input files are found beside the
    /// source and not in the build output. The source tree must therefore be present where the
    /// tests run.
    /// </summary>
    private static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "fixtures", name);

    /// <summary>The game with "GamePlay" on the flat floor with one corner, whose layout the input file relies on.</summary>
    private static GameDefinition OnFlatFloor()
    {
        var scenes = new List<SceneDefinition>();
        foreach (var scene in GameContent.Definition.Scenes)
        {
            // Only "GamePlay" is swapped; the other scenes and the state reset stay the game's
            // own.
            scenes.Add(scene.Name == "GamePlay" ? new SceneDefinition("GamePlay", GamePlayScene.BuildOnStandInTrack) : scene);
        }
        return new GameDefinition(scenes, GameContent.Definition.ResetState);
    }

    /// <summary>
    /// The caller owns the host and must dispose it. The trace ends when this method returns, so
    /// later frames of the host add nothing to the list.
    /// </summary>
    private static List<JsonElement> RunWithTrace(string inputFile, float seconds, out HeadlessHost host)
    {
        var errors = new List<string>();
        var actions = InputScript.Parse(File.ReadAllText(Fixture(inputFile)), errors);
        // A mistake in the input file fails here, before the host is built, and not as a puzzling
        // run.
        Assert.Empty(errors);
        host = new HeadlessHost(OnFlatFloor());
        // Capture starts before the scene loads so that the first state change is in the list.
        using var trace = new TraceCapture();
        host.Load("GamePlay");
        host.Play(actions);
        host.RunSeconds(seconds);
        return trace.All();
    }

    private static List<JsonElement> Named(List<JsonElement> events, string name) =>
        events.FindAll(e => e.GetProperty("event").GetString() == name);

    [Fact]
    public void ScriptedRunStartsAfterTheCountDownAndTurnsRightAtTheCorner()
    {
        var events = RunWithTrace("corner-right.txt", 25f, out var host);
        using (host)
        {
            var states = Named(events, "state");
            // No GameOver follows Playing, so the runner survived all 25 s.
            Assert.Equal(["None", "Start", "Playing"], states.ConvertAll(e => e.GetProperty("to").GetString()));
            // The whole intro takes 9.25 s, which this range encloses.
            Assert.InRange(states[2].GetProperty("t").GetDouble(), 9.2, 9.35);

            // The swipe during the count-down is not recognised.
            var swipe = Assert.Single(Named(events, "swipe"));
            Assert.Equal("right", swipe.GetProperty("direction").GetString());

            var turn = Assert.Single(Named(events, "turn"));
            // Headings are in degrees: the run starts at 0 along +z, and 90 points along +x.
            Assert.Equal(90, turn.GetProperty("heading").GetDouble());
            Assert.InRange(turn.GetProperty("t").GetDouble(), 16.5, 18.5);

            var runner = PlayerScript.instance!;
            Assert.Equal(RunState.Playing, GameManager.gameState);
            // The turn comes by 18.5 s at the latest, leaving at least 6.5 s along +x. A sidestep
            // would not bring X this far.
            Assert.True(runner.Transform.Position.X > 200f);
            Assert.Equal(0f, runner.Transform.Position.Y, 0.05f);
            Assert.Equal(0.5f, SoundManager.instance.bgmLoop!.Volume);
            Assert.True(SoundManager.instance.otherloop!.IsPlaying);
            Assert.Contains(host.Sounds, s => s.Clip == SoundNames.Foot);
        }
    }

    [Fact]
    public void OnlyTheSelectedCharactersRunnerIsActive()
    {
        using var host = new HeadlessHost(GameContent.Definition);
        host.Load("GamePlay");
        host.Frame();
        var runners = new List<PlayerScript>();
        // Inactive objects are included because the runners that were not selected are switched
        // off.
        World.FindObjectsOfType(runners, includeInactive: true);
        Assert.Equal(4, runners.Count);
        var active = Assert.Single(runners, r => r.GameObject.ActiveInHierarchy);
        Assert.Same(active, PlayerScript.instance);
        // Indexing by the selected character relies on the search returning the runners in
        // character order.
        Assert.Equal(runners[GameManager.instance.selectedCharacter], active);
        Assert.Same(active.playerFBX, World.FindObjectOfType<SwipeControl>()!.player);
    }

    [Fact]
    public void RunStartHandlerDoesNothingOutsideStart()
    {
        using var host = new HeadlessHost(GameContent.Definition);
        host.Load("GamePlay");
        host.Frame();
        var swipes = World.FindObjectOfType<SwipeControl>(includeInactive: true)!;
        // The handler is called once in None and once in GameOver; both states must come through
        // unchanged.
        swipes.OnMouseDown1();
        Assert.Equal(RunState.None, GameManager.gameState);
        GameManager.SetState(RunState.GameOver);
        swipes.OnMouseDown1();
        Assert.Equal(RunState.GameOver, GameManager.gameState);
        // A started run has this volume at 0.5, so 1 shows that the handler did not touch the
        // music either.
        Assert.Equal(1f, SoundManager.instance.bgmLoop!.Volume);
    }
}
