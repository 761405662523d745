namespace Quorvale.Tests.Bridge;

/// <summary>Reaches the host callbacks only through its base class, private ones included.</summary>
public sealed class DerivedReceiver : HostReceiver
{
}
