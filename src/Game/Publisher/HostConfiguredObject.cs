using Quorvale.Engine;

namespace Quorvale.Game.Publisher;

/// <summary>
/// A scene object the host decides about: each time it becomes enabled it asks the host, naming
/// itself and the method to answer on; "-1" hides it.
/// </summary>
public abstract class HostConfiguredObject : Behaviour
{
    /// <summary>Passed to the host as the query's third argument.</summary>
    public string TestValue = "-1";

    /// <summary>The host method this member asks.</summary>
    protected abstract string Query { get; }

    /// <summary>The line logged when the member is added to an object.</summary>
    protected abstract string ReadyLine { get; }

    /// <summary>The scene editor's hook on adding or resetting the member; the scene recipes call it likewise.</summary>
    public void Reset() => Log.Write(ReadyLine);

    protected override void OnEnable() => Ask();

    protected void Ask() => HostActivity.Query(Query, Name, HostMethods.CallbackOf(Query), TestValue);

    protected static bool IsHide(string? value) => value == "-1";

    protected void Hide()
    {
        Log.Write("隐藏" + Name);
        GameObject.SetActive(false);
    }
}
