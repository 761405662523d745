/*
 * Checks how pointer, key and gamepad input reaches widgets and per-frame code, and how widgets
 * are laid out when they are turned or gain and lose components. Scenes are built from AddCanvas
 * and AddButton inside a TestWorld. Input given to world.Host between frames is dealt with by the
 * next world.Frame(), so a test feeds input, runs a frame and then looks at what arrived. Pointer
 * positions are given in the 1920 x 1080 reference size, whatever the screen measures.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Xunit;

namespace Quorvale.Tests.Engine;

public class InputAndWidgetTests
{
    /// <summary>
    /// A button at position zero is centred on the canvas, at reference (960, 540). The Image gives
    /// it the rectangle that is drawn and that the tests measure.
    /// </summary>
    private static Button AddButton(Transform canvas, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, canvas);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    private static Transform AddCanvas()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        return go.Transform;
    }

    [Fact]
    public void PointerDownAndUpReachTheTopmostWidgetWithTheirScreenPositions()
    {
        using var world = new TestWorld("S", static () =>
        {
            var canvas = AddCanvas();
            AddButton(canvas, "below", Vector2.Zero, new Vector2(400, 400));
            // Added later, so it lies on top of the larger button where the two overlap.
            AddButton(canvas, "above", Vector2.Zero, new Vector2(200, 200));
        });
        world.Frame();
        var below = GameObject.Find("below")!.GetComponent<Button>()!;
        var above = GameObject.Find("above")!.GetComponent<Button>()!;
        var got = new List<string>();
        // Should never fire; if it did, its entry would break the comparison of the whole list.
        below.PointerDown += p => got.Add($"below down {p}");
        above.PointerDown += p => got.Add($"above down {p.X},{p.Y}");
        above.PointerUp += p => got.Add($"above up {p.X},{p.Y}");
        above.Click += () => got.Add("above click");
        // Half-size screen: reference (960, 540) is pixel (480, 270).
        Screen.Width = 960;
        Screen.Height = 540;
        // Halved, (950, 530) becomes (475, 265) and (970, 550) becomes (485, 275). Both lie within
        // the upper button, so the release is also a click.
        world.Host.PointerDown(950, 530);
        world.Host.PointerUp(970, 550);
        world.Frame();
        Assert.Equal(["above down 475,265", "above up 485,275", "above click"], got);
    }

    [Theory]
    [InlineData(90f, 0f, -200f, -90f)] // a quarter turn counter-clockwise takes the right-hand child to the top
    [InlineData(-90f, 0f, 200f, 90f)]
    [InlineData(180f, -200f, 0f, -180f)]
    public void ATurnedWidgetTurnsItsChildrenAboutItsPivot(float turn, float childX, float childY, float screenDegrees)
    {
        using var world = new TestWorld("S", static () =>
        {
            var canvas = AddCanvas();
            var wheel = AddButton(canvas, "wheel", Vector2.Zero, new Vector2(600, 600)).GameObject;
            AddButton(wheel.Transform, "spoke", new Vector2(200, 0), new Vector2(50, 50));
        });
        Screen.Width = 1920;
        Screen.Height = 1080;
        var wheel = GameObject.Find("wheel")!;
        wheel.Transform.LocalRotation = MathUtil.FromEuler(0f, 0f, turn);
        UiWorld.Layout();

        var spoke = GameObject.Find("spoke")!.GetComponent<Image>()!;
        // Screen y grows downwards. A turn of 90 degrees takes the child from the right to the
        // top, which is (0, -200) on the screen, and for the same reason the screen rotation has
        // the opposite sign.
        var offset = spoke.ScreenRect.Center - wheel.GetComponent<Image>()!.ScreenRect.Center;
        Assert.Equal(childX, offset.X, 0.01f);
        Assert.Equal(childY, offset.Y, 0.01f);
        // ScreenRect keeps the unturned size around the turned centre; the turn itself is in
        // ScreenRotation.
        Assert.Equal(50f, spoke.ScreenRect.Width, 0.01f);
        // Both sides are wrapped, so that 180 and -180 degrees compare as the same turn.
        Assert.Equal(MathUtil.WrapSigned(screenDegrees), MathUtil.WrapSigned(spoke.ScreenRotation), 0.01f);
    }

    [Fact]
    public void ALaidOutWidgetThatGainsOrLosesItsPartsIsLaidOutAsItIsNow()
    {
        using var world = new TestWorld("S", static () =>
        {
            var canvas = AddCanvas();
            new GameObject("bare", canvas).AddComponent<RectTransform>().SizeDelta = new Vector2(100, 50);
            AddButton(canvas, "full", Vector2.Zero, new Vector2(80, 80));
        });
        world.Frame();
        var bare = GameObject.Find("bare")!;
        var full = GameObject.Find("full")!;
        Assert.DoesNotContain(UiWorld.DrawList, g => g.GameObject == bare);

        var image = bare.AddComponent<Image>();
        // Destroyed at the end of the frame.
        GameObject.Destroy(full.GetComponent<Image>()!);
        // The first frame ends with the image destroyed, and the second lays the canvas out
        // without it.
        world.Frame(2);
        Assert.Contains(image, UiWorld.DrawList);
        Assert.Equal(100f, image.ScreenRect.Width, 0.01f);
        Assert.DoesNotContain(UiWorld.DrawList, g => g.GameObject == full);

        // A layout box added to a drawn object: the picture takes the box's size.
        var plain = new GameObject("plain", bare.Transform.Parent);
        var picture = plain.AddComponent<Image>();
        // Laid out once without the box, so that the RectTransform added next has to change a
        // layout that already exists.
        world.Frame();
        plain.AddComponent<RectTransform>().SizeDelta = new Vector2(30, 20);
        world.Frame();
        Assert.Equal(30f, picture.ScreenRect.Width, 0.01f);
    }

    [Fact]
    public void ReleaseOffTheButtonIsNoClickAndInactiveWidgetsTakeNothing()
    {
        using var world = new TestWorld("S", static () =>
        {
            var canvas = AddCanvas();
            AddButton(canvas, "b", Vector2.Zero, new Vector2(100, 100));
            // Lies exactly over the first button; if it took the pointer while inactive, the tap
            // below would not be counted.
            AddButton(canvas, "hidden", Vector2.Zero, new Vector2(100, 100)).GameObject.SetActive(false);
        });
        world.Frame();
        var clicks = 0;
        GameObject.Find("b")!.GetComponent<Button>()!.Click += () => clicks++;
        world.Host.PointerDown(960, 540);
        // Well outside the button of 100 x 100 around (960, 540), so press and release do not make
        // a click.
        world.Host.PointerUp(1500, 900);
        world.Frame();
        Assert.Equal(0, clicks);
        world.Host.Tap(960, 540);
        world.Frame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ReleaseIsVisibleToPerFrameHandlersDuringExactlyItsFrame()
    {
        using var world = new TestWorld("S", static () => new GameObject("w").AddComponent<UpWatcher>());
        var watcher = World.FindObjectOfType<UpWatcher>()!;
        world.Frame();
        world.Host.PointerDown(100, 100);
        world.Frame();
        world.Host.PointerUp(100, 100);
        // The press fell in frame 2 and the release in frame 3. The two frames after it must not
        // report the release again.
        world.Frame(3);
        Assert.Equal([3], watcher.FramesWithUp);
    }

    [Fact]
    public void KeyPressedAndReleasedBetweenFramesIsStillSeen()
    {
        using var world = new TestWorld("S", static () => new GameObject("w").AddComponent<UpWatcher>());
        var watcher = World.FindObjectOfType<UpWatcher>()!;
        world.Frame();
        // Down and up both happen before the next frame. The press must still be seen once, and
        // the key must not be left held.
        world.Host.Key(Key.Space);
        world.Frame(2);
        Assert.Equal(1, watcher.SpaceDowns);
        Assert.False(Input.GetKey(Key.Space));
    }

    [Fact]
    public void TheLastDeviceIsTheOneLastPressedOrMoved()
    {
        using var world = new TestWorld("S", static () => new GameObject("w"));
        Assert.Equal(InputDevice.Keyboard, Input.LastDevice);
        // Each step uses another device than the one before it, so an answer that failed to change
        // would be caught.
        var steps = new (Action Use, InputDevice Device)[]
        {
            (() => world.Host.Key(Key.GamepadSouth), InputDevice.Gamepad),
            (() => world.Host.Tap(10f, 10f), InputDevice.Pointer),
            (() => Input.GamepadStick = new Vector2(0.8f, 0f), InputDevice.Gamepad),
            (() => world.Host.Key(Key.Space), InputDevice.Keyboard),
        };
        foreach (var (use, device) in steps)
        {
            use();
            // Several frames, so the answer has to last and not just flash up. The stick is not
            // centred again before the last step, and the keyboard must win there all the same.
            world.Frame(3);
            Assert.Equal(device, Input.LastDevice);
        }
    }

    /// <summary>
    /// Notes what Update sees. Frame numbers and a count are kept instead of flags, so that a
    /// release or press reported twice shows.
    /// </summary>
    private sealed class UpWatcher : Behaviour
    {
        public readonly List<int> FramesWithUp = new();
        public int SpaceDowns;

        protected override void Update()
        {
            if (Input.PointerUp) FramesWithUp.Add(Time.FrameCount);
            if (Input.GetKeyDown(Key.Space)) SpaceDowns++;
        }
    }
}
