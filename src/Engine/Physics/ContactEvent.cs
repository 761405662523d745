namespace Quorvale.Engine.Physics;

/// <summary>An enter or exit found during a step, delivered once the whole step has been checked.</summary>
internal readonly record struct ContactEvent(Collider A, int GenerationA, Collider B, int GenerationB, bool Enter)
{
    public bool StillValid => new ContactEntry(A, GenerationA).IsCurrent && new ContactEntry(B, GenerationB).IsCurrent;
}
