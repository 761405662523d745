using Microsoft.Data.Sqlite;
using Quorvale.Engine.Web;
using Quorvale.Game.Content.Sounds;
using Quorvale.Game.Publisher;

namespace Quorvale.Desktop.Cli;

/// <summary>
/// What the first scene needs and can be made without the window, made on workers while the window
/// opens (a fifth of a second on a software renderer) instead of before the first frame: the sounds
/// the sound player takes at once, SQLite's first open (the settings file opens just after the window)
/// and the JSON reader of the calendar the start scene reads. Only shared caches are filled: the game
/// makes and reads everything itself as before, so nothing it does or shows changes, however the race goes.
/// </summary>
public static class StartupWarmUp
{
    public static void Begin()
    {
        _ = Task.Run(static () => SoundLibrary.All);
        _ = Task.Run(static () =>
        {
            using (var connection = new SqliteConnection("Data Source=:memory:"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "SELECT 1";
                command.ExecuteScalar();
            }
            JsonRecord.FromJson<SpecialDayList>("{\"specialDays\":[{}]}");
        });
    }
}
