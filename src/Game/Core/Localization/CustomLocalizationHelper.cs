using Platform.Framework.DataTable;
using Platform.Framework.Localization;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>Fills the localization component from the Language table rows instead of a dictionary file.</summary>
public sealed class CustomLocalizationHelper : ILocalizationHelper
{
    /// <summary>Adds one text per Language row under its id; stops (false) at the first refused key.</summary>
    public bool ParseData(LocalizationComponent localizationManager, string dictionaryString, object? userData)
    {
        try
        {
            DataTable<DRLanguage>? table = GameController.DataTable.GetDataTable<DRLanguage>();
            if (table is null) return true;
            bool chinese = localizationManager.Language == Language.ChineseSimplified;
            foreach (DRLanguage row in table)
            {
                string key = row.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
                string value = chinese ? row.ChineseSimplified : row.English;
                if (!localizationManager.AddRawString(key, value))
                {
                    Log.Error("Can not add raw string with key '{0}' which may be invalid or duplicate.", key);
                    return false;
                }
            }

            return true;
        }
        catch (Exception exception)
        {
            Log.Error("Can not parse langue data with exception '{0}'.", exception);
            return false;
        }
    }
}
