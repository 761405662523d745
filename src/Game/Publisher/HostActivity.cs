using Quorvale.Engine.Bridge;

namespace Quorvale.Game.Publisher;

/// <summary>
/// Calls into the publisher's host activity. Without a host, or when the host fails, a call does
/// nothing: the game never depends on an answer.
/// </summary>
public static class HostActivity
{
    public static void Call(string method) => HostBridge.Call(method);

    /// <summary>A configuration query: the host answers by calling <paramref name="callback"/> on the object named <paramref name="objectName"/>.</summary>
    public static void Query(string method, string objectName, string callback, string testValue) =>
        HostBridge.Call(method, objectName ?? "", callback ?? "", testValue ?? "-1");
}
