using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.RunScreen;

/// <summary>
/// A small arrow on the run screen while a left or right turn is pending, gone once the turn is
/// taken or cleared, so the player sees which way the runner will take the next corner.
/// </summary>
public sealed class PendingTurnArrow : Behaviour
{
    public GameObject? panel;
    public GameObject? left;
    public GameObject? right;

    private int shown = int.MinValue;

    public static PendingTurnArrow Build(Transform root)
    {
        var holder = UiKit.Centred(root, "PendingTurn", UiKit.Top, new Vector2(0f, 100f), new Vector2(200f, 130f));
        var arrow = holder.AddComponent<PendingTurnArrow>();
        var panel = UiKit.Shape(holder.Transform, "Panel", UiKit.Center, Vector2.Zero, new Vector2(200f, 130f), UiPalette.Hud,
            ImageShape.Rounded, 0.35f, UiPalette.Yellow);
        arrow.panel = panel.GameObject;
        arrow.left = UiKit.Label(panel.Transform, "Left", UiKit.Center, new Vector2(0f, -6f), new Vector2(180f, 120f), "←", 110f, UiPalette.Yellow).GameObject;
        arrow.right = UiKit.Label(panel.Transform, "Right", UiKit.Center, new Vector2(0f, -6f), new Vector2(180f, 120f), "→", 110f, UiPalette.Yellow).GameObject;
        arrow.Show(-1);
        return arrow;
    }

    protected override void LateUpdate()
    {
        var mode = GameManager.gameState == GameState.Playing ? SwipeControl.CurrentMode : -1;
        if (mode != shown) Show(mode);
    }

    private void Show(int mode)
    {
        shown = mode;
        var isLeft = mode == SwipeControl.MODE_LEFT;
        var isRight = mode == SwipeControl.MODE_RIGHT;
        left?.SetActive(isLeft);
        right?.SetActive(isRight);
        panel?.SetActive(isLeft || isRight);
    }
}
