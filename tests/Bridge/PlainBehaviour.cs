using Quorvale.Engine;

namespace Quorvale.Tests.Bridge;

/// <summary>A behaviour with no host callbacks, sharing an object with a receiver.</summary>
public sealed class PlainBehaviour : Behaviour
{
}
