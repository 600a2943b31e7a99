using System.Security.Cryptography;
using Puddle.Logging;

namespace Puddle.Services.Device;

/// <summary>The install's random device id, made once and kept in the data folder.</summary>
public static class InstallId
{
    public const string FileName = "device-id";

    /// <summary>Reads the id, or makes and stores a new one (32 hex digits) when there is none or it is unreadable.</summary>
    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (stored.Length == 32 && stored.All(Uri.IsHexDigit))
                {
                    return stored;
                }
            }
        }
        catch (IOException e)
        {
            Log.Warning($"the device id could not be read ({e.Message}); a new one is made");
        }

        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, id);
        }
        catch (IOException e)
        {
            Log.Warning($"the device id could not be stored ({e.Message}); it lasts this run only");
        }

        return id;
    }
}
