using System.Numerics;
using System.Text.Json;
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Content;
using Quorvale.Game.Content.RunScreen;
using Quorvale.Game.Content.Scenes;
using Quorvale.Game.Run;
using Quorvale.Game.Track;
using RunState = Quorvale.Game.Run.GameState;

namespace Quorvale.Tests.RunFlow;

/// <summary>
/// A run scene "GamePlay" with the real runners, input, power state and run screen on a long flat
/// floor, so obstacles can be put exactly where a test wants them. "MainMenu" is an empty scene
/// with the long-lived objects. The trace is captured.
/// </summary>
internal sealed class RunFlowFixture : IDisposable
{
    public const float PowerSeconds = 10f;

    private readonly TraceCapture trace;

    /// <param name="beforeLoad">Runs on the fresh store before the first scene loads.</param>
    /// <param name="obstacles">Authored into every load of the run scene.</param>
    /// <param name="floor">A wide floor under everything; without it the obstacles must carry the runner.</param>
    public RunFlowFixture(Action? beforeLoad = null, Action? obstacles = null, bool skipIntro = true, bool floor = true)
    {
        var run = new SceneDefinition("GamePlay", () => BuildRun(obstacles, floor));
        var menu = new SceneDefinition("MainMenu", PersistentObjects.Build);
        Host = new HeadlessHost(new GameDefinition([menu, run], GameContent.Definition.ResetState));
        // Runs here are past the first-run lesson unless a test clears the flag.
        Settings.SetInt(FirstRunLesson.DoneKey, 1);
        beforeLoad?.Invoke();
        trace = new TraceCapture();
        Host.Load("GamePlay");
        Host.Frame();
        if (skipIntro) SkipIntro();
    }

    public HeadlessHost Host { get; }

    public GamePlayUI Screen => GamePlayUI.instance!;

    public SaveMePopUp Offer => SaveMePopUp.Instance!;

    public PlayerScript Runner => PlayerScript.instance!;

    public PlayerCollisionDetector Detector => PlayerCollisionDetector.Instance!;

    public GameManager Manager => GameManager.instance;

    public int Balance
    {
        get => Manager.gamestats.CoinsCount;
        set => Manager.gamestats.CoinsCount = value;
    }

    public bool IsActive(GameObject? go) => go != null && go.ActiveInHierarchy;

    /// <summary>Starts the run at once instead of after the intro, through the same run-start handler.</summary>
    public void SkipIntro()
    {
        Screen.StopAllCoroutines();
        GameManager.SetState(RunState.Start);
        var swipes = World.FindObjectOfType<SwipeControl>()!;
        swipes.OnMouseDown1();
        swipes.Enabled = true;
        // A frame for the controller to find the floor, and one to run on it.
        Host.Frame(2);
    }

    public void Seconds(float seconds) => Host.Frame((int)MathF.Round(seconds * 60f));

    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f) => Host.RunUntil(condition, maxSeconds);

    public void WaitFor(string what, Func<bool> condition, float maxSeconds = 10f) => Host.WaitFor(what, condition, maxSeconds);

    /// <summary>A trigger across the runner's way <paramref name="distance"/> ahead of it, tall enough to catch a jump.</summary>
    public GameObject Ahead(string tag, float distance = 4f)
    {
        var forward = Runner.Transform.Forward;
        var across = MathF.Abs(forward.X) > 0.5f ? new Vector3(1f, 30f, 60f) : new Vector3(60f, 30f, 1f);
        return Trigger(tag, Runner.Transform.Position + forward * distance + new Vector3(0f, 10f, 0f), across);
    }

    /// <summary>Runs into a hurdle until the run is over; the hurdle goes, so a continue does not meet it again.</summary>
    public void Die()
    {
        var hurdle = Ahead("Hurdles");
        WaitFor("the runner's death", () => GameManager.gameState == RunState.GameOver, 2f);
        GameObject.Destroy(hurdle);
    }

    public static GameObject Trigger(string tag, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }

    /// <summary>Puts the runner somewhere without sweeping through what lies between.</summary>
    public void Teleport(Vector3 position)
    {
        var controller = Runner.controller!;
        controller.DetectCollisions = false;
        Runner.Transform.Position = position;
        controller.DetectCollisions = true;
    }

    public static string TextOf(Text? label) => label?.Content ?? "";

    public List<JsonElement> Events(string name) => trace.Events(name);

    public void Dispose()
    {
        trace.Dispose();
        Host.Dispose();
    }

    private static void BuildRun(Action? obstacles, bool withFloor)
    {
        PersistentObjects.Build();
        var tuning = GamePlayScene.BuildTuning();
        tuning.magnetPowerDuration = PowerSeconds;
        tuning.coins2xPowerDuration = PowerSeconds;
        tuning.shieldPowerDuration = PowerSeconds;
        var models = GamePlayScene.BuildRunners(Vector3.Zero);
        var swipes = GamePlayScene.BuildInput(models);
        if (withFloor)
        {
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0f, 0f, 1400f);
            var box = floor.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, -0.5f, 0f);
            box.Size = new Vector3(400f, 1f, 3000f);
        }
        var runners = RunScreenBuilder.RunnersOf(models);
        var camera = GamePlayScene.BuildCamera(runners);
        new GameObject("PlayerPowerManager").AddComponent<PlayerPowerManager>();
        new GameObject("Follower").AddComponent<FollowPlayerScript>().Plyer_List = runners;
        RunScreenBuilder.Build(runners, camera.GameObject, swipes, Vector3.Zero);
        obstacles?.Invoke();
    }
}
