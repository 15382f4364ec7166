using Desktop.Hosting;

namespace Desktop.Tests;

/// <summary>Content the game can not start on: the process says why and exits with the failure code, also under --frames.</summary>
public sealed class StartFailureTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "covershooter-start-failure-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void A_damaged_table_stops_the_start_and_the_process_exits_with_the_failure_code()
    {
        // The program finds its content above its own folder, so a copy of both runs on damaged content.
        string program = Path.Combine(_root, "program");
        CopyFolder(AppContext.BaseDirectory, program);
        CopyFolder(Path.Combine(SoundAssetTests.RepositoryRoot(), "Assets", "GameProject"), Path.Combine(_root, "Assets", "GameProject"));
        string table = Path.Combine(_root, "Assets", "GameProject", "Data", "DataTables", "LevelReward.txt");
        File.WriteAllLines(table, File.ReadAllLines(table).Where(line => line.StartsWith('#')));

        var result = DesktopProcess.Run(new[] { "--headless", "--frames", "120", "--data-dir", Path.Combine(_root, "data"), "--no-ads" }, program: Path.Combine(program, "Desktop.dll"));

        string output = result.Output + result.Errors;
        Assert.True(result.ExitCode == ExitCodes.Failure, $"exit code {result.ExitCode}\n{output}");
        Assert.Contains("The game could not start", output);
        Assert.Contains("LevelReward", output);
    }

    private static void CopyFolder(string source, string target)
    {
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string destination = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Copy(file, destination);
        }
    }
}
