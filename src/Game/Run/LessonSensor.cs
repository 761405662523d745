using Quorvale.Engine;
using Quorvale.Engine.Physics;

namespace Quorvale.Game.Run;

/// <summary>A trigger a little ahead of the runner: passes what it reaches to the first-run lesson.</summary>
public sealed class LessonSensor : Behaviour
{
    public FirstRunLesson? lesson;

    protected override void OnTriggerEnter(Collider other) => lesson?.Sensed(other);
}
