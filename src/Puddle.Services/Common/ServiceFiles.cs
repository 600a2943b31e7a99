using Newtonsoft.Json;
using Puddle.Logging;
using Puddle.Storage;

namespace Puddle.Services.Common;

/// <summary>Reads and writes a provider's small JSON state file in the data folder, never throwing into the game.</summary>
public static class ServiceFiles
{
    public static T Read<T>(string path, Func<T> fallback)
    {
        try
        {
            if (File.Exists(path))
            {
                return JsonConvert.DeserializeObject<T>(File.ReadAllText(path)) ?? fallback();
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} could not be read ({e.Message}); starting afresh");
        }

        return fallback();
    }

    /// <summary>Writes atomically (see <see cref="AtomicFile"/>): a kill leaves the old or the new file whole.</summary>
    public static bool Write<T>(string path, T value)
    {
        try
        {
            AtomicFile.WriteAllText(path, JsonConvert.SerializeObject(value, Formatting.Indented));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be written: {e.Message}");
            return false;
        }
    }
}
