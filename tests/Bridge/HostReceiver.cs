using Quorvale.Engine;
using Quorvale.Engine.Bridge;

namespace Quorvale.Tests.Bridge;

/// <summary>A behaviour with every kind of method the host might try to reach.</summary>
public class HostReceiver : Behaviour
{
    public List<string> Received { get; } = new();

    [HostCallback]
    public void OnReward(string argument) => Received.Add("OnReward:" + argument);

    [HostCallback]
    private void Hidden(string argument) => Received.Add("Hidden:" + argument);

    public void NotMarked(string argument) => Received.Add("NotMarked:" + argument);

    [HostCallback]
    public void WrongShape(int argument) => Received.Add("WrongShape:" + argument);

    [HostCallback]
    public void Fails(string argument) => throw new InvalidOperationException("boom " + argument);

    /// <summary>Answers straight back, as a host that replies synchronously would.</summary>
    [HostCallback]
    public void Echo(string argument)
    {
        Received.Add("Echo:" + argument);
        HostBridge.SendMessage(Name, nameof(OnReward), argument + "-again");
    }
}
