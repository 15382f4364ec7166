namespace Game.Tests.Startup;

/// <summary>A folder of its own under the system temp folder, removed on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "korvane-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>A content root holding a copy of the repository's data folder, for tests that damage content.</summary>
    public static TempFolder WithDataCopy()
    {
        var folder = new TempFolder();
        string source = System.IO.Path.Combine(RepositoryRoot.Path, "Assets", "GameProject", "Data");
        string target = System.IO.Path.Combine(folder.Path, "Assets", "GameProject", "Data");
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string destination = System.IO.Path.Combine(target, System.IO.Path.GetRelativePath(source, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(destination)!);
            System.IO.File.Copy(file, destination);
        }

        return folder;
    }

    public string File(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
