using Platform.Framework.Logging;

namespace Desktop.Hosting;

/// <summary>
/// Frame times of the whole run and of each part of it (the game's procedure: menu, battle, ...), each part logged
/// with the memory in use as it ends, and the whole run and the process's peak memory when the program quits.
/// </summary>
public sealed class FrameReport
{
    private readonly FrameTimeStatistics _total = new();
    private readonly FrameTimeStatistics _part = new();
    private string? _partName;

    public void Add(double milliseconds, string? part)
    {
        if (part != _partName)
        {
            LogPart();
            _part.Reset();
            _partName = part;
        }

        _total.Add(milliseconds);
        _part.Add(milliseconds);
    }

    public void Finish()
    {
        LogPart();
        _part.Reset();
        _partName = null;
        Log.Info(_total.Describe());
        Log.Info(ProcessMemory.Describe());
    }

    private void LogPart()
    {
        if (_partName is null || _part.Frames == 0) return;
        double? resident = ProcessMemory.Megabytes("VmRSS");
        Log.Info(_part.Describe("Frame times in " + _partName) + (resident is double mb ? $"; {mb:F0} MB resident" : ""));
    }
}
