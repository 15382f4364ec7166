using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Starts the built program (Desktop.dll beside the tests) and waits for it.</summary>
public static class DesktopProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Desktop.dll");

    /// <summary>Runs the program (or a copy of it at <paramref name="program"/>), optionally through another command (xvfb-run), with environment changes.</summary>
    public static (int ExitCode, string Output, string Errors) Run(IEnumerable<string> arguments, string? wrapper = null, IEnumerable<string>? wrapperArguments = null, IDictionary<string, string?>? environment = null, string? program = null)
    {
        var start = new ProcessStartInfo(wrapper ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (wrapper is not null)
        {
            foreach (string a in wrapperArguments ?? Array.Empty<string>()) start.ArgumentList.Add(a);
            start.ArgumentList.Add("dotnet");
        }

        start.ArgumentList.Add(program ?? ProgramPath);
        foreach (string a in arguments) start.ArgumentList.Add(a);
        if (environment is not null)
        {
            foreach ((string key, string? value) in environment)
            {
                if (value is null) start.Environment.Remove(key);
                else start.Environment[key] = value;
            }
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not finish within {Limit.TotalMinutes} minutes");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Runs a shell script, inside a fresh Xvfb server when <paramref name="xvfb"/> is set. Two servers started at
    /// the same moment may pick the same display number and one fails to start: that run is tried once more.
    /// </summary>
    public static (int ExitCode, string Output, string Errors) RunScript(string script, bool xvfb)
    {
        var result = RunScriptOnce(script, xvfb);
        if (xvfb && result.Errors.Contains("Xvfb failed to start", StringComparison.Ordinal)) result = RunScriptOnce(script, xvfb);
        return result;
    }

    private static (int ExitCode, string Output, string Errors) RunScriptOnce(string script, bool xvfb)
    {
        var start = new ProcessStartInfo(xvfb ? "xvfb-run" : "sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (xvfb)
        {
            foreach (string a in new[] { "-a", "-s", "-screen 0 720x1280x24", "sh" }) start.ArgumentList.Add(a);
        }

        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(script);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("the shell did not start");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the script did not finish within {Limit.TotalMinutes} minutes");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Where a program is on PATH, or null.</summary>
    public static string? FindOnPath(string name)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            string candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }

        return null;
    }
}
