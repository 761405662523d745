/*
 * Works the settings popup's sound and key controls as a player would and checks the widget, the
 * live state and the stored value together. OpenSettings brings the popup up for each test, and
 * AlongTrack turns a slider fraction into a screen point for queued pointer events. Levels and
 * bindings are read back through SoundVolumes, AudioMixer and KeyBindings, whose static state the
 * tests share.
 */
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;
using Quorvale.Game.Content.UI;
using Xunit;

namespace Quorvale.Tests.Menu;

/// <summary>
/// Sharing one collection keeps xunit from running these tests in parallel with others that touch
/// the same static state.
/// </summary>
[Collection("Process-wide state")]
public sealed class SoundAndKeysSettingsTests
{
    private const string Box = "SettingsPopup/Panel/Body/Controls/";

    /// <summary>
    /// The caller owns the returned game and has to dispose it. A null store gives a fresh, empty
    /// one.
    /// </summary>
    private static MenuGame OpenSettings(MemorySettingsBackend? store = null)
    {
        var game = new MenuGame(store).LoadMenu();
        game.Click("HUD/SettingsButton");
        // Past the pop-in, so the widgets are where they stay.
        game.Host.Frame(60);
        return game;
    }

    /// <summary>
    /// Takes the point at mid height, the given fraction along the width: a track from x 100 with
    /// width 200 gives x 160 for 0.3. The popup must have settled first, or the rectangle would
    /// still be moving.
    /// </summary>
    private static Vector2 AlongTrack(MenuGame game, string slider, float fraction)
    {
        var rect = game.Find(Box + slider).GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(rect.X + rect.Width * fraction, rect.Y + rect.Height * 0.5f);
    }

    [Fact]
    public void DraggingTheMusicSliderSetsTheLevelAtOnceAndStoresItOnRelease()
    {
        using var game = OpenSettings();

        Input.QueuePointer(PointerPhase.Down, AlongTrack(game, "MusicSlider", 0.6f));
        game.Host.Frame(2);
        Input.QueuePointer(PointerPhase.Move, AlongTrack(game, "MusicSlider", 0.3f));
        game.Host.Frame(2);

        Assert.Equal(30, SoundVolumes.Percent(AudioChannel.Music));
        Assert.Equal("30 %", game.Find(Box + "MusicValue").GetComponent<Text>()!.Content);
        // While the pointer is held the level follows the drag, 0.3 giving 30 percent, but nothing
        // is stored. Only the release below writes the key.
        Assert.False(Settings.HasKey(SoundVolumes.MusicKey));

        Input.QueuePointer(PointerPhase.Up, AlongTrack(game, "MusicSlider", 0.3f));
        game.Host.Frame(2);

        Assert.Equal(30, Settings.GetInt(SoundVolumes.MusicKey));
        Assert.Equal(100, SoundVolumes.Percent(AudioChannel.Effects));
        // The effects level stays at its default of 100 with no key written, so one slider's
        // release must not store the other's value.
        Assert.False(Settings.HasKey(SoundVolumes.EffectsKey));
    }

    [Fact]
    public void TheSoundSwitchSilencesBothGreysTheSlidersAndTurningItOnBringsTheSliderLevelsBack()
    {
        var store = new MemorySettingsBackend();
        store.SetInt(SoundVolumes.MusicKey, 30);
        store.SetInt(SoundVolumes.EffectsKey, 70);
        using var game = OpenSettings(store);
        var music = game.Find(Box + "MusicSlider").GetComponent<Slider>()!;
        // The stored percentage becomes a fraction on the slider, 30 giving 0.3.
        Assert.Equal(0.3f, music.Value, 3);

        game.Click("SettingsPopup/Panel/Body/SoundButton");
        Assert.Equal(0f, AudioMixer.Gain(AudioChannel.Music));
        Assert.Equal(0f, AudioMixer.Gain(AudioChannel.Effects));
        Assert.False(music.Interactable);
        Assert.NotEqual(UiPalette.Green, music.Fill!.Color);

        // The levels of 0.3 and 0.7 have to survive the mute, so silence must not be written over
        // them.
        game.Click("SettingsPopup/Panel/Body/SoundButton");
        Assert.Equal(0.3f, AudioMixer.Gain(AudioChannel.Music), 3);
        Assert.Equal(0.7f, AudioMixer.Gain(AudioChannel.Effects), 3);
        Assert.True(music.Interactable);
        Assert.Equal(UiPalette.Green, music.Fill!.Color);
    }

    [Fact]
    public void TheControlsPageRebindsJumpRefusesAKeyInUseAndEscapeCancelsAWait()
    {
        using var game = OpenSettings();
        game.Click(Box + "KeysButton");
        const string page = "SettingsPopup/Panel/Body/ControlsPage/";
        Assert.True(game.Shown(page + "JumpSlot1"));
        var message = game.Find(page + "Message").GetComponent<Text>()!;

        // Widget names count slots from 1 and KeyBindings.Slot from 0, so JumpSlot1 is slot 0 and
        // SlideSlot2 is slot 1.
        game.Click(page + "JumpSlot1");
        game.Key(Key.S);
        Assert.Contains("already bound to Slide", message.Content);
        Assert.Equal(Key.Up, KeyBindings.Slot(KeyAction.Jump, 0));

        // No second click is needed: the refused S left the slot waiting, so Space is taken at
        // once. The whole row is stored, the untouched second key included.
        game.Key(Key.Space);
        Assert.Equal(Key.Space, KeyBindings.Slot(KeyAction.Jump, 0));
        Assert.Equal("Space,W", Settings.GetString("KeysJump"));
        Assert.Equal("Space", game.Find(page + "JumpSlot1/Face/Label").GetComponent<Text>()!.Content);

        game.Click(page + "SlideSlot2");
        // During a wait Escape only cancels it, keeping S bound and the page open. With no wait,
        // further down, the same key closes the page but not the settings popup.
        game.Key(Key.Escape);
        Assert.Equal(Key.S, KeyBindings.Slot(KeyAction.Slide, 1));
        Assert.True(game.Shown(page + "SlideSlot2"));

        game.Click(page + "ResetButton");
        Assert.Equal(Key.Up, KeyBindings.Slot(KeyAction.Jump, 0));
        Assert.Equal("Up,W", Settings.GetString("KeysJump"));

        game.Key(Key.Escape);
        Assert.False(game.Shown(page + "JumpSlot1"));
        Assert.True(game.Shown("SettingsPopup"));
    }

    [Fact]
    public void APadSlotTakesOnlyAPadButtonAndShowsItsGlyph()
    {
        using var game = OpenSettings();
        game.Click(Box + "KeysButton");
        const string page = "SettingsPopup/Panel/Body/ControlsPage/";
        var label = game.Find(page + "JumpPad2/Face/Label").GetComponent<Text>()!;
        Assert.Equal("(A)", label.Content);

        game.Click(page + "JumpPad2");
        game.Key(Key.Space);
        // A keyboard key is ignored and the slot goes on waiting.
        Assert.Equal("press a button", label.Content);
        game.Key(Key.GamepadNorth);

        Assert.Equal("(Y)", label.Content);
        Assert.Equal("GamepadUp,GamepadNorth", Settings.GetString("PadJump"));
        // The fallback equals the default row, so this holds whether the key was never written or
        // still has its defaults; it fails if Space reached the keyboard bindings.
        Assert.Equal("Up,W", Settings.GetString("KeysJump", "Up,W"));
    }
}
