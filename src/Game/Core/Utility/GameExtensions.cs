using System.Globalization;
using Platform.Engine;

namespace Korvane;

/// <summary>Number units, time texts and stamps, timer and callback helpers shared by every subsystem.</summary>
public static class GameExtensions
{
    private static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    private static readonly Dictionary<int, string> _unitDictory = new()
    {
        [0] = string.Empty,
        [3] = "K",
        [6] = "M",
        [9] = "B",
        [12] = "T",
        [15] = "P",
        [18] = "E",
        [21] = "Z",
        [24] = "Y",
        [27] = "S",
    };

    private static readonly DateTime LocalEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A coin amount with a thousands unit: 999, 1K, 1.2K, 12.3M. Covers 0 up to 10^30.</summary>
    public static string CoverFloatToUnit(float value)
    {
        int exponent = CalENum(value);
        return CalF1(value, exponent);
    }

    public static string FloatConverToUnit(float value) => CoverFloatToUnit(value);

    /// <summary>The exponent of the unit, a multiple of 3.</summary>
    public static int CalENum(float value)
    {
        string text = GeneralText(value);
        int e = text.IndexOf('E');
        if (e >= 0)
        {
            int exponent = int.Parse(text.AsSpan(text.Length - 2), NumberStyles.Integer, Culture);
            return exponent / 3 * 3;
        }

        string floored = GeneralText(MathF.Floor(value));
        return (floored.Length - 1) / 3 * 3;
    }

    /// <summary>The value in the unit of <paramref name="exponent"/>, with at most one decimal (cut, not rounded).</summary>
    public static string CalF1(float value, int exponent)
    {
        if (!_unitDictory.TryGetValue(exponent, out string? unit))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "The amount is too large for a unit.");
        }

        double amount = GeneralText(value).Contains('E') ? value : Math.Floor(value);
        double v = amount / Math.Pow(10, exponent);
        if (v == Math.Floor(v))
        {
            return v.ToString(Culture) + unit;
        }

        return (Math.Floor(v * 10) / 10).ToString("F1", Culture) + unit;
    }

    /// <summary>Cancels a running timer, then runs <paramref name="onFinish"/>; a null or cancelled timer does nothing.</summary>
    public static void CancelAndCallBack(Timer? tempTimer, Action? onFinish = null)
    {
        if (tempTimer is null || tempTimer.IsCancelled) return;
        tempTimer.Cancel();
        onFinish?.Invoke();
    }

    public static bool InvokeActionCallBack(Action? selfAction)
    {
        if (selfAction is null) return false;
        selfAction();
        return true;
    }

    public static bool InvokeActionCallBack<T1, T2>(Action<T1, T2>? selfAction, T1 arg1, T2 arg2)
    {
        if (selfAction is null) return false;
        selfAction(arg1, arg2);
        return true;
    }

    public static bool InvokeActionCallBack<T1, T2, T3>(Action<T1, T2, T3>? selfAction, T1 arg1, T2 arg2, T3 arg3)
    {
        if (selfAction is null) return false;
        selfAction(arg1, arg2, arg3);
        return true;
    }

    public static bool InvokeGracefully<T>(Action<T>? selfAction, T arg)
    {
        if (selfAction is null) return false;
        selfAction(arg);
        return true;
    }

    /// <summary>"MM:SS"; minutes are not wrapped at 60, negative input reads 00:00.</summary>
    public static string ConverSecondToMMSS(int sec)
    {
        int minutes = Math.Max(0, sec / 60);
        int seconds = Math.Max(0, sec - 60 * (sec / 60));
        return string.Format(Culture, "{0:d2}:{1:d2}", minutes, seconds);
    }

    /// <summary>"HH:MM:SS"; hours are not wrapped at 24.</summary>
    public static string ConverSecondToHHMMSS(int scenond)
    {
        int h = scenond / 3600;
        int m = scenond / 60 - 60 * h;
        int r = scenond - 3600 * h - 60 * m;
        return string.Format(Culture, "{0:d2}:{1:d2}:{2:d2}", Math.Max(0, h), Math.Max(0, m), Math.Max(0, r));
    }

    /// <summary>The value wrapped into 0 … max − 1; 0 when max is not positive.</summary>
    public static int RepeatId(int val, int max)
    {
        if (max <= 0) return 0;
        return ((val % max) + max) % max;
    }

    /// <summary>Seconds of the local wall clock since 1970-01-01 read as local time (not Unix time).</summary>
    public static double GetNowActTime() => (Time.Clock.LocalNow - LocalEpoch).TotalSeconds;

    /// <summary>Unix time in whole seconds.</summary>
    public static double GetActTime() => (Time.Clock.UtcNow - UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static double GetCurrentTimeStamp() => GetActTime();

    /// <summary>The inverse of <see cref="GetNowActTime"/>.</summary>
    public static DateTime SecondToDateTime(double second) => LocalEpoch.AddSeconds(second);

    public static bool IsAlikeDay(DateTime d1, DateTime d2) =>
        d1.Year == d2.Year && d1.Month == d2.Month && d1.Day == d2.Day;

    private static string GeneralText(float value) => value.ToString("G7", Culture);
}
