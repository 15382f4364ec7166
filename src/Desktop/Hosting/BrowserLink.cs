using System.Diagnostics;

namespace Desktop.Hosting;

/// <summary>
/// Opens a checked web address in the desktop's browser through xdg-open, the address passed as its one argument
/// (no shell), without waiting for the browser.
/// </summary>
public static class BrowserLink
{
    public const string Opener = "xdg-open";

    /// <summary>The program and its arguments for an address.</summary>
    public static ProcessStartInfo StartInfo(Uri address)
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }

    /// <summary>False when xdg-open is missing or would not start.</summary>
    public static bool Open(Uri address)
    {
        try
        {
            Process? process = Process.Start(StartInfo(address));
            if (process is null) return false;
            // Drain its output so it never blocks on a full pipe; it is let go when it exits.
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.EnableRaisingEvents = true;
            process.Exited += static (sender, _) => (sender as Process)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
