namespace Quorvale.Engine.Bridge;

/// <summary>
/// Marks a behaviour method that the host may call by name through <see cref="HostBridge.SendMessage"/>.
/// The method takes one string. Unmarked methods are never reachable from the host.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true, AllowMultiple = false)]
public sealed class HostCallbackAttribute : Attribute
{
}
