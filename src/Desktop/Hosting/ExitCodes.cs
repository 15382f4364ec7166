namespace Desktop.Hosting;

/// <summary>Process exit codes (64 is the usual "bad usage" code).</summary>
public static class ExitCodes
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int NoDisplay = 2;
    public const int BadUsage = 64;
}
