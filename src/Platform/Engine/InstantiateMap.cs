namespace Platform.Engine;

/// <summary>Maps objects of an instantiated original to their copies.</summary>
public sealed class InstantiateMap
{
    private readonly Dictionary<Object, Object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="original"/> when it was part of the copied hierarchy, otherwise the original itself.</summary>
    public T? Remap<T>(T? original) where T : Object
    {
        if (original is null) return null;
        return _copies.TryGetValue(original, out Object? copy) ? (T)copy : original;
    }

    public bool Contains(Object original) => _copies.ContainsKey(original);

    internal void Add(Object original, Object copy) => _copies[original] = copy;

    internal IEnumerable<KeyValuePair<Object, Object>> Pairs => _copies;
}
