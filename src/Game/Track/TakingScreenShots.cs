using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Track;

/// <summary>
/// A development key: space saves a screenshot at six times the screen resolution, numbered on
/// from the stored "ScreenShot" counter so that numbering continues across launches.
/// </summary>
public sealed class TakingScreenShots : Behaviour
{
    public const string CounterKey = "ScreenShot";
    private const int SuperSize = 6;

    /// <summary>Folder of the files; empty means the screenshots folder beside the settings store.</summary>
    public string path = "";

    private int number;

    /// <summary>The number the next file gets.</summary>
    public int Number => number;

    protected override void Start() => number = Settings.GetInt(CounterKey, 0);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Space)) return;
        var folder = path.Length > 0 ? path : DefaultFolder();
        AppServices.CaptureScreenshot(folder + "//screen Shot " + number + ".png", SuperSize);
        // Stored even when the file could not be written.
        number++;
        Settings.SetInt(CounterKey, number);
    }

    /// <summary>"screenshots" in the folder of the settings file, else in the user's data directory.</summary>
    public static string DefaultFolder()
    {
        // The chosen store's folder even when the store could not be used, so a --data-dir run writes nowhere else.
        var file = Settings.FilePath ?? SettingsPaths.DefaultFile(null);
        return Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".", "screenshots");
    }
}
