using Platform.Framework.Logging;

namespace Platform.Framework.Core;

/// <summary>
/// Owns the framework's components and updates them once per frame in a fixed order:
/// queued events; object pools; downloads, file system, resources; scenes; every state machine;
/// the other components in creation order. See <see cref="FrameworkBuilder"/> for the standard set.
/// </summary>
public sealed class FrameworkEntry
{
    private readonly List<FrameworkComponent> _components = new();
    private readonly Dictionary<Type, FrameworkComponent> _byType = new();
    private FrameworkComponent[] _updateOrder = Array.Empty<FrameworkComponent>();
    private bool _isShutdown;

    public IReadOnlyList<FrameworkComponent> Components => _components;

    /// <summary>Frames updated so far; a frame's number is current from the start of its update.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Registers <paramref name="component"/> under its own type; one component per type.</summary>
    public T Add<T>(T component) where T : FrameworkComponent
    {
        ArgumentNullException.ThrowIfNull(component);
        var type = component.GetType();
        if (_byType.ContainsKey(type))
            throw new InvalidOperationException($"A framework component of type '{type.FullName}' is already registered.");
        if (component.Entry is not null)
            throw new InvalidOperationException($"The component '{type.FullName}' belongs to another framework entry.");
        component.Entry = this;
        _components.Add(component);
        _byType.Add(type, component);
        RebuildUpdateOrder();
        return component;
    }

    /// <summary>The component of type <typeparamref name="T"/> (or derived from it), or null.</summary>
    public T? Get<T>() where T : FrameworkComponent
    {
        if (_byType.TryGetValue(typeof(T), out var exact)) return (T)exact;
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    public T GetRequired<T>() where T : FrameworkComponent =>
        Get<T>() ?? throw new InvalidOperationException($"The framework component '{typeof(T).Name}' is not registered.");

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_isShutdown) return;
        FrameCount++;
        var order = _updateOrder;
        for (int i = 0; i < order.Length; i++)
        {
            order[i].Update(elapseSeconds, realElapseSeconds);
        }
    }

    /// <summary>Shuts every component down, the last created first. Further updates do nothing.</summary>
    public void Shutdown()
    {
        if (_isShutdown) return;
        _isShutdown = true;
        for (int i = _components.Count - 1; i >= 0; i--)
        {
            try
            {
                _components[i].Shutdown();
            }
            catch (Exception exception)
            {
                Log.Error("Shutdown of '{0}' failed: {1}", _components[i].GetType().Name, exception);
            }
        }
    }

    private void RebuildUpdateOrder()
    {
        var order = new List<FrameworkComponent>(_components.Count);
        for (var stage = UpdateStage.Events; stage < UpdateStage.None; stage++)
        {
            foreach (var component in _components)
            {
                if (component.Stage == stage) order.Add(component);
            }
        }
        _updateOrder = order.ToArray();
    }
}
