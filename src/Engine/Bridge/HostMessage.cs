namespace Quorvale.Engine.Bridge;

/// <summary>A message from the host waiting for the next frame.</summary>
internal readonly record struct HostMessage(string ObjectName, string MethodName, string Argument);
