/*
 * Collects the host's callback answers in arrival order, each prefixed with the name of the method
 * that received it, so one comparison with Answers checks the callback, its value and the number
 * of calls.
 */
using Quorvale.Engine;
using Quorvale.Engine.Bridge;

namespace Quorvale.Tests.Publisher;

/// <summary>Records the host's answers to the configuration queries.</summary>
public sealed class QueryReceiver : Behaviour
{
    public List<string> Answers { get; } = new();

    [HostCallback]
    public void setEmail(string value) => Answers.Add("setEmail:" + value);

    [HostCallback]
    public void setPolicy(string value) => Answers.Add("setPolicy:" + value);

    [HostCallback]
    public void setMoreGame(string value) => Answers.Add("setMoreGame:" + value);

    [HostCallback]
    public void setZhuXiao(string value) => Answers.Add("setZhuXiao:" + value);

    [HostCallback]
    public void brannixSetBrannixEvent(string value) => Answers.Add("brannixSetBrannixEvent:" + value);
}
