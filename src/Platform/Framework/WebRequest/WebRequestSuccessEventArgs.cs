using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.WebRequest;

/// <summary>A web request answered. The body is in GetWebResponseBytes() and ResponseText.</summary>
public sealed class WebRequestSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<WebRequestSuccessEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string WebRequestUri { get; private set; } = string.Empty;

    public byte[] WebResponseBytes { get; private set; } = Array.Empty<byte>();

    public object? UserData { get; private set; }

    public byte[] GetWebResponseBytes() => WebResponseBytes;

    /// <summary>The body read as UTF-8.</summary>
    public string ResponseText => System.Text.Encoding.UTF8.GetString(WebResponseBytes);

    public static WebRequestSuccessEventArgs Create(int serialId, string webRequestUri, byte[] webResponseBytes, object? userData)
    {
        var e = ReferencePool.Acquire<WebRequestSuccessEventArgs>();
        e.SerialId = serialId;
        e.WebRequestUri = webRequestUri;
        e.WebResponseBytes = webResponseBytes;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        WebRequestUri = string.Empty;
        WebResponseBytes = Array.Empty<byte>();
        UserData = null;
    }
}
