namespace Desktop.Audio;

/// <summary>Whether the system says it has a sound card at all, so a machine without one is not asked to open audio.</summary>
public static class SoundCards
{
    public const string CardsFile = "/proc/asound/cards";

    /// <summary>
    /// True when Linux's sound system lists no card: its cards file is missing, empty, or says there are none.
    /// Elsewhere (no such file to read) nothing is known, so audio is tried.
    /// </summary>
    public static bool NoneReported(string cardsFile = CardsFile)
    {
        if (!OperatingSystem.IsLinux()) return false;
        string text;
        try
        {
            if (!File.Exists(cardsFile)) return true;
            text = File.ReadAllText(cardsFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false; // unreadable is not the same as absent
        }

        return string.IsNullOrWhiteSpace(text) || text.Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
    }
}
