namespace Quorvale.Game.Track;

/// <summary>How the run camera circles its target in the orbit mode.</summary>
public sealed class CameraOrbitSettings
{
    public float distance = 10f;
    public float minDistance = 5f;
    public float maxDistance = 50f;

    /// <summary>Degrees of orbit per unit of horizontal pointer motion.</summary>
    public float horizontalSpeed = 5f;

    public float verticalSpeed = 2.5f;

    /// <summary>Distance change per unit of scroll.</summary>
    public float distanceSpeed = 10f;

    public float minVerticalAngle = -20f;
    public float maxVerticalAngle = 80f;
    public float orbitDamping = 4f;
    public float distanceDamping = 4f;
}
