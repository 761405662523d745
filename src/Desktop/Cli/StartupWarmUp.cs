using Microsoft.Data.Sqlite;
using Quorvale.Engine.Web;
using Quorvale.Game.Content.Sounds;
using Quorvale.Game.Publisher;

namespace Quorvale.Desktop.Cli;

/// <summary>
/// Start-up work moved off the way to the first picture. While the window opens, a worker makes what the
/// first scene needs and can be made without the window: SQLite's first open (the settings file opens just
/// after the window) and the JSON reader of the calendar the start scene reads. After the first frame a
/// background thread synthesizes the sounds (a third of a second of work); a sound played before its clip
/// is made waits for it. Only shared caches are filled: the game makes and reads everything itself as
/// before, so nothing it does, shows or plays changes, however the race goes.
/// </summary>
public static class StartupWarmUp
{
    public static void Begin()
    {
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

    /// <summary>Starts the sounds' synthesis: one thread, so that the frames beside it keep their cores.</summary>
    public static void AfterFirstFrame() => new Thread(SoundLibrary.PrepareAll) { IsBackground = true, Name = "Sound synthesis" }.Start();
}
