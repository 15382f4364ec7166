/*
 * Keeps the listeners in a list and calls them from an array copy, which Invoke renews only after
 * the list has changed. Repeated calls with unchanged listeners therefore allocate no new array.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>A list of listeners taking one value, called in the order they were added; a throwing listener is logged.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        // The local keeps this loop on its own array: a listener added during the call first runs
        // at the next Invoke, a removed one still runs in this pass, and a nested Invoke may
        // replace _snapshot.
        Action<T>[] listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
