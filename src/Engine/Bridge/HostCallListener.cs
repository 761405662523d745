namespace Quorvale.Engine.Bridge;

/// <summary>Told of a call into the host; <paramref name="args"/> is only valid during the call.</summary>
public delegate void HostCallListener(string method, ReadOnlySpan<string> args);
