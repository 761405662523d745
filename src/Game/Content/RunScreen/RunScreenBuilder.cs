using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.Menu;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>
/// The run screen of "GamePlay": the counters, pause control, count-down, start prompt and the
/// challenge panel, the pause popup, the continue offer and the game-over popup, wired to
/// <see cref="GamePlayUI"/> and <see cref="SaveMePopUp"/>; also the runners' contact handlers,
/// the intro camera move and the start gate.
/// </summary>
public static class RunScreenBuilder
{
    /// <summary>Drawn above the input layer and the track's widgets.</summary>
    public const int SortOrder = 10;

    /// <param name="runners">The runner objects in character order (each with its "PlayerCollider" child).</param>
    /// <param name="mainCamera">The main camera, carrying the run camera's follow component.</param>
    /// <param name="swipes">The swipe detector, switched off until the count-down ends.</param>
    /// <param name="start">Where the runners stand when the scene starts.</param>
    public static GamePlayUI Build(GameObject?[] runners, GameObject mainCamera, SwipeControl? swipes, Vector3 start)
    {
        var root = new GameObject("GamePlayUI");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var ui = root.AddComponent<GamePlayUI>();
        ui.playersList = runners;
        ui.mainCamera = mainCamera;
        ui.swipeControl = swipes;

        HudBuilder.Build(root.Transform, ui);
        // Under the counters: the bottom of the run belongs to the prompts and the steering buttons.
        UnsavedNoticeBuilder.Build(root.Transform, UiKit.Top, new Vector2(0f, 215f));
        CountdownBuilder.Build(root.Transform, ui);
        // Under the popups: the pause dim covers a prompt like the rest of the run.
        LessonBuilder.Build(root.Transform, runners);
        PausePopupBuilder.Build(root.Transform, ui);
        // Before the offer, so that the death's flash draws under it.
        var reaction = DeathReactionBuilder.Build(root.Transform, mainCamera);
        var offer = root.AddComponent<SaveMePopUp>();
        ContinueOfferBuilder.Build(root.Transform, offer);
        DeathReactionBuilder.HoldBack(reaction, offer);
        GameOverPopupBuilder.Build(root.Transform, ui, offer);

        ui.cameraMovement = IntroCameraMove.Build(mainCamera, start);
        StartGateBuilder.Build(start);
        for (var i = 0; i < runners.Length; i++) AddContactHandler(runners[i]);
        return ui;
    }

    /// <summary>The runner objects of character models: each model hangs below its runner.</summary>
    public static GameObject?[] RunnersOf(GameObject?[] models)
    {
        var runners = new GameObject?[models.Length];
        for (var i = 0; i < models.Length; i++) runners[i] = models[i]?.Transform.Parent?.GameObject;
        return runners;
    }

    /// <summary>The contact handler sits on the runner's "Player" trigger, so each contact is heard once.</summary>
    private static void AddContactHandler(GameObject? runner)
    {
        if (runner == null) return;
        var hit = runner.Transform.Find("PlayerCollider")?.GameObject ?? runner;
        var detector = hit.AddComponent<PlayerCollisionDetector>();
        var sparkle = new GameObject("coinPfx", hit.Transform);
        // Over the head, where the camera behind the runner sees it.
        sparkle.Transform.LocalPosition = new Vector3(0f, 3.3f, 0.8f);
        var emitter = sparkle.AddComponent<ParticleEmitter>();
        emitter.Emitting = false;
        // A burst: the sparkle shows for a few frames only, so it must be dense and quick to spread.
        emitter.Rate = 360f;
        emitter.Lifetime = 0.3f;
        emitter.Speed = 12f;
        emitter.Size = 0.24f;
        emitter.Gravity = 2f;
        emitter.Color = UiPalette.Gold;
        sparkle.SetActive(false);
        detector.coinPfx = emitter;
    }
}
