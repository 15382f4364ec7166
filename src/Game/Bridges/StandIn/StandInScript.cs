namespace Korvane;

/// <summary>
/// The outcomes a scripted stand-in plays, one queue per ad kind and per operation. An empty queue behaves like a
/// healthy library: loads become ready, rewarded videos are watched to the end, interstitials close.
/// </summary>
public sealed class StandInScript
{
    private readonly object m_Gate = new();
    private readonly Dictionary<AdKind, Queue<AdOutcome>> m_Loads = new();
    private readonly Dictionary<AdKind, Queue<AdOutcome>> m_Shows = new();

    public StandInScript QueueLoad(AdKind kind, params AdOutcome[] outcomes) => Queue(m_Loads, kind, outcomes);

    public StandInScript QueueShow(AdKind kind, params AdOutcome[] outcomes) => Queue(m_Shows, kind, outcomes);

    internal AdOutcome NextLoad(AdKind kind) => Next(m_Loads, kind, AdOutcome.Ready);

    internal AdOutcome NextShow(AdKind kind) => Next(m_Shows, kind, AdOutcome.Reward);

    private StandInScript Queue(Dictionary<AdKind, Queue<AdOutcome>> queues, AdKind kind, AdOutcome[] outcomes)
    {
        lock (m_Gate)
        {
            if (!queues.TryGetValue(kind, out Queue<AdOutcome>? queue)) queues[kind] = queue = new Queue<AdOutcome>();
            foreach (AdOutcome outcome in outcomes) queue.Enqueue(outcome);
        }

        return this;
    }

    private AdOutcome Next(Dictionary<AdKind, Queue<AdOutcome>> queues, AdKind kind, AdOutcome fallback)
    {
        lock (m_Gate)
        {
            return queues.TryGetValue(kind, out Queue<AdOutcome>? queue) && queue.TryDequeue(out AdOutcome outcome) ? outcome : fallback;
        }
    }
}
