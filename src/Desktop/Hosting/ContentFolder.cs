namespace Desktop.Hosting;

/// <summary>Finds the folder that contains the game's Assets/ (beside the program, or above it in a checkout).</summary>
public static class ContentFolder
{
    public static string Find()
    {
        foreach (string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            var folder = new DirectoryInfo(start);
            while (folder is not null)
            {
                if (Directory.Exists(Path.Combine(folder.FullName, "Assets", "GameProject"))) return folder.FullName;
                folder = folder.Parent;
            }
        }

        return Directory.GetCurrentDirectory();
    }
}
