namespace Korvane;

/// <summary>
/// The (key, value) pairs of one family of numbered columns (GFNDpsArea1_0, GFNDpsArea1_1 ...),
/// with the lookups and error texts rows expose for that family.
/// </summary>
internal sealed class DataRowPairArray<T>
{
    private readonly string m_FamilyName;
    private KeyValuePair<int, T>[] m_Pairs = Array.Empty<KeyValuePair<int, T>>();

    public DataRowPairArray(string familyName)
    {
        m_FamilyName = familyName;
    }

    public int Count => m_Pairs.Length;

    public void Rebuild(params KeyValuePair<int, T>[] pairs)
    {
        m_Pairs = pairs;
    }

    public T Get(int key)
    {
        foreach (KeyValuePair<int, T> pair in m_Pairs)
        {
            if (pair.Key == key)
            {
                return pair.Value;
            }
        }

        throw new ArgumentException($"Get{m_FamilyName} with invalid id '{key}'.");
    }

    public T GetAt(int index)
    {
        if (index < 0 || index >= m_Pairs.Length)
        {
            throw new ArgumentException($"Get{m_FamilyName}At with invalid index '{index}'.");
        }

        return m_Pairs[index].Value;
    }
}
