using System.Diagnostics;

namespace BenchReference;

/// <summary>Milliseconds since this process started, counted the way the game counts its start-up.</summary>
public static class ProcessClock
{
    public static double SinceStart()
    {
        using Process self = Process.GetCurrentProcess();
        return (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds;
    }
}
