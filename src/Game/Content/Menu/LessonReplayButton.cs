using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.Menu;

/// <summary>The settings popup's way back to the first-run lesson: clears its flag and starts a run with it.</summary>
public static class LessonReplayButton
{
    public static void Build(Transform parent, Vector2 anchor, Vector2 offset, MainMenu menu)
    {
        UiKit.Button(parent, "LessonReplayButton", anchor, offset, new Vector2(340f, 72f), UiPalette.Green, UiPalette.GreenShadow,
            "REPLAY LESSON", 32f, () =>
            {
                FirstRunLesson.Replay();
                menu.OnPlayButtonClicked();
            });
    }
}
