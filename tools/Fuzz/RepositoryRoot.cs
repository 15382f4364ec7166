namespace Fuzz;

/// <summary>The repository folder above the program, where the shipped content the seeds come from lives.</summary>
public static class RepositoryRoot
{
    public static string Find()
    {
        for (DirectoryInfo? directory = new(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "CoverShooter.slnx"))) return directory.FullName;
        }

        throw new DirectoryNotFoundException($"No folder above {AppContext.BaseDirectory} holds CoverShooter.slnx.");
    }
}
