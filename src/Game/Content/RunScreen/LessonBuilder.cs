using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>The first-run lesson: its prompt across the middle of the screen and a sensor ahead of each runner.</summary>
public static class LessonBuilder
{
    /// <summary>The sensor reaches this far ahead of the runner: about 0.6 s at full speed, two seconds while slowed.</summary>
    public const float Reach = 32f;

    private const float Near = 3f;

    public static FirstRunLesson Build(Transform root, GameObject?[] runners)
    {
        var lesson = root.GameObject.AddComponent<FirstRunLesson>();
        var panel = UiKit.Shape(root, "LessonPrompt", UiKit.Center, new Vector2(0f, 370f), new Vector2(1180f, 150f), UiPalette.Hud,
            ImageShape.Rounded, 0.35f, UiPalette.Yellow);
        lesson.promptText = UiKit.Label(panel.Transform, "Text", UiKit.Center, new Vector2(0f, 2f), new Vector2(1140f, 120f),
            FirstRunLesson.SlidePrompt, 66f, UiPalette.Yellow);
        lesson.prompt = panel.GameObject;
        panel.GameObject.SetActive(false);

        lesson.sensors = new GameObject?[runners.Length];
        for (var i = 0; i < runners.Length; i++)
        {
            if (runners[i] != null) lesson.sensors[i] = Sensor(runners[i]!.Transform, lesson);
        }
        return lesson;
    }

    /// <summary>Untagged, so that no track trigger takes it for the runner; it moves with the runner's body.</summary>
    private static GameObject Sensor(Transform runner, FirstRunLesson lesson)
    {
        var go = new GameObject("LessonSensor", runner);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 2f, Near + (Reach - Near) / 2f);
        box.Size = new Vector3(2.4f, 4f, Reach - Near);
        go.AddComponent<LessonSensor>().lesson = lesson;
        return go;
    }
}
