namespace Platform.Framework.Localization;

/// <summary>Turns a dictionary (text, or anything the game prefers, e.g. table rows) into raw strings.</summary>
public interface ILocalizationHelper
{
    bool ParseData(LocalizationComponent localization, string dictionaryString, object? userData);
}
