using Quorvale.Engine;
using Quorvale.Engine.Physics;

namespace Quorvale.Tests.Physics;

/// <summary>Writes the contacts and presses its object receives, tagged with the other collider's object name.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Events { get; } = new();

    public Action<Collider>? OnEnter { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        Events.Add($"enter {other.Name}");
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Name}");

    protected override void OnMouseDown() => Events.Add("press");
}
