using Gloopvale.Data;
using Puddle;
using Puddle.Logging;

namespace Gloopvale;

/// <summary>
/// The developer reset "delete profile and quit": deletes this device's cloud profile, then wipes every local
/// preference and quits without saving back. With no back end configured there is no cloud copy to delete, so the
/// local wipe goes ahead and the log says that no cloud copy was touched.
/// </summary>
public static class ProfileReset
{
    /// <returns>True when the local data was wiped and the quit begun; false when the cloud delete failed.</returns>
    public static async Task<bool> DeleteProfileThenQuitAsync()
    {
        if (!GameServer.IsConfigured)
        {
            Log.Info("no back end is configured: no cloud copy was touched; wiping the local save");
        }
        else if (!await GameServer.DeleteProfileAsync())
        {
            return false;
        }

        // The save manager must not write the save back at the pause and quit that follow.
        DataManager.Instance?.EnableAutoSave(false);
        App.Preferences.DeleteAll();
        App.Preferences.Save();
        App.Quit();
        return true;
    }
}
