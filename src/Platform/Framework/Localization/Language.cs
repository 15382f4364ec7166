namespace Platform.Framework.Localization;

public enum Language
{
    Unspecified = 0,
    English,
    ChineseSimplified,
    ChineseTraditional,
    Korean,
    Japanese,
    French,
    German,
    Spanish,
    Portuguese,
    Russian,
    Italian,
}
