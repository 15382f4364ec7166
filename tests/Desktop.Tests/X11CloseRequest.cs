using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// Asks a window to close the way a window manager does for its close button or Alt+F4: a WM_PROTOCOLS client
/// message carrying WM_DELETE_WINDOW, sent straight to the window.
/// </summary>
public static class X11CloseRequest
{
    private const int ClientMessage = 33;
    private const int EventWords = 24; // an XEvent is 24 longs

    /// <summary>Sends the request on <paramref name="display"/>; false when the display does not open.</summary>
    public static bool Send(string display, string? authority, ulong window)
    {
        // libX11 reads the authority file's path from the C environment, which .NET's own does not reach.
        if (!string.IsNullOrEmpty(authority)) SetEnvironment("XAUTHORITY", authority, 1);
        IntPtr connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero) return false;
        try
        {
            IntPtr protocols = XInternAtom(connection, "WM_PROTOCOLS", 0);
            IntPtr deleteWindow = XInternAtom(connection, "WM_DELETE_WINDOW", 0);
            // XClientMessageEvent: type, serial, send_event, display, window, message_type, format, data.l[5].
            var message = new long[EventWords];
            message[0] = ClientMessage;
            message[4] = (long)window;
            message[5] = protocols;
            message[6] = 32;
            message[7] = deleteWindow;
            message[8] = 0; // CurrentTime
            int sent = XSendEvent(connection, window, 0, 0, message);
            XFlush(connection);
            return sent != 0;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, ulong window, int propagate, long eventMask, long[] eventSend);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
