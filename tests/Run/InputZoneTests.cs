/*
 * Checks trigger volumes that react to the runner, and a pressable object that calls a method by
 * name. The zone tests use RunFixture, whose runner starts at the origin and runs along +z, so a
 * zone's distance fixes the moment it is reached. The press test needs no runner and builds a
 * camera, a box and a CallCounter in a TestWorld.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Run;
using Quorvale.Tests.Engine;
using Xunit;

namespace Quorvale.Tests.Run;

public class InputZoneTests
{
    [Fact]
    public void HideParentTriggerSwitchesItsParentOffForGood()
    {
        GameObject? gate = null;
        using var run = new RunFixture(() =>
        {
            RunFixture.Floor(-50f, 1500f);
            gate = new GameObject("Gate");
            var trigger = RunFixture.Zone<LeftRightEnableDisable>(new Vector3(0f, 3f, 20f), new Vector3(12f, 6f, 2f));
            trigger.Transform.SetParent(gate.Transform);
        });
        // The trigger spans z = 19 to 21. At about 50 units a second the runner covers some 15
        // units in 0.3 s, short of it, and about 30 in 0.6 s, beyond it.
        run.Seconds(0.3f);
        Assert.True(gate!.ActiveSelf);
        run.Seconds(0.3f);
        Assert.False(gate.ActiveSelf);
    }

    [Fact]
    public void OnlyThePlayerTriggerWorksTheZones()
    {
        using var run = new RunFixture();
        RunFixture.Zone<TilteControlDisable>(new Vector3(0f, 3f, 5f), new Vector3(12f, 6f, 2f));
        // The magnet reach pokes far ahead of the runner and must not count.
        run.Frames(2);
        // The zone begins at z = 4. Four frames since loading bring the runner to about 3.3 at
        // most, and the six frames that follow carry it inside.
        Assert.False(GameManager.instance.playercheck);
        run.Seconds(0.1f);
        Assert.True(GameManager.instance.playercheck);
    }

    [Fact]
    public void PressedObjectCallsItsMethodByNameAfterAFifthOfASecond()
    {
        MyButtonScript? button = null;
        using var world = new TestWorld("S", () =>
        {
            var camera = new GameObject("Camera") { Tag = "MainCamera" };
            camera.AddComponent<Camera>();
            var target = new GameObject("Target").AddComponent<CallCounter>();
            var box = new GameObject("Box");
            box.Transform.Position = new Vector3(0f, 0f, 10f);
            box.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
            var click = box.AddComponent<AudioSource>();
            click.Clip = new AudioClip("click", new float[4410], AudioMixer.SampleRate);
            button = box.AddComponent<MyButtonScript>();
            button.scriptToCall = target;
            button.methodToInvoke = nameof(CallCounter.Ring);
            button.soundOnClick = click;
        });
        world.Frame();
        var counter = World.FindObjectOfType<CallCounter>()!;
        world.Host.Tap(960, 540);
        world.Frame(6);
        // Six frames are 0.1 s, too early for the call; twelve more make 0.3 s, past the 0.2 s
        // delay. The click sound does not wait for it.
        Assert.Equal(0, counter.Calls);
        Assert.Contains(world.Host.Sounds, s => s.Clip == "click");
        world.Frame(12);
        Assert.Equal(1, counter.Calls);
        // An unknown method name must end in a log line that quotes it, with the counter left at
        // 1.
        button!.methodToInvoke = "NoSuchMethod";
        world.Host.Tap(960, 540);
        world.Frame(30);
        Assert.Equal(1, counter.Calls);
        Assert.Contains(world.Host.LogLines, l => l.Contains("NoSuchMethod"));
    }
}
