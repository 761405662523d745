namespace Quorvale.Engine;

/// <summary>Wait in game time; stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Wait in real time, unaffected by the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Wait in game time as <see cref="WaitForSeconds"/> does, or until a key, click or tap comes first.</summary>
public sealed class WaitForSecondsOrPress(float seconds) : IYieldInstruction
{
    private readonly double end = Time.GameTime + seconds;

    /// <summary>The wait ended with a press.</summary>
    public bool Pressed { get; private set; }

    public bool KeepWaiting
    {
        get
        {
            if (Input.AnyKeyDown || Input.PointerDown) Pressed = true;
            return !Pressed && Time.GameTime + 1e-9 < end;
        }
    }
}
