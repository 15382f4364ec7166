namespace Desktop.Hosting;

/// <summary>Either the options or the reason the command line was refused.</summary>
public sealed class OptionParseResult
{
    private OptionParseResult(DesktopOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    public DesktopOptions? Options { get; }

    public string? Error { get; }

    public bool Succeeded => Options is not null;

    public static OptionParseResult Success(DesktopOptions options) => new(options, null);

    public static OptionParseResult Failure(string error) => new(null, error);
}
