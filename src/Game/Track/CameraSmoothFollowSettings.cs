namespace Quorvale.Game.Track;

/// <summary>How the run camera trails its target in the smooth-follow mode.</summary>
public sealed class CameraSmoothFollowSettings
{
    /// <summary>Horizontal distance behind the target.</summary>
    public float distance = 10f;

    /// <summary>Height above the target.</summary>
    public float height = 5f;

    /// <summary>The camera looks at the target raised by height × this.</summary>
    public float viewHeightRatio = 0.5f;

    public float heightDamping = 2f;

    public float rotationDamping = 3f;

    /// <summary>When true the camera keeps the yaw taken at its last reset; when false it swings behind the target.</summary>
    public bool followVelocity = true;
}
