/*
 * Checks how the window's stored mode and size are read back at startup. Each test creates a
 * HeadlessHost, with a prepared settings store or without one, and then calls
 * WindowPreferences.Stored, which takes no arguments and reads through the running host. The host
 * must therefore exist before the call.
 */
using Quorvale.Desktop.Cli;
using Quorvale.Desktop.Platform;
using Quorvale.Engine.Headless;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;
using Xunit;

namespace Quorvale.Tests.Desktop;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the settings are
/// reached through process-wide state.
/// </summary>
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
        var store = new MemorySettingsBackend();
        // Both sizes start out valid, so a missing size can be blamed on the one damaged value.
        store.SetInt(WindowPreferences.WidthKey, 1600);
        store.SetInt(WindowPreferences.HeightKey, 900);
        // Numbers are stored as integers and the rest as text, so both a wrong range ("2", "-1")
        // and a wrong type ("yes", "abc") are covered.
        if (int.TryParse(stored, out var number)) store.SetInt(key, number);
        else store.SetString(key, stored);
        using var host = new HeadlessHost(GameContent.Definition, new HeadlessOptions { Store = store });

        var (fullscreen, size) = WindowPreferences.Stored();

        // One bad side discards the whole size: a width of -1 gives null although the height is
        // still 900.
        if (key == WindowPreferences.FullscreenKey) Assert.Null(fullscreen);
        else Assert.Null(size);
        Assert.Contains(host.LogLines, l => l.Contains(key, StringComparison.Ordinal) || l.StartsWith("Window:", StringComparison.Ordinal));
    }
}
