using Platform.Engine;
using Platform.Framework.ObjectPool;

namespace Korvane;

/// <summary>
/// One of the HUD's widget pools: takes an idle widget, or makes one from the template under the HUD root, and
/// takes widgets back. A pool never runs dry; idle widgets above its capacity are destroyed by the framework.
/// </summary>
public sealed class HudWidgetPool<T> where T : HpComponentEnity
{
    public const float AutoReleaseInterval = 30f;

    private readonly ObjectPool<ShowHpObject> m_Pool;
    private readonly T m_Template;
    private readonly Transform m_Root;

    public HudWidgetPool(ObjectPoolComponent pools, string name, T template, Transform root, int capacity)
    {
        m_Pool = pools.GetObjectPool<ShowHpObject>(name)
            ?? pools.CreateSingleSpawnObjectPool<ShowHpObject>(name, AutoReleaseInterval, capacity);
        m_Template = template;
        m_Root = root;
    }

    public string Name => m_Pool.Name;

    /// <summary>Widgets the pool holds, idle or in use.</summary>
    public int Count => m_Pool.Count;

    public T Take()
    {
        ShowHpObject? entry = m_Pool.Spawn();
        if (entry is not null && entry.Widget) return (T)entry.Widget;

        T widget = Platform.Engine.Object.Instantiate(m_Template, m_Root);
        widget.GameObject.SetActive(true);
        widget.Transform.LocalScale = Vector3.One;
        m_Pool.Register(ShowHpObject.Create(widget), spawned: true);
        return widget;
    }

    public bool IsInUse(T widget) => m_Pool.IsInUse(widget);

    /// <summary>Takes a widget back; one already back (or never taken) is left alone.</summary>
    public void Return(T widget)
    {
        if (m_Pool.IsInUse(widget)) m_Pool.Unspawn(widget);
    }
}
