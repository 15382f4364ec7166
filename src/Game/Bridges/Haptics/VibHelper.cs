using Platform.Engine;
using Platform.Framework.Core;

namespace Korvane;

/// <summary>
/// Haptic impacts on three channels (0 light, 1 medium, 2 unused): each vibrates only while "Setting.Shake" is on,
/// and at most once per 0.05 s of game time.
/// </summary>
public static class VibHelper
{
    public const string ShakeSetting = "Setting.Shake";

    private static readonly float _span = 0.05f;
    private static readonly List<float> _level = new() { 0f, 0f, 0f };
    private static FrameworkEntry? s_Game;

    /// <summary>Whether channel <paramref name="channel"/> may vibrate now; a yes stamps the channel.</summary>
    public static bool IsShake(int channel) => IsShakeAt(channel, (float)Time.GameTime);

    internal static bool IsShakeAt(int channel, float now)
    {
        if (channel < 0 || channel >= _level.Count) return false;
        if (GameController.Setting is { } settings && !settings.GetBool(ShakeSetting, true)) return false;
        ForgetEarlierGame();
        if (now - _level[channel] < _span) return false;
        _level[channel] = now;
        return true;
    }

    public static void LightImpact(long length)
    {
        if (IsShake(0)) VibAnd.DoVib(VibTypes.Light, length);
    }

    /// <summary>A medium impulse of 40 ms.</summary>
    public static void MediumImpact()
    {
        if (IsShake(1)) VibAnd.DoVib(VibTypes.Medium);
    }

    public static void MediumImpact(long length)
    {
        if (IsShake(1)) VibAnd.DoVib(VibTypes.Medium, length);
    }

    internal static float StampOf(int channel) => _level[channel];

    internal static void SetStamp(int channel, float time)
    {
        ForgetEarlierGame();
        _level[channel] = time;
    }

    // Stamps are game times of one game; a new game in the same process starts them at 0 again.
    private static void ForgetEarlierGame()
    {
        FrameworkEntry? current = FrameworkComponents.Current;
        if (ReferenceEquals(current, s_Game)) return;
        s_Game = current;
        for (int i = 0; i < _level.Count; i++) _level[i] = 0f;
    }
}
