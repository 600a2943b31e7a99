using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Text;

namespace Vessik;

public static partial class VUtil
{
    private const long BYTES_PER_MB = 1024 * 1024;

    /// <summary>The hardware address of the first network interface that is up, as hexadecimal digits; none when none is up.</summary>
    public static string? GetMacAddress()
    {
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (nic.OperationalStatus == OperationalStatus.Up)
            {
                return nic.GetPhysicalAddress().ToString();
            }
        }

        return null;
    }

    /// <summary>Collects unused managed memory at once.</summary>
    public static void CollectGC()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Five lines of memory figures in whole megabytes; written to the framework log when asked.</summary>
    public static string LogMemoryUsages(bool printLog)
    {
        using var process = Process.GetCurrentProcess();
        var reserved = process.WorkingSet64;
        var allocated = process.PrivateMemorySize64;
        var sb = new StringBuilder();
        AppendMemoryLine(sb, "Total reserved memory", "WorkingSet", reserved);
        AppendMemoryLine(sb, " - Allocated memory", "PrivateMemory", allocated);
        AppendMemoryLine(sb, " - Reserved but unallocated memory", "WorkingSet-PrivateMemory", Math.Max(reserved - allocated, 0));
        AppendMemoryLine(sb, " - Managed heap in use", "GC.TotalMemory", GC.GetTotalMemory(false));
        AppendMemoryLine(sb, " - Managed heap size", "GC.HeapSize", GC.GetGCMemoryInfo().HeapSizeBytes);
        var report = sb.ToString();
        if (printLog)
        {
            Debug.Log(report);
        }

        return report;
    }

    private static void AppendMemoryLine(StringBuilder sb, string label, string counter, long bytes) =>
        sb.Append('\n').Append(label).Append(" [").Append(counter).Append("]: ").Append(bytes / BYTES_PER_MB).Append("mb");
}
