/*
 * Runs the subsystems' own static resets in one fixed sequence, since static state otherwise lasts
 * as long as the process.
 */
namespace Quorvale.Engine;

/// <summary>Puts every engine-wide value back to that of a fresh process.</summary>
public static class EngineState
{
    public static void Reset()
    {
        World.Reset();
        SceneManager.Reset();
        Input.Reset();
        Screen.Reset();
        Log.Reset();
        WallClock.Reset();
        // Zero is also the generator's initial seed; seeding sets Fresh back to true as well.
        GameRandom.Seed(0);
        Rendering.RenderWorld.Reset();
        UI.Canvas.Reset();
        UI.UiWorld.Reset();
        UI.EventSystem.Reset();
        UI.PopupStack.Reset();
        UI.UiTrace.Reset();
        UI.PressSound.Reset();
        Audio.AudioMixer.Reset();
        Bridge.HostBridge.Reset();
        Storage.Settings.Reset();
        App.AppServices.Reset();
        App.Notifications.Reset();
        // Drops any time source given to Clock.Use, so Now reads the machine's clock again.
        Clock.Reset();
        Physics.PhysicsWorld.Reset();
    }
}
