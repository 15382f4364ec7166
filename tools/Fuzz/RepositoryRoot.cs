namespace Fuzz;

/// <summary>The repository folder, where the shipped content the seeds and the level table come from lives.</summary>
public static class RepositoryRoot
{
    /// <summary>Above the program (its build output), else above the working folder (the script runs from the root).</summary>
    public static string Find()
    {
        foreach (string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (DirectoryInfo? directory = new(start); directory is not null; directory = directory.Parent)
            {
                if (File.Exists(Path.Combine(directory.FullName, "CoverShooter.slnx"))) return directory.FullName;
            }
        }

        throw new DirectoryNotFoundException($"Neither {AppContext.BaseDirectory} nor the working folder is inside the repository.");
    }
}
