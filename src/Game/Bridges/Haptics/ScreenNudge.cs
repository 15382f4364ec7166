using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// A short nudge of the main camera's viewport (a few pixels, on real time), the desktop's stand-in for a phone
/// vibration. The camera's aim does not move. The nudge is an offset on whatever view rectangle the camera has:
/// when something else sets the rectangle meanwhile (a viewport shake), the nudge moves from that one and puts
/// that one back when it ends.
/// </summary>
public static class ScreenNudge
{
    private const float Offset = 0.004f;

    private static Timer? s_Timer;
    private static Camera? s_Camera;
    private static Rect s_Base;
    private static Rect? s_Nudged;

    public static bool IsPlaying => s_Timer is { IsDone: false };

    public static void Play(float seconds)
    {
        Camera? camera = Camera.Main;
        if (camera is null || seconds <= 0f) return;
        Stop();
        s_Camera = camera;
        s_Base = camera.Rect;
        s_Nudged = null;
        int step = 0;
        s_Timer = TimerService.Default.Register(seconds, Stop, _ =>
        {
            if (s_Camera is null || s_Camera.IsDestroyed) return;
            if (!IsStillNudged(s_Camera)) s_Base = s_Camera.Rect;
            float sign = (step++ & 1) == 0 ? 1f : -1f;
            Rect nudged = new(s_Base.X + sign * Offset, s_Base.Y - sign * Offset * 0.5f, s_Base.Width, s_Base.Height);
            s_Nudged = nudged;
            s_Camera.Rect = nudged;
        }, useRealTime: true);
    }

    private static bool IsStillNudged(Camera camera) => s_Nudged is { } nudged && camera.Rect.Equals(nudged);

    private static void Stop()
    {
        s_Timer?.Cancel();
        s_Timer = null;
        if (s_Camera is { IsDestroyed: false } camera && IsStillNudged(camera)) camera.Rect = s_Base;
        s_Camera = null;
        s_Nudged = null;
    }
}
