using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// A short nudge of the main camera's viewport (a few pixels, on real time), the desktop's stand-in for a phone
/// vibration. The camera's aim does not move; the view rectangle it found is put back when the nudge ends.
/// </summary>
public static class ScreenNudge
{
    private const float Offset = 0.004f;

    private static Timer? s_Timer;
    private static Camera? s_Camera;
    private static Rect s_Original;
    private static Rect s_Nudged;

    public static bool IsPlaying => s_Timer is { IsDone: false };

    public static void Play(float seconds)
    {
        Camera? camera = Camera.Main;
        if (camera is null || seconds <= 0f) return;
        Stop();
        s_Camera = camera;
        s_Original = camera.Rect;
        int step = 0;
        s_Timer = TimerService.Default.Register(seconds, Stop, _ =>
        {
            if (s_Camera is null || s_Camera.IsDestroyed) return;
            float sign = (step++ & 1) == 0 ? 1f : -1f;
            s_Nudged = new Rect(s_Original.X + sign * Offset, s_Original.Y - sign * Offset * 0.5f, s_Original.Width, s_Original.Height);
            s_Camera.Rect = s_Nudged;
        }, useRealTime: true);
    }

    private static void Stop()
    {
        s_Timer?.Cancel();
        s_Timer = null;
        // Someone else may have moved the view meanwhile; only a rectangle still as nudged is put back.
        if (s_Camera is { IsDestroyed: false } camera && camera.Rect.Equals(s_Nudged)) camera.Rect = s_Original;
        s_Camera = null;
    }
}
