namespace Platform.Framework.Localization;

/// <summary>
/// Reads a dictionary text: one entry per line, "key", a tab, "value" (quotes trimmed); blank lines and
/// lines starting with '#' are skipped. Refuses the whole text at the first empty or repeated key.
/// </summary>
public sealed class DefaultLocalizationHelper : ILocalizationHelper
{
    public bool ParseData(LocalizationComponent localization, string dictionaryString, object? userData)
    {
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(dictionaryString);
        foreach (var line in dictionaryString.Split(new[] { "\r\n", "\r", "\n" }, StringSplitOptions.None))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            int tab = line.IndexOf('\t');
            if (tab < 0) return false;
            string key = line[..tab].Trim('"');
            string value = line[(tab + 1)..].Trim('"');
            if (!localization.AddRawString(key, value)) return false;
        }
        return true;
    }
}
