namespace Korvane;

/// <summary>
/// What a vibration becomes on a desktop, which has no vibrator: the same one-shot lengths and waveforms as the
/// phone, played as a short nudge of the main camera's viewport. Light impacts (every shot) play nothing, since a
/// nudge on each shot would spoil the aim.
/// </summary>
public static class VibAnd
{
    public static readonly long LightTime = 18;
    public static readonly long MediumTime = 40;
    public static readonly long HeavyTime = 300;
    public static readonly int LightAmp = 255;
    public static readonly int MediumAmp = 255;
    public static readonly int HeavyAmp = 255;
    private static readonly long[] _succPattern = { 0, LightTime, LightTime, HeavyTime };
    private static readonly int[] _succPatternAmp = { 0, 255, 0, 255 };
    private static readonly long[] _warnPattern = { 0, HeavyTime, LightTime, MediumTime };
    private static readonly int[] _warnPatternAmp = { 0, 255, 0, 255 };
    private static readonly long[] _failPattern = { 0, MediumTime, LightTime, MediumTime, LightTime, HeavyTime, LightTime, LightTime };
    private static readonly int[] _failPatternAmpl = { 0, 255, 0, 255, 0, 255, 0, 255 };

    /// <summary>Every vibration asked for, as (milliseconds, amplitude); waveforms as their total length.</summary>
    public static event Action<long, int>? Vibrated;

    public static void DoVib(VibTypes vibtype)
    {
        switch (vibtype)
        {
            case VibTypes.Succ: AndVibrate(_succPattern, _succPatternAmp, -1); break;
            case VibTypes.Warn: AndVibrate(_warnPattern, _warnPatternAmp, -1); break;
            case VibTypes.Fail: AndVibrate(_failPattern, _failPatternAmpl, -1); break;
            case VibTypes.Medium: AndVib(MediumTime, MediumAmp); break;
            case VibTypes.Heavy: AndVib(HeavyTime, HeavyAmp); break;
            case VibTypes.Select or VibTypes.Light or VibTypes.LightMove: AndVib(LightTime, LightAmp, light: true); break;
        }
    }

    public static void DoVib(VibTypes vibtype, long strength)
    {
        switch (vibtype)
        {
            case VibTypes.Select: AndVib(LightTime, LightAmp, light: true); break;
            case VibTypes.Succ: AndVibrate(_succPattern, _succPatternAmp, -1); break;
            case VibTypes.Warn: AndVibrate(_warnPattern, _warnPatternAmp, -1); break;
            case VibTypes.Fail: AndVibrate(_failPattern, _failPatternAmpl, -1); break;
            case VibTypes.Light or VibTypes.LightMove: AndVib(strength, LightAmp, light: true); break;
            case VibTypes.Medium: AndVib(strength, MediumAmp); break;
            case VibTypes.Heavy: AndVib(strength, HeavyAmp); break;
        }
    }

    public static void AndVib(long milliseconds, int amplitude) => AndVib(milliseconds, amplitude, light: false);

    public static void AndVibrate(long[] pattern, int[] amplitudes, int repeat)
    {
        long total = 0;
        foreach (long part in pattern) total += Math.Max(0, part);
        Vibrated?.Invoke(total, 255);
        ScreenNudge.Play(total / 1000f);
    }

    private static void AndVib(long milliseconds, int amplitude, bool light)
    {
        if (milliseconds <= 0) return;
        Vibrated?.Invoke(milliseconds, amplitude);
        if (!light) ScreenNudge.Play(milliseconds / 1000f);
    }
}
