using Quorvale.Engine.Headless;

namespace Quorvale.Tests.Publisher;

/// <summary>Steps frames while a web request runs in real time; the bound only stops a hung test.</summary>
internal static class WebWait
{
    public static bool Until(HeadlessHost host, Func<bool> done, float seconds = 20f)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            host.Frame();
            if (done()) return true;
            Thread.Sleep(5);
        }
        return done();
    }
}
