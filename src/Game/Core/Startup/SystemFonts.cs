namespace Korvane;

/// <summary>Finds the sans font the desktop draws text with.</summary>
public static class SystemFonts
{
    private static readonly string[] SansCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    };

    /// <summary>The first sans font file present, or null (the renderer's built-in font then stands in).</summary>
    public static string? FindSans()
    {
        foreach (string path in SansCandidates)
        {
            if (File.Exists(path)) return path;
        }

        return null;
    }
}
