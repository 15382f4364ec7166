using Platform.Framework.Logging;

namespace Platform.UI;

/// <summary>
/// Opens a web address with the system's handler. Only absolute http and https addresses are handed on; anything
/// else (another scheme, a relative path, text that is no address) is logged and refused. The desktop sets the
/// handler; without one nothing can be opened.
/// </summary>
public static class LinkOpener
{
    /// <summary>Hands a checked address to the system; answers whether it was handed on.</summary>
    public static Func<Uri, bool>? Handler { get; set; }

    /// <summary>The address as an absolute http or https address, or null.</summary>
    public static Uri? AsWebAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out Uri? uri)) return null;
        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps ? uri : null;
    }

    /// <summary>True when the address was handed to the system's handler.</summary>
    public static bool Open(string? address)
    {
        Uri? uri = AsWebAddress(address);
        if (uri is null)
        {
            Log.Warning("The link '{0}' is not an http or https address; it is not opened.", address ?? string.Empty);
            return false;
        }

        if (Handler is not { } handler)
        {
            Log.Warning("No browser is available to open '{0}'.", uri.AbsoluteUri);
            return false;
        }

        try
        {
            return handler(uri);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            Log.Warning("The link '{0}' could not be opened: {1}", uri.AbsoluteUri, e.Message);
            return false;
        }
    }
}
