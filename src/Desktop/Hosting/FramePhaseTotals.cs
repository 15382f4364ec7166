using System.Globalization;

namespace Desktop.Hosting;

/// <summary>
/// The mean of each frame phase over a part of the run, over all its frames and over those slower than a 60 Hz
/// refresh, so the log says which phase the late frames lost their time in.
/// </summary>
public sealed class FramePhaseTotals
{
    private FramePhases _all;
    private FramePhases _late;
    private int _frames;
    private int _lateFrames;

    public int Frames => _frames;

    public void Add(double milliseconds, in FramePhases phases)
    {
        if (!double.IsFinite(milliseconds) || milliseconds < 0) return;
        _all += phases;
        _frames++;
        if (milliseconds <= FrameTimeStatistics.BudgetMilliseconds) return;
        _late += phases;
        _lateFrames++;
    }

    public void Reset()
    {
        _all = _late = default;
        _frames = _lateFrames = 0;
    }

    public string Describe(string label)
    {
        string line = label + ": " + Phases(_all.Over(_frames));
        return _lateFrames == 0 ? line : line + string.Create(CultureInfo.InvariantCulture, $"; the {_lateFrames} over {FrameTimeStatistics.BudgetMilliseconds} ms: ") + Phases(_late.Over(_lateFrames));
    }

    private static string Phases(FramePhases p) => string.Create(CultureInfo.InvariantCulture,
        $"logic {p.Logic:F2}, world {p.World:F2}, interface {p.Interface:F2}, present {p.Present:F2}, wait {p.Wait:F2} ms");
}
