using Quorvale.Engine;

namespace Quorvale.Tests.Run;

/// <summary>A script whose method a pressable object calls by name.</summary>
public sealed class CallCounter : Behaviour
{
    public int Calls { get; private set; }

    public void Ring() => Calls++;
}
