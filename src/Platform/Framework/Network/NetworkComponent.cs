using Platform.Framework.Core;

namespace Platform.Framework.Network;

/// <summary>The network-channel module. The game opens no channel, so none can be created here.</summary>
public sealed class NetworkComponent : FrameworkComponent
{
    public int NetworkChannelCount => 0;
}
