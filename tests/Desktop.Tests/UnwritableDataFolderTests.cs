using Desktop.Hosting;

namespace Desktop.Tests;

/// <summary>A data folder that can not be written: the game still runs, says why, and the exit code tells the final save failed.</summary>
public sealed class UnwritableDataFolderTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "covershooter-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TheGameRunsLogsToTheConsoleAndExitsWithTheSaveFailedCode()
    {
        // A file where a folder of the path should be can not be written even by root.
        Directory.CreateDirectory(_folder);
        string blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "x");
        string dataFolder = Path.Combine(blocker, "data");

        var result = DesktopProcess.Run(new[] { "--headless", "--frames", "60", "--data-dir", dataFolder, "--test-mode", "--no-ads" });

        string output = result.Output + result.Errors;
        Assert.True(result.ExitCode == ExitCodes.SaveFailed, $"exit code {result.ExitCode}\n{output}");
        Assert.Contains($"The logs folder '{Path.Combine(dataFolder, "logs")}' can not be written", output);
        Assert.Contains($"Progress can not be saved: the data folder '{dataFolder}' can not be written", output);
        Assert.Contains("The final save failed", output);
        Assert.Contains("Game host stopped after 60 frames.", output);
        Assert.DoesNotContain("   at ", output);
    }
}
