namespace Platform.Framework.Event;

/// <summary>
/// Hands out event ids: one per event class, counted from 1 in order of first use.
/// A counter never collides, unlike a type hash. Usage:
/// <c>public static readonly int EventId = EventIds.Of&lt;MyEventArgs&gt;();</c>
/// </summary>
public static class EventIds
{
    private static int _last;

    public static int Of<T>() where T : GameEventArgs => Holder<T>.Id;

    private static class Holder<T> where T : GameEventArgs
    {
        public static readonly int Id = Interlocked.Increment(ref _last);
    }
}
