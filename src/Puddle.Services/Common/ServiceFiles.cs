using Newtonsoft.Json;
using Puddle.Logging;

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

    /// <summary>Writes through a temporary file and a rename, so a kill leaves the old or the new file whole.</summary>
    public static bool Write<T>(string path, T value)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonConvert.SerializeObject(value, Formatting.Indented));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be written: {e.Message}");
            return false;
        }
    }
}
