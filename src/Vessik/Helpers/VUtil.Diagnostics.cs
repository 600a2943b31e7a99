using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Text;
using Puddle.UI;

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

    /// <summary>Writes the screen size and the safe area's offsets from each edge to the framework log.</summary>
    public static void LogScreenSafeArea()
    {
        var (w, h) = (UiScreen.Width, UiScreen.Height);
        var safe = UiScreen.SafeArea;
        Debug.Log(string.Format(
            CultureInfo.CurrentCulture,
            "Screen size: (width:{0}, height:{1})\nSafe area: {2}\nOffset Top: (width:{3}, height:{4})\nOffset Bottom: (width:{5}, height:{6})",
            w,
            h,
            safe,
            (w - safe.Width - safe.X) * 0.5f,
            (h - safe.Height - safe.Y) * 0.5f,
            safe.X * -0.5f,
            safe.Y * -0.5f));
    }

    private static void AppendMemoryLine(StringBuilder sb, string label, string counter, long bytes) =>
        sb.Append('\n').Append(label).Append(" [").Append(counter).Append("]: ").Append(bytes / BYTES_PER_MB).Append("mb");
}
