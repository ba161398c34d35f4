using System.Diagnostics;
using System.Globalization;

namespace Pairu.Desktop.App;

/// <summary>The process's peak resident memory.</summary>
public static class PeakMemory
{
    /// <summary>VmHWM of /proc/self/status where there is one, else what the runtime reports.</summary>
    public static long Megabytes()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (string line in File.ReadLines(status))
            {
                // "VmHWM:     95012 kB"
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                string kilobytes = line["VmHWM:".Length..].Trim().Split(' ')[0];
                if (long.TryParse(kilobytes, NumberStyles.None, CultureInfo.InvariantCulture, out long kb)) return kb / 1024;
            }
        }
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024 * 1024);
    }
}
