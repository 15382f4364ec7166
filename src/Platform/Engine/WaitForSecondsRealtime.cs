namespace Platform.Engine;

/// <summary>Waits for seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    private double _until = -1;

    public WaitForSecondsRealtime(float seconds)
    {
        WaitTime = seconds;
    }

    public float WaitTime { get; set; }

    public override bool KeepWaiting
    {
        get
        {
            double now = Time.RealtimeSinceStartup;
            if (_until < 0) _until = now + WaitTime;
            if (now + 1e-6 < _until) return true;
            // Ready again for reuse by a later yield.
            _until = -1;
            return false;
        }
    }
}
