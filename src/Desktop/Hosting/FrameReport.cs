using Platform.Framework.Logging;

namespace Desktop.Hosting;

/// <summary>
/// Frame times of the whole run and of each part of it (the game's procedure: menu, battle, ...), each part logged
/// with the memory in use as it ends, and the whole run and the process's peak memory when the program quits. A
/// part that lasted longer than its first second is also logged without that second, where its loading's last
/// uploads and the first frames' catching up fall, so what it settles to shows on its own.
/// </summary>
public sealed class FrameReport
{
    public const double SettleMilliseconds = 1000;

    private readonly FrameTimeStatistics _total = new();
    private readonly FrameTimeStatistics _part = new();
    private readonly FrameTimeStatistics _settled = new();
    private readonly FramePhaseTotals _settledPhases = new();
    private double _partElapsed;
    private string? _partName;

    /// <param name="phases">Where the frame's time went, when the caller measures it (a windowed run).</param>
    public void Add(double milliseconds, string? part, FramePhases? phases = null)
    {
        if (part != _partName)
        {
            LogPart();
            _part.Reset();
            _settled.Reset();
            _settledPhases.Reset();
            _partElapsed = 0;
            _partName = part;
        }

        _total.Add(milliseconds);
        _part.Add(milliseconds);
        if (_partElapsed >= SettleMilliseconds)
        {
            _settled.Add(milliseconds);
            if (phases is FramePhases p) _settledPhases.Add(milliseconds, p);
        }

        if (double.IsFinite(milliseconds) && milliseconds > 0) _partElapsed += milliseconds;
    }

    public void Finish()
    {
        LogPart();
        _part.Reset();
        _settled.Reset();
        _settledPhases.Reset();
        _partName = null;
        Log.Info(_total.Describe());
        Log.Info(ProcessMemory.Describe());
    }

    private void LogPart()
    {
        if (_partName is null || _part.Frames == 0) return;
        double? resident = ProcessMemory.Megabytes("VmRSS");
        Log.Info(_part.Describe("Frame times in " + _partName) + (resident is double mb ? $"; {mb:F0} MB resident" : ""));
        if (_settled.Frames > 0) Log.Info(_settled.Describe($"Frame times in {_partName} after its first second"));
        if (_settledPhases.Frames > 0) Log.Info(_settledPhases.Describe($"Frame phases in {_partName} after its first second (mean)"));
    }
}
