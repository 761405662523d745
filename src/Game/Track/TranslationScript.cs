using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Track;

/// <summary>
/// Swings the object back and forth along a line through its start point, in its parent's x-y
/// plane, once per physics step. With <see cref="startFromBeginning"/> it is shown one leg in six.
/// </summary>
public sealed class TranslationScript : Behaviour
{
    private const float StepDivisor = 300f;
    private const int ShownEvery = 6;

    public float speed = 3f;
    public bool translate;

    /// <summary>Direction of the line, degrees.</summary>
    public float angle;

    public float distance = 1f;
    public int direction = -1;
    public bool startFromBeginning;
    public bool randomDirection = true;

    private Transform own = null!;
    private float startX;
    private float startY;
    // The line's direction, worked out once: the angle is read only at the start.
    private float cos;
    private float sin;
    private float radius;
    private int bounces;

    /// <summary>Bounces so far.</summary>
    public int Bounces => bounces;

    protected override void Start()
    {
        own = Transform;
        if (randomDirection && GameRandom.Value < 0.5f) direction = -direction;
        var local = own.LocalPosition;
        startX = local.X;
        startY = local.Y;
        var radians = angle * -MathF.PI / 180f;
        cos = MathF.Cos(radians);
        sin = MathF.Sin(radians);
    }

    protected override void FixedUpdate()
    {
        if (!translate) return;
        radius += speed * direction / StepDivisor;
        if (MathF.Abs(radius) >= distance)
        {
            bounces++;
            if (startFromBeginning) ToggleShown();
            direction = -direction;
        }
        var z = own.LocalPosition.Z;
        own.LocalPosition = new Vector3(startX + radius * cos, startY + radius * sin, z);
    }

    private void ToggleShown()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null) return;
        // Hidden at every bounce; shown again only on every sixth.
        renderer.Enabled = !renderer.Enabled && bounces % ShownEvery == 0;
    }
}
