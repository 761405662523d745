namespace Quorvale.Engine;

/// <summary>Frame and game time. Game time advances by the scaled, clamped frame delta.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;
    public const float MaxFrameDelta = 0.1f;

    /// <summary>Scaled delta of this frame (the fixed step inside fixed handlers).</summary>
    public static float DeltaTime { get; internal set; }

    public static float UnscaledDeltaTime { get; internal set; }

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds since the program (or headless run) started.</summary>
    public static float GameSeconds => (float)GameTime;

    public static float RealtimeSinceStartup => (float)RealTime;

    public static int FrameCount { get; internal set; }

    internal static double GameTime { get; set; }

    internal static double RealTime { get; set; }

    /// <summary>The clocks as they stand now.</summary>
    public static ClockState Capture() => new(GameTime, RealTime, TimeScale, World.FixedPhase);

    /// <summary>Puts the clocks back to <paramref name="state"/>; frames keep counting from where they are.</summary>
    public static void Restore(ClockState state)
    {
        GameTime = state.GameTime;
        RealTime = state.RealTime;
        TimeScale = state.TimeScale;
        World.FixedPhase = state.FixedPhase;
    }

    internal static void Reset()
    {
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        TimeScale = 1f;
        FrameCount = 0;
        GameTime = 0;
        RealTime = 0;
    }
}
