using System.Collections;

namespace Platform.Engine;

/// <summary>
/// A running per-frame routine started by <see cref="MonoBehaviour.StartCoroutine"/>. Yield null for the next frame,
/// a <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>,
/// <see cref="WaitUntil"/>/<see cref="WaitWhile"/>, another enumerator (run nested, its first step at once) or
/// another coroutine (wait for it to finish). Yielding it from another routine waits for it to finish.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    private enum Wait
    {
        NextFrame,
        GameSeconds,
        EndOfFrame,
        Custom,
        Routine,
    }

    private readonly List<IEnumerator> _stack = new(2);
    private Wait _wait;
    private double _resumeAt;
    private CustomYieldInstruction? _custom;
    private Coroutine? _awaited;

    internal Coroutine(MonoBehaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        _stack.Add(root);
    }

    internal MonoBehaviour Owner { get; }

    internal IEnumerator Root { get; }

    /// <summary>Slot in the world's routine list (-1 when not registered).</summary>
    internal int Slot = -1;

    /// <summary>Frame in which the routine last stepped in the routine phase (or started).</summary>
    private int _lastStepFrame = -1;

    private int _lastEndOfFrameStep = -1;

    public bool IsRunning { get; private set; } = true;

    public bool IsDone => !IsRunning;

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        _custom = null;
        _awaited = null;
        World.Unregister(this);
        Owner.ForgetRoutine(this);
    }

    /// <summary>Resumes the routine when its wait is over (called once per frame in the routine phase).</summary>
    internal void StepIfDue()
    {
        if (!IsRunning || _lastStepFrame == Time.FrameCount) return;
        bool due = _wait switch
        {
            Wait.NextFrame => true,
            Wait.GameSeconds => Time.GameTime + 1e-6 >= _resumeAt,
            Wait.Custom => !_custom!.KeepWaiting,
            Wait.Routine => !_awaited!.IsRunning,
            _ => false,
        };
        if (due) Step();
    }

    /// <summary>Resumes a routine waiting for the end of the frame.</summary>
    internal void StepAtEndOfFrame()
    {
        if (!IsRunning || _wait != Wait.EndOfFrame || _lastEndOfFrameStep == Time.FrameCount) return;
        _lastEndOfFrameStep = Time.FrameCount;
        Step();
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Step()
    {
        _lastStepFrame = Time.FrameCount;
        while (IsRunning)
        {
            IEnumerator top = _stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                Finish();
                return;
            }
            if (!IsRunning) return;
            if (!more)
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0)
                {
                    Finish();
                    return;
                }
                continue;
            }
            if (Await(top.Current)) return;
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine may go on at once.</summary>
    private bool Await(object? yielded)
    {
        switch (yielded)
        {
            case null:
                _wait = Wait.NextFrame;
                return true;
            case WaitForSeconds seconds:
                _wait = Wait.GameSeconds;
                _resumeAt = Time.GameTime + seconds.Seconds;
                return true;
            case WaitForEndOfFrame:
                _wait = Wait.EndOfFrame;
                return true;
            case CustomYieldInstruction custom:
                if (!custom.KeepWaiting) return false;
                _wait = Wait.Custom;
                _custom = custom;
                return true;
            case Coroutine other:
                if (!other.IsRunning || other == this) return false;
                _wait = Wait.Routine;
                _awaited = other;
                return true;
            case IEnumerator nested:
                _stack.Add(nested);
                return false;
            default:
                _wait = Wait.NextFrame;
                return true;
        }
    }
}
