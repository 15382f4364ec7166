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
    private readonly List<T> m_Taken = new();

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
        T widget;
        if (entry is not null && entry.Widget)
        {
            widget = (T)entry.Widget;
        }
        else
        {
            widget = Platform.Engine.Object.Instantiate(m_Template, m_Root);
            widget.GameObject.SetActive(true);
            widget.Transform.LocalScale = Vector3.One;
            m_Pool.Register(ShowHpObject.Create(widget), spawned: true);
        }
        m_Taken.Add(widget);
        return widget;
    }

    public bool IsInUse(T widget) => m_Pool.IsInUse(widget);

    /// <summary>Takes a widget back; one already back (or never taken) is left alone.</summary>
    public void Return(T widget)
    {
        m_Taken.Remove(widget);
        if (m_Pool.IsInUse(widget)) m_Pool.Unspawn(widget);
    }

    /// <summary>Runs <paramref name="reset"/> on every widget still taken and takes it back.</summary>
    public void ReturnAll(Action<T> reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        while (m_Taken.Count > 0)
        {
            T widget = m_Taken[^1];
            if (widget) reset(widget);
            Return(widget);
        }
    }
}
