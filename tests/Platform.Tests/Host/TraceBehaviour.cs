/*
 * Reports when the engine calls a behaviour, for tests to compare with the order or number they
 * expect. Frame callbacks and two endless coroutines, started in Start, write marks to an optional
 * shared trace, while pause and quit calls only raise counters. With no trace set the counters and
 * delta times still work.
 */
using System.Collections;
using Platform.Engine;

namespace Platform.Tests.Host;

/// <summary>Marks its FixedUpdate, Update, routine steps (each frame and at the end of the frame) and LateUpdate.</summary>
public sealed class TraceBehaviour : MonoBehaviour
{
    private static readonly WaitForEndOfFrame EndOfFrame = new();

    public FrameTrace? Trace { get; set; }

    public int PauseTrue { get; private set; }

    public int PauseFalse { get; private set; }

    public int Quits { get; private set; }

    public float LastDeltaTime { get; private set; }

    public float LastUnscaledDeltaTime { get; private set; }

    protected override void Start()
    {
        StartCoroutine(EachFrame());
        StartCoroutine(AtEndOfFrame());
    }

    protected override void FixedUpdate() => Trace?.Mark("fixed");

    protected override void Update()
    {
        // Taken in Update, so a test sees the frame's delta and not the one in force during
        // FixedUpdate.
        LastDeltaTime = Time.DeltaTime;
        LastUnscaledDeltaTime = Time.UnscaledDeltaTime;
        Trace?.Mark("update");
    }

    protected override void LateUpdate() => Trace?.Mark("late");

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) PauseTrue++;
        else PauseFalse++;
    }

    protected override void OnApplicationQuit() => Quits++;

    private IEnumerator EachFrame()
    {
        while (true)
        {
            // Yielding before marking means that starting the coroutine leaves no mark; the first
            // comes when it is resumed.
            yield return null;
            Trace?.Mark("routine");
        }
    }

    private IEnumerator AtEndOfFrame()
    {
        while (true)
        {
            yield return EndOfFrame;
            Trace?.Mark("end of frame");
        }
    }
}
