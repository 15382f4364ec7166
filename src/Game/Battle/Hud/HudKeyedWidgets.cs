using Platform.Engine;

namespace Korvane;

/// <summary>
/// The widgets of one kind in use, each held under the world transform it belongs to. Returning runs the kind's
/// reset, then gives the widget back to its pool, then forgets the key.
/// </summary>
public sealed class HudKeyedWidgets<T> where T : HpComponentEnity
{
    private readonly HudWidgetPool<T> m_Pool;
    private readonly Action<T> m_Reset;
    private readonly Dictionary<Transform, T> m_InUse = new();
    private readonly List<Transform> m_Stale = new();

    public HudKeyedWidgets(HudWidgetPool<T> pool, Action<T> reset)
    {
        m_Pool = pool;
        m_Reset = reset;
    }

    public IReadOnlyDictionary<Transform, T> InUse => m_InUse;

    public HudWidgetPool<T> Pool => m_Pool;

    public int Count => m_InUse.Count;

    public T? Find(Transform? key) => key is not null && m_InUse.TryGetValue(key, out T? widget) ? widget : null;

    /// <summary>The widget already in use for <paramref name="key"/>, or a new one from the pool.</summary>
    public T Take(Transform key)
    {
        if (m_InUse.TryGetValue(key, out T? widget) && widget) return widget;
        widget = m_Pool.Take();
        m_InUse[key] = widget;
        return widget;
    }

    /// <summary>Returns the widget of <paramref name="key"/>; a key without one is left alone.</summary>
    public void Return(Transform? key)
    {
        if (key is null || !m_InUse.TryGetValue(key, out T? widget)) return;
        m_InUse.Remove(key);
        Release(widget);
    }

    /// <summary>Moves a widget from one key to another (a grenade warning following its bomb).</summary>
    public void Move(Transform from, Transform to)
    {
        if (!m_InUse.TryGetValue(from, out T? widget)) return;
        m_InUse.Remove(from);
        m_InUse[to] = widget;
    }

    public void Forget(Transform key) => m_InUse.Remove(key);

    public void ReturnAll()
    {
        foreach (Transform key in m_InUse.Keys) m_Stale.Add(key);
        ReturnStale();
    }

    /// <summary>
    /// Returns the widgets whose owner has been destroyed or hidden, so none is left standing where its owner
    /// was; then runs <paramref name="step"/> (when given) on each one left.
    /// </summary>
    public void Refresh(Action<Transform, T>? step)
    {
        foreach (KeyValuePair<Transform, T> pair in m_InUse)
        {
            if (!pair.Key || !pair.Key.GameObject.ActiveInHierarchy || !pair.Value) m_Stale.Add(pair.Key);
        }
        ReturnStale();
        if (step is null) return;
        foreach (KeyValuePair<Transform, T> pair in m_InUse) step(pair.Key, pair.Value);
    }

    private void ReturnStale()
    {
        foreach (Transform key in m_Stale) Return(key);
        m_Stale.Clear();
    }

    private void Release(T widget)
    {
        if (!widget) return;
        m_Reset(widget);
        m_Pool.Return(widget);
    }
}
