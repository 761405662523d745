/*
 * Checks that HostSettings.Load, given a path it cannot read as a file, returns settings equal to
 * the defaults and logs the path.
 */
using Quorvale.Desktop.Host;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

public sealed class HostFileTests
{
    [Fact]
    public void AFolderInPlaceOfHostJsonIsLoggedAndTheDefaultsKept()
    {
        using var dir = new TempDirectory();
        var path = dir.File("host.json");
        // A directory with the file's name exists but cannot be opened for reading as a file.
        Directory.CreateDirectory(path);
        using var log = new LogCapture();

        Assert.Equal(new HostSettings(), HostSettings.Load(path));
        Assert.Contains(log.Lines, l => l.Contains(path, StringComparison.Ordinal) && l.Contains("cannot read", StringComparison.Ordinal));
    }
}
