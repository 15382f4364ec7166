using Platform.Engine;

namespace Platform.UI;

/// <summary>A list of listeners called in the order they were added. A listener that throws is logged and the rest still run.</summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke()
    {
        // A snapshot lets listeners add or remove listeners while being called.
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        Action[] listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
