namespace Platform.Engine;

/// <summary>What one layer of one animator is doing: the state it plays and the cross-fade it runs, if any.</summary>
internal sealed class AnimatorLayerRuntime
{
    public AnimatorLayerRuntime(AnimatorControllerLayer layer, int index)
    {
        Layer = layer;
        Weight = index == 0 ? 1f : layer.DefaultWeight;
    }

    public readonly AnimatorControllerLayer Layer;
    public float Weight;

    public AnimatorState? Current;

    /// <summary>Seconds of clip time played in the current state (not wrapped).</summary>
    public float CurrentTime;

    public float CurrentPreviousTime;

    public AnimatorState? Next;
    public float NextTime;
    public float NextPreviousTime;

    /// <summary>The authored transition running, or null for a cross-fade asked for by code.</summary>
    public AnimatorStateTransition? Transition;

    public float TransitionDuration;
    public float TransitionElapsed;

    public bool HasPendingPlay;
    public AnimatorState? PendingState;
    public float PendingNormalizedTime;
    public float PendingFadeSeconds;

    public bool InTransition => Next is not null;

    public float TransitionProgress =>
        Next is null ? 0f : TransitionDuration <= 0f ? 1f : Mathf.Clamp01(TransitionElapsed / TransitionDuration);

    public void Enter(AnimatorState? state, float time)
    {
        Current = state;
        CurrentTime = time;
        CurrentPreviousTime = time;
        ClearTransition();
    }

    public void ClearTransition()
    {
        Next = null;
        Transition = null;
        NextTime = 0f;
        NextPreviousTime = 0f;
        TransitionDuration = 0f;
        TransitionElapsed = 0f;
    }

    public void CompleteTransition()
    {
        Current = Next;
        CurrentTime = NextTime;
        CurrentPreviousTime = NextPreviousTime;
        ClearTransition();
    }

    public void Reset()
    {
        Enter(Layer.DefaultState, 0f);
        HasPendingPlay = false;
        PendingState = null;
    }

    /// <summary>Passes through the clip; a state without a clip counts as played through.</summary>
    public static float Normalized(AnimatorState state, float time)
    {
        float length = state.ClipLength;
        return length > 0f ? time / length : 1f;
    }
}
