using System.Globalization;

namespace Korvane;

/// <summary>An analytics parameter map: text keys and values in the order added; booleans "1"/"0", integers in decimal.</summary>
public sealed class EventParams
{
    private readonly List<KeyValuePair<string, string>> m_Items = new();

    public IReadOnlyList<KeyValuePair<string, string>> Items => m_Items;

    public EventParams Add(string key, string value)
    {
        m_Items.Add(new KeyValuePair<string, string>(key, value));
        return this;
    }

    public EventParams Add(string key, int value) => Add(key, value.ToString(CultureInfo.InvariantCulture));

    public EventParams Add(string key, bool value) => Add(key, value ? "1" : "0");

    public EventParams Add(string key, double value) => Add(key, value.ToString("G15", CultureInfo.InvariantCulture));
}
