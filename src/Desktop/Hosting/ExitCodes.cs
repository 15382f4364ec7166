namespace Desktop.Hosting;

/// <summary>Process exit codes (64 is the usual "bad usage" code).</summary>
public static class ExitCodes
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int NoDisplay = 2;

    /// <summary>The game ran, but its last save (on quitting) could not be written: progress of this run may be lost.</summary>
    public const int SaveFailed = 3;
    public const int BadUsage = 64;
}
