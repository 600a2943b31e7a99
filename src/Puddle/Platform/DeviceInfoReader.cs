using System.Reflection;

namespace Puddle.Platform;

/// <summary>Reads the device facts of this machine and the build's version, for the desktop's platform.</summary>
public static class DeviceInfoReader
{
    /// <param name="deviceId">The install's random id (kept in the data folder by the caller).</param>
    /// <param name="dpi">The display density the window reports.</param>
    public static DeviceInfo Read(string deviceId, float dpi = 96f)
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(DeviceInfoReader).Assembly;
        return new DeviceInfo
        {
            Language = SystemLanguages.FromEnvironment() is var l && l != SystemLanguage.Unknown ? l : SystemLanguage.English,
            Version = VersionText(assembly),
            VersionCode = VersionCode(assembly),
            SystemMemoryMb = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
            ProcessorType = ProcessorName(),
            ProcessorCount = Environment.ProcessorCount,
            Dpi = dpi,
            DeviceId = deviceId,
        };
    }

    /// <summary>The informational version without any source revision suffix ("0.1.0+abc" gives "0.1.0").</summary>
    public static string VersionText(Assembly assembly)
    {
        var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3)
            ?? "0.0.0";
        var plus = text.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? text : text[..plus];
    }

    /// <summary>The build's version code, from the assembly's "VersionCode" metadata; 1 when absent.</summary>
    public static int VersionCode(Assembly assembly) =>
        assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "VersionCode")?.Value is { } v && int.TryParse(v, out var code) ? code : 1;

    private static string ProcessorName()
    {
        try
        {
            const string CpuInfo = "/proc/cpuinfo";
            if (File.Exists(CpuInfo))
            {
                foreach (var line in File.ReadLines(CpuInfo))
                {
                    if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':') is var colon and > 0)
                    {
                        return line[(colon + 1)..].Trim();
                    }
                }
            }
        }
        catch (IOException)
        {
            // Unreadable: fall through to the architecture alone.
        }

        return System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture.ToString();
    }
}
