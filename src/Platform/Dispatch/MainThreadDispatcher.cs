namespace Platform.Dispatch;

/// <summary>
/// Hands work from any thread to the main thread: <see cref="Enqueue"/> from anywhere, and the
/// host calls <see cref="Drain"/> once per frame. Actions run in the order they were queued;
/// what they queue themselves runs in the next frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly object _gate = new();
    private List<Action> _queued = new();
    private List<Action> _running = new();
    private bool _draining;

    /// <summary>The game's queue, drained by the host each frame.</summary>
    public static MainThreadDispatcher Default { get; } = new();

    /// <summary>Where a failing action is reported; the other actions still run.</summary>
    public Action<string> Log { get; set; } = message => Console.Error.WriteLine(message);

    public int PendingCount
    {
        get
        {
            lock (_gate) return _queued.Count;
        }
    }

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate) _queued.Add(action);
    }

    /// <summary>Drops everything queued without running it (a new game host starts from an empty queue).</summary>
    public void Clear()
    {
        lock (_gate) _queued.Clear();
    }

    /// <summary>Runs what was queued before this call; main thread only. Returns how many ran.</summary>
    public int Drain()
    {
        if (_draining) throw new InvalidOperationException("The dispatcher is already draining.");
        _draining = true;
        try
        {
            lock (_gate) (_queued, _running) = (_running, _queued);
            int count = _running.Count;
            for (int i = 0; i < count; i++)
            {
                Action action = _running[i];
                try
                {
                    action();
                }
                catch (Exception exception)
                {
                    Report(exception);
                }
            }
            return count;
        }
        finally
        {
            _running.Clear();
            _draining = false;
        }
    }

    private void Report(Exception exception)
    {
        try
        {
            Log($"A queued main-thread action failed: {exception}");
        }
        catch (Exception)
        {
            // A broken log hook must not stop the rest of the queue.
        }
    }
}
