namespace Korvane;

/// <summary>Percent-escaping of text used as URI data.</summary>
public static class WebUtility
{
    public static string EscapeString(string text) => Uri.EscapeDataString(text ?? string.Empty);

    public static string UnescapeString(string text) => Uri.UnescapeDataString(text ?? string.Empty);
}
