namespace Korvane;

/// <summary>
/// The stand-in library's own thread: actions posted with a delay run there once the library's clock has reached
/// their time, in time order (posting order for equal times). Game state is never touched here; the actions only
/// call the listener, which queues onto the main thread.
/// </summary>
internal sealed class StandInWorker : IDisposable
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(4);

    private readonly object m_Gate = new();
    private readonly List<(double Due, long Order, Action Action)> m_Items = new();
    private readonly Func<double> m_Clock;
    private readonly Thread m_Thread;
    private long m_NextOrder;
    private bool m_Running;
    private bool m_Stopping;

    public StandInWorker(Func<double> clock, string name)
    {
        m_Clock = clock;
        m_Thread = new Thread(Run) { IsBackground = true, Name = name };
        m_Thread.Start();
    }

    /// <summary>The worker thread, so tests can tell where a callback came from.</summary>
    public int ThreadId => m_Thread.ManagedThreadId;

    public void Post(double delaySeconds, Action action)
    {
        lock (m_Gate)
        {
            m_Items.Add((m_Clock() + Math.Max(0, delaySeconds), m_NextOrder++, action));
            Monitor.PulseAll(m_Gate);
        }
    }

    /// <summary>Blocks until every action due at the clock's current time has run; false on timeout.</summary>
    public bool WaitForDue(TimeSpan timeout)
    {
        DateTime giveUp = DateTime.UtcNow + timeout;
        lock (m_Gate)
        {
            Monitor.PulseAll(m_Gate);
            while (m_Running || HasDueLocked(m_Clock()))
            {
                TimeSpan left = giveUp - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(m_Gate, left < PollInterval ? left : PollInterval);
            }

            return true;
        }
    }

    public void Dispose()
    {
        lock (m_Gate)
        {
            m_Stopping = true;
            m_Items.Clear();
            Monitor.PulseAll(m_Gate);
        }

        if (Thread.CurrentThread != m_Thread) m_Thread.Join(TimeSpan.FromSeconds(2));
    }

    private void Run()
    {
        var due = new List<Action>();
        while (true)
        {
            lock (m_Gate)
            {
                while (!m_Stopping && !TakeDueLocked(m_Clock(), due)) Monitor.Wait(m_Gate, PollInterval);
                if (m_Stopping) return;
                m_Running = true;
            }

            foreach (Action action in due)
            {
                try
                {
                    action();
                }
                catch (Exception exception)
                {
                    // The library's thread must outlive one bad callback.
                    Console.Error.WriteLine("Ad stand-in callback failed: " + exception);
                }
            }

            due.Clear();
            lock (m_Gate)
            {
                m_Running = false;
                Monitor.PulseAll(m_Gate);
            }
        }
    }

    private bool HasDueLocked(double now)
    {
        foreach (var item in m_Items)
        {
            if (item.Due <= now) return true;
        }

        return false;
    }

    private bool TakeDueLocked(double now, List<Action> due)
    {
        if (!HasDueLocked(now)) return false;
        m_Items.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        int taken = 0;
        while (taken < m_Items.Count && m_Items[taken].Due <= now)
        {
            due.Add(m_Items[taken].Action);
            taken++;
        }

        m_Items.RemoveRange(0, taken);
        return true;
    }
}
