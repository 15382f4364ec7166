namespace Benchmarks.Game;

/// <summary>The repository folder that holds Assets/GameProject, found upward from the benchmark's own folder.</summary>
internal static class ContentRoot
{
    public static string Find()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "Assets", "GameProject"))) folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("No folder above the benchmark contains Assets/GameProject.");
    }
}
