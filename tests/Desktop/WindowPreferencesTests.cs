/*
 * Checks what WindowPreferences.Stored reads back from the settings, and how WindowSize enlarges
 * the default window for a scaled screen. The tests of stored values fill a MemorySettingsBackend
 * and then start a HeadlessHost on it, since Stored takes no store and reads the one in use. Mode
 * and size are separate answers, each null when nothing usable is stored.
 */
using Quorvale.Desktop.Cli;
using Quorvale.Desktop.Platform;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Xunit;

namespace Quorvale.Tests.Desktop;

[Collection("Process-wide state")]
public sealed class WindowPreferencesTests
{
    [Fact]
    public void NothingStoredLeavesTheWindowToTheCommandLineAndItsDefaults()
    {
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions());

        Assert.Equal((null, null), WindowPreferences.Stored());
    }

    [Fact]
    public void AStoredModeAndSizeAreRead()
    {
        var store = new MemorySettingsBackend();
        store.SetInt(WindowPreferences.FullscreenKey, 1);
        store.SetInt(WindowPreferences.WidthKey, 1600);
        store.SetInt(WindowPreferences.HeightKey, 900);
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Store = store });

        Assert.Equal((true, new WindowSize(1600, 900)), WindowPreferences.Stored());
    }

    [Theory]
    [InlineData("WindowFullscreen", "2")]
    [InlineData("WindowFullscreen", "yes")]
    [InlineData("WindowWidth", "-1")]
    [InlineData("WindowWidth", "1000000000")]
    [InlineData("WindowHeight", "abc")]
    public void DamagedStoredWindowValuesAreIgnoredWithALogLine(string key, string stored)
    {
        // Width and height both start out valid, so a single damaged side must be enough to turn
        // the whole size into null.
        var store = new MemorySettingsBackend();
        store.SetInt(WindowPreferences.WidthKey, 1600);
        store.SetInt(WindowPreferences.HeightKey, 900);
        // Numbers are stored as such and the rest as text, which covers both values out of range
        // and values of the wrong type.
        if (int.TryParse(stored, out var number)) store.SetInt(key, number);
        else store.SetString(key, stored);
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Store = store });

        var (fullscreen, size) = WindowPreferences.Stored();

        if (key == WindowPreferences.FullscreenKey) Assert.Null(fullscreen);
        else Assert.Null(size);
        Assert.Contains(host.LogLines, l => l.Contains(key, StringComparison.Ordinal) || l.StartsWith("Window:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1f, 1920, 1080, 1280, 720)] // a plain screen
    [InlineData(2f, 3840, 2160, 2560, 1440)] // 200 %: as large as on a plain screen
    [InlineData(1.5f, 2880, 1800, 1920, 1080)]
    [InlineData(2f, 2560, 1600, 2304, 1296)] // no more than nine tenths of the monitor
    [InlineData(2f, 1280, 800, 1280, 720)] // never smaller than asked
    [InlineData(2f, 0, 0, 1280, 720)] // no monitor known
    public void AFirstWindowOnAScaledScreenOpensAsLargeAsOnAPlainOne(float scale, int monitorWidth, int monitorHeight, int width, int height)
    {
        // At scale 2 the default 1280 x 720 becomes 2560 x 1440. On a monitor 2560 wide, nine
        // tenths allow 2304, and the height follows the shape to 1296. On one 1280 wide they would
        // allow 1152, less than asked, so 1280 x 720 stays.
        Assert.Equal(new WindowSize(width, height), WindowSize.Default.ScaledFor(scale, monitorWidth, monitorHeight));
    }
}
