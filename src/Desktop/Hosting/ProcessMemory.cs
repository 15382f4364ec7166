using System.Globalization;

namespace Desktop.Hosting;

/// <summary>The whole process's memory as Linux counts it (resident now and at its peak), for the quit report.</summary>
public static class ProcessMemory
{
    /// <summary>Megabytes of a /proc/self/status field ("VmRSS", "VmHWM"), or null where there is none.</summary>
    public static double? Megabytes(string field, string statusFile = "/proc/self/status")
    {
        try
        {
            foreach (string line in File.ReadLines(statusFile))
            {
                if (!line.StartsWith(field + ":", StringComparison.Ordinal)) continue;
                string[] parts = line[(field.Length + 1)..].Split(new[] { ' ', '\t' }, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 1 && long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kilobytes)) return kilobytes / 1024.0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }

    public static string Describe()
    {
        double? now = Megabytes("VmRSS"), peak = Megabytes("VmHWM");
        return now is null || peak is null
            ? "Memory: the system does not say."
            : string.Create(CultureInfo.InvariantCulture, $"Memory: {now:F0} MB resident, {peak:F0} MB at the peak; managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024.0):F0} MB");
    }
}
