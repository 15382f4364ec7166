using Platform.Engine;

namespace Platform.Backend;

/// <summary>Where a <see cref="GameHost"/> finds its content and keeps player data, and the flags it starts with.</summary>
public sealed class HostOptions
{
    /// <summary>The folder that contains "Assets/".</summary>
    public required string ContentRoot { get; init; }

    /// <summary>Player data (the settings file) and "logs/".</summary>
    public required string DataFolder { get; init; }

    /// <summary>The time base; the machine's clock when null. A <see cref="ManualClock"/> is advanced by each host step.</summary>
    public IClock? Clock { get; init; }

    public bool TestMode { get; init; }

    public bool NoAds { get; init; }

    /// <summary>For tests: answers http(s) web requests instead of the network.</summary>
    public HttpMessageHandler? HttpMessageHandler { get; init; }
}
