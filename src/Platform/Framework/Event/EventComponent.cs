using Platform.Framework.Core;
using Platform.Framework.Logging;

namespace Platform.Framework.Event;

/// <summary>
/// Events by id. <see cref="Fire"/> may be called from any thread: it queues behind a lock and the event
/// reaches its handlers at the next event update on the main thread. An event fired by a handler during
/// that update is delivered in the same pass. <see cref="FireNow"/> delivers at once (main thread only).
/// After delivery the arguments go back to the reference pool.
/// </summary>
public sealed class EventComponent : FrameworkComponent
{
    private readonly Dictionary<int, List<GameEventHandler?>> _handlers = new();
    private readonly Queue<(object Sender, GameEventArgs Args)> _queue = new();
    private readonly HashSet<int> _idsToCompact = new();
    private int _dispatchDepth;

    public override UpdateStage Stage => UpdateStage.Events;

    /// <summary>Events waiting for the next event update.</summary>
    public int QueuedCount
    {
        get { lock (_queue) return _queue.Count; }
    }

    public int Count(int id)
    {
        if (!_handlers.TryGetValue(id, out var list)) return 0;
        int count = 0;
        foreach (var handler in list)
        {
            if (handler is not null) count++;
        }
        return count;
    }

    public bool Check(int id, GameEventHandler handler) =>
        _handlers.TryGetValue(id, out var list) && list.Contains(handler);

    public void Subscribe(int id, GameEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_handlers.TryGetValue(id, out var list))
        {
            list = new List<GameEventHandler?>();
            _handlers.Add(id, list);
        }
        if (list.Contains(handler))
        {
            Log.Error("Event handler '{0}' is already subscribed to event '{1}'.", handler.Method.Name, id);
            return;
        }
        list.Add(handler);
    }

    /// <summary>Safe inside a handler: the handler is skipped from then on, also in the running pass.</summary>
    public void Unsubscribe(int id, GameEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        int index = _handlers.TryGetValue(id, out var list) ? list.IndexOf(handler) : -1;
        if (list is null || index < 0)
        {
            Log.Warning("Event handler '{0}' is not subscribed to event '{1}'.", handler.Method.Name, id);
            return;
        }
        if (_dispatchDepth > 0)
        {
            list[index] = null;
            _idsToCompact.Add(id);
        }
        else
        {
            list.RemoveAt(index);
        }
    }

    /// <summary>Queues the event; thread-safe.</summary>
    public void Fire(object sender, GameEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(sender);
        ArgumentNullException.ThrowIfNull(e);
        lock (_queue) _queue.Enqueue((sender, e));
    }

    /// <summary>Delivers the event now, on the calling (main) thread, then releases it.</summary>
    public void FireNow(object sender, GameEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(sender);
        ArgumentNullException.ThrowIfNull(e);
        Deliver(sender, e);
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (true)
        {
            (object Sender, GameEventArgs Args) next;
            lock (_queue)
            {
                if (_queue.Count == 0) return;
                next = _queue.Dequeue();
            }
            Deliver(next.Sender, next.Args);
        }
    }

    public override void Shutdown()
    {
        lock (_queue)
        {
            while (_queue.Count > 0) ReferencePool.Release(_queue.Dequeue().Args);
        }
        _handlers.Clear();
    }

    private void Deliver(object sender, GameEventArgs e)
    {
        if (_handlers.TryGetValue(e.Id, out var list))
        {
            _dispatchDepth++;
            try
            {
                // Handlers added during the pass wait for the next event.
                int count = list.Count;
                for (int i = 0; i < count; i++)
                {
                    var handler = list[i];
                    if (handler is null) continue;
                    try
                    {
                        handler(sender, e);
                    }
                    catch (Exception exception)
                    {
                        Log.Error("Event handler '{0}' of event '{1}' failed: {2}", handler.Method.Name, e.GetType().Name, exception);
                    }
                }
            }
            finally
            {
                _dispatchDepth--;
                if (_dispatchDepth == 0 && _idsToCompact.Count > 0) Compact();
            }
        }
        ReferencePool.Release(e);
    }

    private void Compact()
    {
        foreach (int id in _idsToCompact)
        {
            if (_handlers.TryGetValue(id, out var list)) list.RemoveAll(static handler => handler is null);
        }
        _idsToCompact.Clear();
    }
}
