/*
 * Bumps an integer in each trigger callback, so a test can subtract two readings of Enters to get
 * the contacts in between.
 */
using Quorvale.Engine;
using Quorvale.Engine.Physics;

namespace Quorvale.Tests.Physics;

/// <summary>Counts contacts without allocating, for the allocation check.</summary>
internal sealed class ContactCounter : Behaviour
{
    public int Enters { get; private set; }

    public int Exits { get; private set; }

    protected override void OnTriggerEnter(Collider other) => Enters++;

    protected override void OnTriggerExit(Collider other) => Exits++;
}
