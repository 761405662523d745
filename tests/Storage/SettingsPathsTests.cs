/*
 * Checks where the settings file is placed: in a given data directory if there is one, otherwise
 * in the user's data directory for the platform.
 */
using Quorvale.Engine.Storage;
using Xunit;

namespace Quorvale.Tests.Storage;

public sealed class SettingsPathsTests
{
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    [Fact]
    public void GivenDataDirectoryWins()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "q-data");
        Assert.Equal(Path.Combine(dataDir, "settings.db"), SettingsPaths.DefaultFile(dataDir));
    }

    [Theory]
    [InlineData("/xdg/data", "/xdg/data/QuorvaleRun/settings.db")]
    [InlineData(null, "~/.local/share/QuorvaleRun/settings.db")]
    [InlineData("", "~/.local/share/QuorvaleRun/settings.db")]
    [InlineData("relative/dir", "~/.local/share/QuorvaleRun/settings.db")]
    public void UserDataDirectoryFollowsXdgOnLinux(string? xdgDataHome, string expectedOnLinux)
    {
        // On Linux a relative, empty or unset XDG_DATA_HOME falls back to the home directory.
        // Elsewhere the variable must have no effect, so every case expects the same path.
        var expected = OperatingSystem.IsLinux()
            ? expectedOnLinux.Replace("~", Home)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "QuorvaleRun", "settings.db");
        // Environment variables belong to the whole process, so the old value is put back even
        // when the assertion fails. Setting null removes the variable.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);
        try
        {
            Assert.Equal(expected, SettingsPaths.DefaultFile(null));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
