namespace Game.Tests.Startup;

/// <summary>The checkout's root: the folder above the test binaries that contains Assets/.</summary>
public static class RepositoryRoot
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null)
        {
            if (Directory.Exists(System.IO.Path.Combine(folder.FullName, "Assets", "GameProject"))) return folder.FullName;
            folder = folder.Parent;
        }

        throw new DirectoryNotFoundException("No folder above the test binaries contains Assets/GameProject.");
    }
}
