namespace Korvane;

/// <summary>Haptic impacts on two channels (0 light, 1 medium). No-ops until haptics is wired.</summary>
public static class VibHelper
{
    /// <summary>Whether channel <paramref name="channel"/> may vibrate now ("Setting.Shake" on, not throttled).</summary>
    public static bool IsShake(int channel) => false;

    public static void LightImpact(long length)
    {
    }

    /// <summary>A medium impulse of 40 ms.</summary>
    public static void MediumImpact()
    {
    }

    public static void MediumImpact(long length)
    {
    }
}
