using Quorvale.Engine;
using Quorvale.Engine.Physics;

namespace Quorvale.Game.Run;

/// <summary>The turn zone at a corner: applies the pending left or right swipe.</summary>
public sealed class SwipeEnableDisable : Behaviour
{
    private const float ModeClearDelay = 1.5f;

    // Made once: a method group passed to Invoke is a new delegate at every corner.
    private readonly Action clearMode;

    public SwipeEnableDisable() => clearMode = DisableSwipeControl;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var runner = PlayerScript.instance;
        if (SwipeControl.CurrentMode == SwipeControl.MODE_LEFT) runner?.LeftSwiped();
        else if (SwipeControl.CurrentMode == SwipeControl.MODE_RIGHT) runner?.RightSwiped();
        // Late enough that a second corner close behind still takes the same swipe.
        Invoke(clearMode, ModeClearDelay);
    }

    public void DisableSwipeControl() => SwipeControl.CurrentMode = -1;
}
