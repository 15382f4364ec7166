using Platform.Engine;

namespace Korvane;

/// <summary>A screen whose coin counter battle coins fly to (the battle screen).</summary>
public interface ICoinCounterScreen
{
    /// <summary>Where flying coins land.</summary>
    Transform CoinFlyTarget { get; }

    /// <summary>The screen's own space, in which battle bursts give their start points.</summary>
    Transform ScreenSpace { get; }
}
