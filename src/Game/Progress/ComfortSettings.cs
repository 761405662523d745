using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Progress;

/// <summary>
/// The player's comfort choices, kept in the store with the other settings and read by whatever
/// they change: "Reduced motion" (no shake, no camera sweep, no flashing), "Game speed" (the run's
/// time scale, in whole percent) and "Text size" (every label's size, in whole percent). Read
/// lazily from the store, so a fresh store or process starts from the defaults; a stored value
/// that is not one of the choices is reported and the default used.
/// </summary>
public static class ComfortSettings
{
    public const string ReducedMotionKey = "ReducedMotion";
    public const string GameSpeedKey = "GameSpeed";
    public const string TextSizeKey = "TextSize";
    public const int FullPercent = 100;

    public static readonly int[] GameSpeedChoices = [70, 85, 100];
    public static readonly int[] TextSizeChoices = [100, 125, 150];

    private static bool loaded;
    private static bool reducedMotion;
    private static int gameSpeed = FullPercent;
    private static int textSize = FullPercent;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        loaded = default;
        reducedMotion = default;
        gameSpeed = FullPercent;
        textSize = FullPercent;
    }

    /// <summary>No camera shake or sweep and no flashing effects.</summary>
    public static bool ReducedMotion
    {
        get
        {
            EnsureLoaded();
            return reducedMotion;
        }
        set
        {
            EnsureLoaded();
            reducedMotion = value;
            Settings.SetInt(ReducedMotionKey, value ? 1 : 0);
        }
    }

    /// <summary>The run's speed in percent of the full speed (70, 85 or 100); a recording or a result names it.</summary>
    public static int GameSpeedPercent
    {
        get => Read(ref gameSpeed);
        set => gameSpeed = Write(GameSpeedChoices, value, GameSpeedKey);
    }

    /// <summary>The time scale of a run in play.</summary>
    public static float RunTimeScale => GameSpeedPercent / (float)FullPercent;

    public static bool IsReducedSpeed => GameSpeedPercent < FullPercent;

    /// <summary>The labels' size in percent (100, 125 or 150).</summary>
    public static int TextSizePercent
    {
        get => Read(ref textSize);
        set
        {
            textSize = Write(TextSizeChoices, value, TextSizeKey);
            UiWorld.TextScale = textSize / (float)FullPercent;
        }
    }

    /// <summary>Reads the store again (at start-up, after the store was swapped or wiped) and applies the text size.</summary>
    public static void Load()
    {
        loaded = true;
        Settings.Cleared -= Load;
        Settings.Cleared += Load;
        reducedMotion = Settings.GetInt(ReducedMotionKey, 0) == 1;
        gameSpeed = Stored(GameSpeedKey, GameSpeedChoices);
        textSize = Stored(TextSizeKey, TextSizeChoices);
        UiWorld.TextScale = textSize / (float)FullPercent;
    }

    private static void EnsureLoaded()
    {
        if (!loaded) Load();
    }

    private static int Read(ref int field)
    {
        EnsureLoaded();
        return field;
    }

    private static int Write(int[] choices, int value, string key)
    {
        EnsureLoaded();
        var choice = Choice(choices, value, key);
        Settings.SetInt(key, choice);
        return choice;
    }

    private static int Stored(string key, int[] choices)
    {
        if (!Settings.HasKey(key)) return FullPercent;
        return Choice(choices, Settings.GetInt(key, int.MinValue), key);
    }

    private static int Choice(int[] choices, int value, string key)
    {
        if (Array.IndexOf(choices, value) >= 0) return value;
        Log.Write($"Settings: {value} is not a choice for {key}; {FullPercent} % is used.");
        return FullPercent;
    }
}
