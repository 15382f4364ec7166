using System.Globalization;

namespace Desktop.Hosting;

/// <summary>Where F12 puts a screenshot: the data folder's screenshots/, numbered so none is overwritten.</summary>
public static class ScreenshotFiles
{
    public static string Next(string dataFolder)
    {
        string folder = Path.Combine(dataFolder, "screenshots");
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"screenshot-{n:D3}.png"));
            if (!File.Exists(path)) return path;
        }
    }
}
