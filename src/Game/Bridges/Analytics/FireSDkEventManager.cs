namespace Korvane;

/// <summary>The analytics sender. Minimal for now: its start-up hook only counts that it ran; the events come with the analytics bridge.</summary>
public static class FireSDkEventManager
{
    private static int s_InitCount;

    /// <summary>How often the start-up hook has run in this process.</summary>
    public static int InitCount => s_InitCount;

    /// <summary>The start-up hook; the analytics library needs nothing at start.</summary>
    public static void Init() => Interlocked.Increment(ref s_InitCount);
}
