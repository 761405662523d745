/*
 * Checks how the key bindings are read from the settings, changed, refused and reset. The bindings
 * are static, so each test builds a host over its own in-memory store and then loads them again
 * from that store. Tests of persistence dispose the first host and start a second on the same
 * store, which leaves the store as the carrier of the change. An action has two keyboard slots, 0
 * and 1, and two pad slots from KeyBindings.FirstPadSlot on; Key.None marks an empty one.
 */
using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Quorvale.Game.Run;
using Xunit;

namespace Quorvale.Tests.Run;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which the static key map and settings
/// need.
/// </summary>
[Collection("Process-wide state")]
public sealed class KeyBindingsTests
{
    /// <summary>
    /// The expected map is spelled out here and not read from KeyBindings, so a changed default
    /// shows up as a failure. Both tables must list the same actions.
    /// </summary>
    private static readonly (KeyAction Action, Key First, Key Second)[] Defaults =
    [
        (KeyAction.Jump, Key.Up, Key.W), (KeyAction.Slide, Key.Down, Key.S), (KeyAction.TurnLeft, Key.Left, Key.Q),
        (KeyAction.TurnRight, Key.Right, Key.E), (KeyAction.SteerLeft, Key.A, Key.None), (KeyAction.SteerRight, Key.D, Key.None),
        (KeyAction.Pause, Key.P, Key.None),
    ];

    /// <summary>
    /// Steering and pause have no pad button by default, so their pad slots are expected to be
    /// empty.
    /// </summary>
    private static readonly (KeyAction Action, Key First, Key Second)[] PadDefaults =
    [
        (KeyAction.Jump, Key.GamepadUp, Key.GamepadSouth), (KeyAction.Slide, Key.GamepadDown, Key.None),
        (KeyAction.TurnLeft, Key.GamepadLeft, Key.None), (KeyAction.TurnRight, Key.GamepadRight, Key.None),
        (KeyAction.SteerLeft, Key.None, Key.None), (KeyAction.SteerRight, Key.None, Key.None), (KeyAction.Pause, Key.None, Key.None),
    ];

    /// <summary>
    /// The host comes first because it puts the store in place that Load then reads. The caller
    /// disposes the host, while the store can be handed to another one.
    /// </summary>
    private static HeadlessHost Fresh(MemorySettingsBackend store)
    {
        var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Store = store });
        KeyBindings.Load();
        return host;
    }

    /// <summary>
    /// Compares both keyboard slots and both pad slots of each action, so a stored map that was
    /// applied only in part fails too.
    /// </summary>
    private static void AssertDefaultMap()
    {
        foreach (var (action, first, second) in Defaults)
        {
            Assert.Equal(first, KeyBindings.Slot(action, 0));
            Assert.Equal(second, KeyBindings.Slot(action, 1));
        }
        foreach (var (action, first, second) in PadDefaults)
        {
            Assert.Equal(first, KeyBindings.Slot(action, KeyBindings.FirstPadSlot));
            Assert.Equal(second, KeyBindings.Slot(action, KeyBindings.FirstPadSlot + 1));
        }
    }

    [Fact]
    public void WithNothingStoredEveryActionHasItsDefaultKeysAndNothingIsLogged()
    {
        using var host = Fresh(new MemorySettingsBackend());

        AssertDefaultMap();
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("Controls:", StringComparison.Ordinal));
    }

    /// <summary>
    /// An entry holds two names split by a comma, and nothing after the comma means an empty slot.
    /// "GamepadSouth," therefore has the right shape for slide and fails only because jump holds
    /// that button by default. Likewise "W,S" clashes on W alone, as S is slide's own key.
    /// </summary>
    [Theory]
    [InlineData("KeysJump", "Space")] // one name
    [InlineData("KeysJump", "Space,W,S")] // three
    [InlineData("KeysJump", "Banana,W")] // an unknown key name
    [InlineData("KeysJump", "99,W")] // a number, which would parse as any key
    [InlineData("KeysJump", "-1,W")]
    [InlineData("KeysJump", "Escape,W")] // reserved
    [InlineData("KeysJump", "GamepadSouth,W")] // not a keyboard key
    [InlineData("KeysJump", "Space,Space")]
    [InlineData("KeysJump", "")]
    [InlineData("KeysSlide", "W,S")] // W is jump's: the whole map falls back
    [InlineData("PadJump", "Space,GamepadSouth")] // a keyboard key in the pad's slots
    [InlineData("PadPause", "GamepadStart,")] // reserved
    [InlineData("PadSlide", "GamepadSouth,")] // jump's button: the whole map falls back
    public void DamagedStoredKeysGiveTheDefaultsAndALogLine(string key, string stored)
    {
        var store = new MemorySettingsBackend();
        // The damaged entry has to be in the store before the host starts, since the bindings are
        // read once in Fresh.
        store.SetString(key, stored);
        using var host = Fresh(store);

        AssertDefaultMap();
        Assert.Contains(host.LogLines, l => l.StartsWith("Controls:", StringComparison.Ordinal));
    }

    [Fact]
    public void AStoredIntegerInPlaceOfKeyNamesGivesTheDefaults()
    {
        var store = new MemorySettingsBackend();
        // The entry exists but has the wrong type. Only the resulting map is checked, not the log.
        store.SetInt("KeysJump", 1000000000);
        using var host = Fresh(store);

        AssertDefaultMap();
    }

    [Fact]
    public void AStoredRebindIsReadAtTheNextStart()
    {
        var store = new MemorySettingsBackend();
        // Leaving this block disposes the first host before the second one starts.
        using (Fresh(store))
        {
            Assert.Null(KeyBindings.TryBind(KeyAction.Jump, 0, Key.Space));
            Assert.Null(KeyBindings.TryBind(KeyAction.Pause, 1, Key.Tab));
            Assert.Null(KeyBindings.TryBind(KeyAction.Slide, KeyBindings.FirstPadSlot + 1, Key.GamepadWest));
        }
        Assert.True(store.TryGetString("KeysJump", out var jump));
        // Only slot 0 was rebound, yet the entry carries both slots, so the untouched W is written
        // with it.
        Assert.Equal("Space,W", jump);
        Assert.True(store.TryGetString("PadSlide", out var slide));
        Assert.Equal("GamepadDown,GamepadWest", slide);

        using var again = Fresh(store);
        Assert.Equal(Key.Space, KeyBindings.Slot(KeyAction.Jump, 0));
        Assert.Equal(Key.W, KeyBindings.Slot(KeyAction.Jump, 1));
        Assert.Equal(Key.Tab, KeyBindings.Slot(KeyAction.Pause, 1));
        Assert.Equal(Key.GamepadWest, KeyBindings.Slot(KeyAction.Slide, KeyBindings.FirstPadSlot + 1));
    }

    /// <summary>
    /// Slots 2 and 3 are the pad's. The same button can fail for different reasons: GamepadSouth in
    /// jump's slot 1 is the wrong kind of key, while in slide's slot 3 the kind is right but jump
    /// already uses it.
    /// </summary>
    [Theory]
    [InlineData(KeyAction.Jump, 0, Key.S, "already bound to Slide")]
    [InlineData(KeyAction.SteerLeft, 1, Key.W, "already bound to Jump")]
    [InlineData(KeyAction.Pause, 1, Key.Escape, "kept for the game")]
    [InlineData(KeyAction.Pause, 1, Key.F11, "kept for the game")]
    [InlineData(KeyAction.Pause, 1, Key.F3, "kept for the game")]
    [InlineData(KeyAction.Jump, 1, Key.GamepadSouth, "not a keyboard key")]
    [InlineData(KeyAction.Jump, 2, Key.Space, "not a pad button")]
    [InlineData(KeyAction.Pause, 2, Key.GamepadStart, "kept for the game")]
    [InlineData(KeyAction.Pause, 3, Key.GamepadEast, "kept for the game")]
    [InlineData(KeyAction.Slide, 3, Key.GamepadSouth, "already bound to Jump")]
    public void ARebindToAKeyInUseOrReservedIsRefusedAndChangesNothing(KeyAction action, int slot, Key key, string reason)
    {
        var store = new MemorySettingsBackend();
        using var host = Fresh(store);

        var refusal = KeyBindings.TryBind(action, slot, key);

        // TryBind returns null when it has bound the key and the reason as text when it has not.
        Assert.NotNull(refusal);
        Assert.Contains(reason, refusal);
        AssertDefaultMap();
        // Neither loading the defaults nor a refused rebind may write an entry for the action.
        Assert.False(store.HasKey("Keys" + action));
        Assert.False(store.HasKey("Pad" + action));
    }

    [Fact]
    public void ResetRestoresTheDefaultMapAndStoresIt()
    {
        var store = new MemorySettingsBackend();
        using (Fresh(store))
        {
            // One rebind replaces a default key and the other fills an empty slot, so the reset
            // has to restore the first and clear the second.
            KeyBindings.TryBind(KeyAction.Jump, 0, Key.Space);
            KeyBindings.TryBind(KeyAction.SteerRight, 1, Key.L);
            KeyBindings.ResetToDefaults();
            AssertDefaultMap();
        }
        // A reset that changed only the map in memory would bring Space and L back here.
        using var again = Fresh(store);
        AssertDefaultMap();
    }
}
