/*
 * Runs each layer's state machine and answers queries about it. Play and the CrossFade methods
 * just store a request on the layer, which ApplyPendingPlay later turns into a direct entry or a
 * fade. StepLayer advances the times, collects root motion, raises events, ends a finished fade
 * and then looks for a transition to fire. A layer plays Current and, during a fade, also Next.
 * State time is unwrapped: clip seconds for a clip, passes for a blend tree, with Rate supplying
 * the matching unit.
 */
namespace Platform.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Jumps to a state at the next update (Update(0) applies it at once). <paramref name="layer"/> -1 takes the first
    /// layer that has the state; a <paramref name="normalizedTime"/> of -infinity keeps the time when the state already
    /// plays and starts it from 0 otherwise.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Queue(FindStateForPlay(stateName, 0, layer), normalizedTime, 0f);

    /// <summary>
    /// A null name tells the search to match by hash.
    /// </summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Queue(FindStateForPlay(null, stateNameHash, layer), normalizedTime, 0f);

    /// <summary>Cross-fades into a state over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        (AnimatorLayerRuntime? runtime, AnimatorState? state) = FindStateForPlay(stateName, 0, layer);
        // The fraction is turned into seconds at the time of the call, using the current speed:
        // 0.25 of a 2 s state gives 0.5 s, or 0.25 s at double speed. With nothing playing the
        // fade stays 0 and the state is entered directly.
        float seconds = 0f;
        if (runtime?.Current is { } current) seconds = MathF.Max(0f, normalizedDuration) * StateLengthSeconds(current);
        Queue((runtime, state), normalizedTimeOffset, seconds);
    }

    /// <summary>
    /// Takes real seconds, so the current state's length and speed have no effect on the fade; a
    /// negative duration becomes 0.
    /// </summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        Queue(FindStateForPlay(stateName, 0, layer), normalizedTimeOffset, MathF.Max(0f, seconds));

    /// <summary>
    /// Returns the default value when there is no controller, no such layer or no state playing.
    /// </summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        AnimatorLayerRuntime? runtime = LayerAt(layer);
        return runtime?.Current is { } state ? Info(state, runtime.CurrentTime) : default;
    }

    /// <summary>The state being faded into; empty when the layer runs no transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        AnimatorLayerRuntime? runtime = LayerAt(layer);
        return runtime?.Next is { } state ? Info(state, runtime.NextTime) : default;
    }

    /// <summary>
    /// A fade requested from code has no transition asset behind it, so the Transition passed on
    /// here can be null.
    /// </summary>
    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layer)
    {
        AnimatorLayerRuntime? runtime = LayerAt(layer);
        if (runtime is null || !runtime.InTransition) return default;
        return new AnimatorTransitionInfo(runtime.Transition, runtime.TransitionDuration, runtime.TransitionProgress);
    }

    public bool IsInTransition(int layer) => LayerAt(layer)?.InTransition ?? false;

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        AnimatorLayerRuntime? runtime = LayerAt(layer);
        // The base layer's weight is not changed, in line with WritePose, which gives that layer
        // full weight regardless.
        if (runtime is not null && layer > 0) runtime.Weight = Mathf.Clamp01(weight);
    }

    public int GetLayerIndex(string layerName) => _controller?.FindLayerIndex(layerName) ?? -1;

    public string GetLayerName(int layer) => LayerAt(layer)?.Layer.Name ?? string.Empty;

    private void StepLayer(AnimatorLayerRuntime layer, int layerIndex, float dt)
    {
        if (layer.Current is null) return;
        AnimatorState current = layer.Current;
        // The old time is kept because root motion, events and exit times all work on the interval
        // between the two.
        layer.CurrentPreviousTime = layer.CurrentTime;
        layer.CurrentTime = Advance(current, layer.CurrentTime, dt);
        if (layer.Next is { } next)
        {
            layer.NextPreviousTime = layer.NextTime;
            layer.NextTime = Advance(next, layer.NextTime, dt);
            // The fade runs on the size of dt, so it also finishes when time is played backward.
            layer.TransitionElapsed += MathF.Abs(dt);
        }
        if (layerIndex == 0) AccumulateRootMotion(layer);
        RaiseEvents(layer);
        // Ending the fade after the events lets the outgoing state raise its last ones. Doing it
        // before the transition test lets the state just entered be tested in the same step.
        if (layer.InTransition && layer.TransitionElapsed >= layer.TransitionDuration) layer.CompleteTransition();
        EvaluateTransitions(layer);
    }

    /// <summary>A state's time after <paramref name="dt"/>; played backward, a state that does not loop stops at its start.</summary>
    private float Advance(AnimatorState state, float time, float dt)
    {
        // The result is not wrapped at the clip's end: looping states need the growing time to
        // count passes, and sampling wraps or clamps it later.
        float next = time + dt * Rate(state);
        return next < 0f && !state.IsLooping ? 0f : next;
    }

    /// <summary>
    /// Fires at most one transition per call: any-state transitions come first, then those of the
    /// tested state, each in list order. During a fade, the running transition's interruption
    /// source decides which state is tested. None blocks interruption, and so does a fade started
    /// from code, as it has no transition.
    /// </summary>
    private void EvaluateTransitions(AnimatorLayerRuntime layer)
    {
        AnimatorState? tested;
        if (layer.InTransition)
        {
            TransitionInterruptionSource source = layer.Transition?.InterruptionSource ?? TransitionInterruptionSource.None;
            if (source == TransitionInterruptionSource.None) return;
            tested = source == TransitionInterruptionSource.Source ? layer.Current : layer.Next;
        }
        else
        {
            tested = layer.Current;
        }
        if (tested is null) return;
        // During a fade the destination counts as the playing state.
        AnimatorState playing = layer.Next ?? layer.Current!;
        IReadOnlyList<AnimatorStateTransition> any = layer.Layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            AnimatorStateTransition t = any[i];
            // Without this check, an any-state transition whose condition stays true would keep
            // restarting its own destination.
            if (!t.CanTransitionToSelf && t.Destination == playing) continue;
            // The running transition must not interrupt itself while its conditions still hold.
            if (t == layer.Transition) continue;
            // Exit times of any-state transitions are measured on the state being left, even when
            // Next is the one tested below.
            if (CanFire(t, layer.Current!, layer.CurrentPreviousTime, layer.CurrentTime))
            {
                Fire(layer, t);
                return;
            }
        }
        bool testingNext = tested == layer.Next;
        // The times must belong to the tested state, or its exit times would be compared with
        // another state's clock.
        float previous = testingNext ? layer.NextPreviousTime : layer.CurrentPreviousTime;
        float now = testingNext ? layer.NextTime : layer.CurrentTime;
        IReadOnlyList<AnimatorStateTransition> own = tested.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            AnimatorStateTransition t = own[i];
            if (t == layer.Transition) continue;
            if (CanFire(t, tested, previous, now))
            {
                Fire(layer, t);
                return;
            }
        }
    }

    /// <summary>
    /// The exit time and all conditions must hold together. A transition with neither passes
    /// straight away.
    /// </summary>
    private bool CanFire(AnimatorStateTransition transition, AnimatorState source, float previousTime, float time)
    {
        if (transition.HasExitTime && !ExitTimeReached(source, previousTime, time, transition.ExitTime)) return false;
        IReadOnlyList<AnimatorCondition> conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!ConditionHolds(conditions[i])) return false;
        }
        return true;
    }

    private static bool ExitTimeReached(AnimatorState state, float previousTime, float time, float exitTime)
    {
        float now = AnimatorLayerRuntime.Normalized(state, time);
        // Without looping, or with an exit time of 1 or more, the test stays true once the point
        // is reached, so conditions may be met later.
        if (!state.IsLooping || exitTime >= 1f || state.ClipLength <= 0f) return now >= exitTime;
        // A looping state offers an early exit point once per pass, at the moment it goes by.
        float before = AnimatorLayerRuntime.Normalized(state, previousTime);
        // True in the step that crosses the point. With exit time 0.75, going from 1.7 to 1.8
        // moves the floor from 0 to 1 and passes; going on from 1.8 to 1.9 keeps it at 1 and
        // fails. Conditions must therefore hold in that very step, or wait for the next pass.
        return now >= exitTime && MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime);
    }

    /// <summary>
    /// Brings each parameter type to a float so one switch can compare them; bools and triggers
    /// become 1 or 0. A parameter the controller lacks makes the condition false, which blocks its
    /// transition.
    /// </summary>
    private bool ConditionHolds(in AnimatorCondition condition)
    {
        if (!_controller!.TryGetParameterIndex(condition.Parameter, out int i))
        {
            WarnOnce(condition.Parameter, $"Animator '{Name}': a transition tests '{condition.Parameter}', which controller '{_controller.Name}' does not have.");
            return false;
        }
        AnimatorControllerParameterType type = _controller.Parameters[i].Type;
        float value = type switch
        {
            AnimatorControllerParameterType.Float => _floats[i],
            AnimatorControllerParameterType.Int => _ints[i],
            _ => _bools[i] ? 1f : 0f,
        };
        // Floats count as equal within 0.001, as damped or computed values rarely land exactly on
        // the threshold: 0.3004 equals 0.3, while 0.302 does not. Ints are compared exactly.
        bool isFloat = type == AnimatorControllerParameterType.Float;
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => isFloat ? MathF.Abs(value - condition.Threshold) < 0.001f : value == condition.Threshold,
            AnimatorConditionMode.NotEqual => isFloat ? MathF.Abs(value - condition.Threshold) >= 0.001f : value != condition.Threshold,
            _ => false,
        };
    }

    private void Fire(AnimatorLayerRuntime layer, AnimatorStateTransition transition)
    {
        // A trigger is spent by the transition it starts.
        IReadOnlyList<AnimatorCondition> conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            // Triggers are cleared for the transition that fires; those tested by transitions that
            // lost stay set and can still fire one later.
            if (_controller!.TryGetParameterIndex(conditions[i].Parameter, out int p) &&
                _controller.Parameters[p].Type == AnimatorControllerParameterType.Trigger)
                _bools[p] = false;
        }
        // The running fade has to be settled before Current is read below, because that is the
        // state the new fade leaves and its length may scale the duration. An any-state
        // transition, or one from Next, finishes the fade; one from Current drops the destination
        // and stays with the old state.
        if (layer.InTransition)
        {
            // Interrupted from the destination side: what was being entered becomes the state being left.
            if (transition.Source is null || transition.Source == layer.Next) layer.CompleteTransition();
            else layer.ClearTransition();
        }
        AnimatorState source = layer.Current!;
        float seconds = transition.HasFixedDuration ? transition.Duration : transition.Duration * StateLengthSeconds(source);
        // Offset is a fraction of the destination clip: 0.5 in a 2 s clip starts at 1 s.
        float startTime = transition.Offset * transition.Destination.ClipLength;
        StartTransition(layer, transition.Destination, startTime, seconds, transition);
    }

    private static void StartTransition(AnimatorLayerRuntime layer, AnimatorState destination, float startTime, float seconds,
        AnimatorStateTransition? transition)
    {
        // A fade needs both a duration and a state to fade from; lacking either, the destination
        // is entered at once.
        if (seconds <= 0f || layer.Current is null)
        {
            layer.Enter(destination, startTime);
            return;
        }
        layer.Next = destination;
        layer.NextTime = startTime;
        // Equal times give an empty interval until the first step moves the state on.
        layer.NextPreviousTime = startTime;
        layer.Transition = transition;
        layer.TransitionDuration = seconds;
        layer.TransitionElapsed = 0f;
    }

    private void ApplyPendingPlay(AnimatorLayerRuntime layer)
    {
        if (!layer.HasPendingPlay) return;
        // The request is cleared first, so it is carried out once.
        layer.HasPendingPlay = false;
        AnimatorState state = layer.PendingState!;
        layer.PendingState = null;
        float normalized = layer.PendingNormalizedTime;
        float time;
        if (float.IsNegativeInfinity(normalized))
        {
            // During a fade the state being entered counts as playing, so asking for the one being
            // left starts it from 0 unless a time is given.
            AnimatorState? playing = layer.Next ?? layer.Current;
            time = playing == state ? (layer.Next == state ? layer.NextTime : layer.CurrentTime) : 0f;
        }
        else
        {
            // A NaN time is taken as 0, as it would otherwise stay in the state's clock through
            // every later step.
            time = (float.IsNaN(normalized) ? 0f : normalized) * state.ClipLength;
        }
        // A state that plays alone is not faded into itself; it is entered directly at the chosen
        // time.
        if (layer.PendingFadeSeconds > 0f && layer.Current is not null && !(layer.Current == state && !layer.InTransition))
        {
            // A fade under way is finished first, so the new one starts from its destination.
            if (layer.InTransition) layer.CompleteTransition();
            StartTransition(layer, state, time, layer.PendingFadeSeconds, null);
        }
        else
        {
            layer.Enter(state, time);
        }
    }

    /// <summary>
    /// Each layer holds one request, so a later call replaces an earlier one that has not been
    /// applied. A target that was not found is dropped here and leaves an earlier request in place.
    /// </summary>
    private void Queue((AnimatorLayerRuntime? Layer, AnimatorState? State) target, float normalizedTime, float fadeSeconds)
    {
        if (target.Layer is null || target.State is null) return;
        target.Layer.HasPendingPlay = true;
        target.Layer.PendingState = target.State;
        target.Layer.PendingNormalizedTime = normalizedTime;
        target.Layer.PendingFadeSeconds = fadeSeconds;
    }

    private (AnimatorLayerRuntime?, AnimatorState?) FindStateForPlay(string? name, int hash, int layer)
    {
        if (_controller is null)
        {
            WarnOnce("\u0001play", $"Animator '{Name}' has no controller to play '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'.");
            return (null, null);
        }
        EnsureBound();
        if (layer >= _layers.Length)
        {
            WarnOnce("\u0002layer" + layer.ToString(System.Globalization.CultureInfo.InvariantCulture),
                $"Animator '{Name}': layer {layer} does not exist in controller '{_controller.Name}'.");
            return (null, null);
        }
        // Any negative layer searches all layers from the first upward; otherwise the range is
        // that single layer.
        int first = layer < 0 ? 0 : layer, last = layer < 0 ? _layers.Length - 1 : layer;
        for (int i = first; i <= last; i++)
        {
            AnimatorControllerLayer l = _layers[i].Layer;
            AnimatorState? state = name is not null ? l.FindState(name) : l.FindState(hash);
            if (state is not null) return (_layers[i], state);
        }
        string label = name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture);
        WarnOnce("\u0006" + label + "/" + layer.ToString(System.Globalization.CultureInfo.InvariantCulture), $"Animator '{Name}': state '{label}' not found in {(layer < 0 ? "any layer" : $"layer {layer}")} of controller '{_controller.Name}'.");
        return (null, null);
    }

    /// <summary>How fast a state's time runs: clip seconds per second, or for a blend tree passes per second.</summary>
    private float Rate(AnimatorState state)
    {
        float rate = state.Speed * SpeedMultiplier(state);
        if (state.BlendTree is { } tree)
        {
            // Dividing by the blended length turns seconds into passes: a 2 s blend at speed 1
            // advances 0.5 passes per second. A length near zero gives rate 0, which holds the
            // tree and avoids the division.
            float length = tree.LengthAt(TreeValue(state, tree));
            rate = length > 1e-6f ? rate / length : 0f;
        }
        return rate;
    }

    /// <summary>The speed parameter's value (1 without one); a value that is not a finite number holds the state.</summary>
    private float SpeedMultiplier(AnimatorState state)
    {
        if (state.SpeedParameter is not { } parameter) return 1f;
        // The type is checked as well as the name, since all parameter types share one index range
        // and the float slot of an int or bool holds no meaningful value.
        if (!_controller!.TryGetParameterIndex(parameter, out int i) || _controller.Parameters[i].Type != AnimatorControllerParameterType.Float)
        {
            WarnOnce(parameter, $"Animator '{Name}': state '{state.Name}' takes its speed from '{parameter}', which is not a float of controller '{_controller.Name}'.");
            return 1f;
        }
        float value = _floats[i];
        // NaN or infinity would spread into the state's time and remain there after the parameter
        // recovered, so the state gets speed 0 meanwhile.
        if (float.IsFinite(value)) return value;
        WarnOnce("\u0007" + parameter, $"Animator '{Name}': speed parameter '{parameter}' of state '{state.Name}' is {value}; the state holds.");
        return 0f;
    }

    /// <summary>The value of a blend tree's parameter (0, with one warning, when the controller lacks it).</summary>
    private float TreeValue(AnimatorState state, BlendTree tree)
    {
        if (_controller!.TryGetParameterIndex(tree.Parameter, out int i) && _controller.Parameters[i].Type == AnimatorControllerParameterType.Float)
            return _floats[i];
        WarnOnce("\u0008" + tree.Parameter, $"Animator '{Name}': state '{state.Name}' blends by '{tree.Parameter}', which is not a float of controller '{_controller.Name}'.");
        return 0f;
    }

    /// <summary>Seconds one pass of a state takes at its current speed and blend.</summary>
    private float StateLengthSeconds(AnimatorState state)
    {
        // The absolute value makes backward play last as long as forward play. A 3 s clip at rate
        // 1.5 takes 2 s; a tree's rate is in passes, so 0.5 per second also takes 2 s. With a rate
        // near zero the unscaled length is returned, which keeps fades based on it finite.
        float rate = MathF.Abs(Rate(state));
        if (state.BlendTree is { } tree)
        {
            float length = tree.LengthAt(TreeValue(state, tree));
            return rate > 1e-6f ? 1f / rate : length;
        }
        return rate > 1e-6f ? state.ClipLength / rate : state.ClipLength;
    }

    private AnimatorStateInfo Info(AnimatorState state, float time) =>
        new(state, AnimatorLayerRuntime.Normalized(state, time), state.Speed, SpeedMultiplier(state), StateLengthSeconds(state));

    private AnimatorLayerRuntime? LayerAt(int layer)
    {
        if (_controller is null) return null;
        EnsureBound();
        // The cast turns a negative index into a very large number, so one comparison rejects both
        // ends. Callers take the null as their cue to return a default.
        if ((uint)layer < (uint)_layers.Length) return _layers[layer];
        WarnOnce("\u0002layer" + layer.ToString(System.Globalization.CultureInfo.InvariantCulture),
            $"Animator '{Name}': layer {layer} does not exist in controller '{_controller.Name}'.");
        return null;
    }

    /// <summary>
    /// Raises the events of Current's own clip that lie in this step, start included and end
    /// excluded, so an event at 1.0 fires in the step from 1.0 to 1.1 and not in the one from 0.9
    /// to 1.0. Backward or halted play raises none, and neither does the state being faded into.
    /// </summary>
    private void RaiseEvents(AnimatorLayerRuntime layer)
    {
        if (AnimationEventRaised is null) return;
        AnimatorState state = layer.Current!;
        AnimationClip? clip = state.Clip;
        if (clip is null || clip.Events.Count == 0) return;
        float from = layer.CurrentPreviousTime, to = layer.CurrentTime, length = clip.Length;
        if (to <= from || length <= 0f) return;
        IReadOnlyList<AnimationEvent> events = clip.Events;
        if (!state.IsLooping)
        {
            for (int i = 0; i < events.Count; i++)
            {
                // The null check is repeated on each call because a handler may remove the last
                // subscription while the loop runs.
                if (events[i].Time >= from && events[i].Time < to) AnimationEventRaised?.Invoke(this, events[i]);
            }
            return;
        }
        // At most a few passes per frame are worth reporting.
        float firstPass = MathF.Floor(from / length);
        // Caps a very long step at five passes: from 0.5 to 12 in a 1 s clip, passes 0 to 4 are
        // reported and later ones skipped.
        float lastPass = MathF.Min(MathF.Floor(to / length), firstPass + 4f);
        for (float pass = firstPass; pass <= lastPass; pass++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                // Event times are relative to one pass, so they are moved onto the unwrapped
                // clock: 0.2 in pass 3 of a 1 s clip is 3.2.
                float at = events[i].Time + pass * length;
                if (at >= from && at < to) AnimationEventRaised?.Invoke(this, events[i]);
            }
        }
    }
}
