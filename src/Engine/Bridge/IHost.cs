namespace Quorvale.Engine.Bridge;

/// <summary>The program around the game (a store shell, an ad host, a simulated one) that the game calls by name.</summary>
public interface IHost
{
    /// <summary>Runs <paramref name="method"/> and returns the host's answer ("" for calls that answer nothing).</summary>
    /// <remarks><paramref name="args"/> is only valid during the call: a host that keeps them copies them.</remarks>
    string Call(string method, ReadOnlySpan<string> args);
}
