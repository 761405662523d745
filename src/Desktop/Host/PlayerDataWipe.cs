using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Game.Content;

namespace Quorvale.Desktop.Host;

/// <summary>
/// Deleting the player's data, as the host does on "CleanPackageData": the store is closed and its
/// files deleted (nothing else in or out of the data folder is touched), then the game starts over
/// in the first scene with its process state as at launch, so nothing in memory writes old values back.
/// </summary>
public static class PlayerDataWipe
{
    /// <param name="storeFile">The store's file; null for a store without one (its keys are deleted).</param>
    /// <param name="afterReset">Puts back what the launch set up (host, options), after the reset.</param>
    public static void Run(string? storeFile, Action? afterReset)
    {
        if (storeFile != null) Settings.DeleteStoreFile(storeFile);
        else Settings.DeleteAll();
        Log.Write("SimulatedHost: the player's data was deleted; starting over.");
        SceneManager.Restart(0, () =>
        {
            GameContent.ResetState();
            Time.TimeScale = 1f;
            if (storeFile != null) Settings.UseFile(storeFile);
            afterReset?.Invoke();
        });
    }
}
