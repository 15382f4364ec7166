namespace Platform.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones under its object: keeps the parameter values, steps each
/// layer's state machine, writes the blended pose into the bone transforms, moves the object by root motion when asked
/// and runs the inverse-kinematics pass. Live animators are advanced by <see cref="AnimatorSystem.UpdateAll"/> once per
/// frame; <see cref="Update"/> steps one by hand (Update(0) applies pending Play calls and parameters without moving time).
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;

    [NotCopied] private AnimatorController? _boundController;
    [NotCopied] private int _boundVersion = -1;
    [NotCopied] private AnimatorLayerRuntime[] _layers = Array.Empty<AnimatorLayerRuntime>();
    [NotCopied] private float[] _floats = Array.Empty<float>();
    [NotCopied] private int[] _ints = Array.Empty<int>();
    [NotCopied] private bool[] _bools = Array.Empty<bool>();
    [NotCopied] private float[] _dampVelocities = Array.Empty<float>();

    [NotCopied] private List<Transform?> _bones = new();
    [NotCopied] private List<string> _bonePaths = new();
    [NotCopied] private PoseBuffer _rest = new();
    [NotCopied] private PoseBuffer _accumulated = new();
    [NotCopied] private PoseBuffer _layerPose = new();
    [NotCopied] private PoseBuffer _nextPose = new();
    [NotCopied] private Dictionary<AnimationClip, int[]> _clipBones = new();
    [NotCopied] private Dictionary<Transform, RestPose> _restByBone = new();
    [NotCopied] private int _rootBone = -1;
    [NotCopied] private Vector3 _rootMotionDelta;

    [NotCopied] private Transform?[] _humanBones = Array.Empty<Transform?>();
    [NotCopied] private IKGoalState[] _ikGoals = new IKGoalState[4];
    [NotCopied] private Vector3 _lookAtPosition;
    [NotCopied] private float _lookAtWeight, _lookAtBodyWeight, _lookAtHeadWeight = 1f, _lookAtClampWeight = 0.5f;
    [NotCopied] private List<IAnimatorIKHandler> _ikHandlers = new();
    [NotCopied] private bool _inIKPass;

    [NotCopied] private HashSet<string> _warned = new(StringComparer.Ordinal);
    [NotCopied] private bool _resetOnEnable;
    [NotCopied] internal int SystemSlot = -1;

    /// <summary>The controller played; setting another starts it over from its defaults.</summary>
    public AnimatorController? RuntimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _boundController = null;
        }
    }

    /// <summary>Multiplies the time every layer advances by; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>On: root-motion clips move this object. Off: their travel is dropped and the character stays put.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Overrides the controller's bone map for the IK and look-at passes.</summary>
    public HumanoidBoneMap? BoneMap
    {
        get => _boneMap;
        set
        {
            _boneMap = value;
            if (_boundController is not null) ResolveHumanBones();
        }
    }

    private HumanoidBoneMap? _boneMap;

    /// <summary>Raised for each clip event the current state of a layer passes.</summary>
    public event Action<Animator, AnimationEvent>? AnimationEventRaised;

    /// <summary>Root-motion travel of the last update, in this object's local axes (before being applied).</summary>
    public Vector3 DeltaPosition => _rootMotionDelta;

    public int LayerCount => _controller?.Layers.Count ?? 0;

    public int ParameterCount => _controller?.Parameters.Count ?? 0;

    /// <summary>A stable hash of a parameter, state or tag name (the same on every run).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            uint hash = 2166136261;
            for (int i = 0; i < name.Length; i++)
            {
                hash ^= name[i];
                hash *= 16777619;
            }
            return (int)hash;
        }
    }

    // ---- parameters -------------------------------------------------------------------------------------------

    public void SetTrigger(string name) => SetBoolean(Index(name, AnimatorControllerParameterType.Trigger), true);

    public void SetTrigger(int id) => SetBoolean(Index(id, AnimatorControllerParameterType.Trigger), true);

    public void ResetTrigger(string name) => SetBoolean(Index(name, AnimatorControllerParameterType.Trigger), false);

    public void ResetTrigger(int id) => SetBoolean(Index(id, AnimatorControllerParameterType.Trigger), false);

    public void SetBool(string name, bool value) => SetBoolean(Index(name, AnimatorControllerParameterType.Bool), value);

    public void SetBool(int id, bool value) => SetBoolean(Index(id, AnimatorControllerParameterType.Bool), value);

    public bool GetBool(string name) => GetBoolean(Index(name, AnimatorControllerParameterType.Bool));

    public bool GetBool(int id) => GetBoolean(Index(id, AnimatorControllerParameterType.Bool));

    public void SetFloat(string name, float value) => SetFloatAt(Index(name, AnimatorControllerParameterType.Float), value);

    public void SetFloat(int id, float value) => SetFloatAt(Index(id, AnimatorControllerParameterType.Float), value);

    /// <summary>Eases the float toward <paramref name="value"/>, reaching it in about <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        DampFloatAt(Index(name, AnimatorControllerParameterType.Float), value, dampTime, deltaTime);

    public void SetFloat(int id, float value, float dampTime, float deltaTime) =>
        DampFloatAt(Index(id, AnimatorControllerParameterType.Float), value, dampTime, deltaTime);

    public float GetFloat(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Float);
        return i >= 0 ? _floats[i] : 0f;
    }

    public float GetFloat(int id)
    {
        int i = Index(id, AnimatorControllerParameterType.Float);
        return i >= 0 ? _floats[i] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        if (i >= 0) _ints[i] = value;
    }

    public void SetInteger(int id, int value)
    {
        int i = Index(id, AnimatorControllerParameterType.Int);
        if (i >= 0) _ints[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        return i >= 0 ? _ints[i] : 0;
    }

    public int GetInteger(int id)
    {
        int i = Index(id, AnimatorControllerParameterType.Int);
        return i >= 0 ? _ints[i] : 0;
    }

    /// <summary>Whether the controller has a parameter of that name (no warning either way).</summary>
    public bool HasParameter(string name) => _controller is not null && _controller.TryGetParameterIndex(name, out _);

    // ---- states -------------------------------------------------------------------------------------------------

    /// <summary>
    /// Jumps to a state at the next update (Update(0) applies it at once). <paramref name="layer"/> -1 takes the first
    /// layer that has the state; a <paramref name="normalizedTime"/> of -infinity keeps the time when the state already
    /// plays and starts it from 0 otherwise.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Queue(FindStateForPlay(stateName, 0, layer), normalizedTime, 0f);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Queue(FindStateForPlay(null, stateNameHash, layer), normalizedTime, 0f);

    /// <summary>Cross-fades into a state over a fraction of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        (AnimatorLayerRuntime? runtime, AnimatorState? state) = FindStateForPlay(stateName, 0, layer);
        float seconds = 0f;
        if (runtime?.Current is { } current) seconds = MathF.Max(0f, normalizedDuration) * StateLengthSeconds(current);
        Queue((runtime, state), normalizedTimeOffset, seconds);
    }

    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        Queue(FindStateForPlay(stateName, 0, layer), normalizedTimeOffset, MathF.Max(0f, seconds));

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
        if (runtime is not null && layer > 0) runtime.Weight = Mathf.Clamp01(weight);
    }

    public int GetLayerIndex(string layerName) => _controller?.FindLayerIndex(layerName) ?? -1;

    public string GetLayerName(int layer) => LayerAt(layer)?.Layer.Name ?? string.Empty;

    /// <summary>The transform playing a humanoid bone, or null without a bone map entry.</summary>
    public Transform? GetBoneTransform(HumanBodyBones bone)
    {
        EnsureBound();
        int i = (int)bone;
        return i >= 0 && i < _humanBones.Length ? _humanBones[i] : null;
    }

    /// <summary>Puts every layer back in its default state and every parameter back to its default.</summary>
    public void Rebind()
    {
        _boundController = null;
        EnsureBound();
    }

    // ---- inverse kinematics -------------------------------------------------------------------------------------

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _ikGoals[(int)goal].Position = position;

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _ikGoals[(int)goal].Rotation = rotation;

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _ikGoals[(int)goal].PositionWeight = Mathf.Clamp01(weight);

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _ikGoals[(int)goal].RotationWeight = Mathf.Clamp01(weight);

    public Vector3 GetIKPosition(AvatarIKGoal goal) => _ikGoals[(int)goal].Position;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => _ikGoals[(int)goal].Rotation;

    public float GetIKPositionWeight(AvatarIKGoal goal) => _ikGoals[(int)goal].PositionWeight;

    public float GetIKRotationWeight(AvatarIKGoal goal) => _ikGoals[(int)goal].RotationWeight;

    public void SetLookAtPosition(Vector3 position) => _lookAtPosition = position;

    /// <summary>How much the head (and, by <paramref name="bodyWeight"/>, the chest) turns toward the look-at point.</summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        _lookAtWeight = Mathf.Clamp01(weight);
        _lookAtBodyWeight = Mathf.Clamp01(bodyWeight);
        _lookAtHeadWeight = Mathf.Clamp01(headWeight);
        _lookAtClampWeight = Mathf.Clamp01(clampWeight);
    }

    // ---- stepping -----------------------------------------------------------------------------------------------

    /// <summary>
    /// Advances every layer by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>), runs the transitions
    /// that are due, poses the bones and runs the IK pass. A disabled animator, or one on an inactive object, does nothing.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (!IsActiveAndEnabled || _controller is null) return;
        if (float.IsNaN(deltaTime) || deltaTime < 0f) deltaTime = 0f;
        EnsureBound();
        float dt = deltaTime * Speed;
        _rootMotionDelta = Vector3.Zero;
        for (int i = 0; i < _layers.Length; i++)
        {
            AnimatorLayerRuntime layer = _layers[i];
            ApplyPendingPlay(layer);
            StepLayer(layer, i, dt);
        }
        WritePose();
        if (ApplyRootMotion && _rootMotionDelta.SqrMagnitude > 0f)
        {
            Transform t = Transform;
            t.LocalPosition += t.LocalRotation * Vector3.Scale(t.LocalScale, _rootMotionDelta);
        }
        RunIKPass();
    }

    private void StepLayer(AnimatorLayerRuntime layer, int layerIndex, float dt)
    {
        if (layer.Current is null) return;
        AnimatorState current = layer.Current;
        layer.CurrentPreviousTime = layer.CurrentTime;
        layer.CurrentTime += dt * Rate(current);
        if (layer.Next is { } next)
        {
            layer.NextPreviousTime = layer.NextTime;
            layer.NextTime += dt * Rate(next);
            layer.TransitionElapsed += MathF.Abs(dt);
        }
        if (layerIndex == 0) AccumulateRootMotion(layer);
        RaiseEvents(layer);
        if (layer.InTransition && layer.TransitionElapsed >= layer.TransitionDuration) layer.CompleteTransition();
        EvaluateTransitions(layer);
    }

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
        AnimatorState playing = layer.Next ?? layer.Current!;
        IReadOnlyList<AnimatorStateTransition> any = layer.Layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            AnimatorStateTransition t = any[i];
            if (!t.CanTransitionToSelf && t.Destination == playing) continue;
            if (t == layer.Transition) continue;
            if (CanFire(t, layer.Current!, layer.CurrentPreviousTime, layer.CurrentTime))
            {
                Fire(layer, t);
                return;
            }
        }
        bool testingNext = tested == layer.Next;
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
        if (!state.IsLooping || exitTime >= 1f || state.ClipLength <= 0f) return now >= exitTime;
        // A looping state offers an early exit point once per pass, at the moment it goes by.
        float before = AnimatorLayerRuntime.Normalized(state, previousTime);
        return now >= exitTime && MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime);
    }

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
            if (_controller!.TryGetParameterIndex(conditions[i].Parameter, out int p) &&
                _controller.Parameters[p].Type == AnimatorControllerParameterType.Trigger)
                _bools[p] = false;
        }
        if (layer.InTransition)
        {
            // Interrupted from the destination side: what was being entered becomes the state being left.
            if (transition.Source is null || transition.Source == layer.Next) layer.CompleteTransition();
            else layer.ClearTransition();
        }
        AnimatorState source = layer.Current!;
        float seconds = transition.HasFixedDuration ? transition.Duration : transition.Duration * StateLengthSeconds(source);
        float startTime = transition.Offset * transition.Destination.ClipLength;
        StartTransition(layer, transition.Destination, startTime, seconds, transition);
    }

    private static void StartTransition(AnimatorLayerRuntime layer, AnimatorState destination, float startTime, float seconds,
        AnimatorStateTransition? transition)
    {
        if (seconds <= 0f || layer.Current is null)
        {
            layer.Enter(destination, startTime);
            return;
        }
        layer.Next = destination;
        layer.NextTime = startTime;
        layer.NextPreviousTime = startTime;
        layer.Transition = transition;
        layer.TransitionDuration = seconds;
        layer.TransitionElapsed = 0f;
    }

    private void ApplyPendingPlay(AnimatorLayerRuntime layer)
    {
        if (!layer.HasPendingPlay) return;
        layer.HasPendingPlay = false;
        AnimatorState state = layer.PendingState!;
        layer.PendingState = null;
        float normalized = layer.PendingNormalizedTime;
        float time;
        if (float.IsNegativeInfinity(normalized))
        {
            AnimatorState? playing = layer.Next ?? layer.Current;
            time = playing == state ? (layer.Next == state ? layer.NextTime : layer.CurrentTime) : 0f;
        }
        else
        {
            time = (float.IsNaN(normalized) ? 0f : normalized) * state.ClipLength;
        }
        if (layer.PendingFadeSeconds > 0f && layer.Current is not null && !(layer.Current == state && !layer.InTransition))
        {
            if (layer.InTransition) layer.CompleteTransition();
            StartTransition(layer, state, time, layer.PendingFadeSeconds, null);
        }
        else
        {
            layer.Enter(state, time);
        }
    }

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

    private float Rate(AnimatorState state)
    {
        float rate = state.Speed;
        if (state.SpeedParameter is { } parameter)
        {
            if (_controller!.TryGetParameterIndex(parameter, out int i) && _controller.Parameters[i].Type == AnimatorControllerParameterType.Float)
                rate *= _floats[i];
            else
                WarnOnce(parameter, $"Animator '{Name}': state '{state.Name}' takes its speed from '{parameter}', which is not a float of controller '{_controller.Name}'.");
        }
        return rate;
    }

    private float StateLengthSeconds(AnimatorState state)
    {
        float rate = MathF.Abs(Rate(state));
        return rate > 1e-6f ? state.ClipLength / rate : state.ClipLength;
    }

    private AnimatorStateInfo Info(AnimatorState state, float time)
    {
        float multiplier = 1f;
        if (state.SpeedParameter is { } p && _controller!.TryGetParameterIndex(p, out int i) &&
            _controller.Parameters[i].Type == AnimatorControllerParameterType.Float)
            multiplier = _floats[i];
        return new AnimatorStateInfo(state, AnimatorLayerRuntime.Normalized(state, time), state.Speed, multiplier);
    }

    private AnimatorLayerRuntime? LayerAt(int layer)
    {
        if (_controller is null) return null;
        EnsureBound();
        if ((uint)layer < (uint)_layers.Length) return _layers[layer];
        WarnOnce("\u0002layer" + layer.ToString(System.Globalization.CultureInfo.InvariantCulture),
            $"Animator '{Name}': layer {layer} does not exist in controller '{_controller.Name}'.");
        return null;
    }

    // ---- root motion and events ---------------------------------------------------------------------------------

    private void AccumulateRootMotion(AnimatorLayerRuntime layer)
    {
        if (_rootBone < 0) return;
        Vector3 delta = RootTravel(layer.Current!, layer.CurrentPreviousTime, layer.CurrentTime);
        if (layer.Next is { } next)
        {
            float t = layer.TransitionProgress;
            delta = delta * (1f - t) + RootTravel(next, layer.NextPreviousTime, layer.NextTime) * t;
        }
        _rootMotionDelta += delta;
    }

    private Vector3 RootTravel(AnimatorState state, float from, float to)
    {
        AnimationClip? clip = state.Clip;
        if (clip is null || !clip.HasRootMotion || from == to) return Vector3.Zero;
        int[] bones = BonesOf(clip);
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i] != _rootBone) continue;
            BoneCurve curve = clip.CurveAt(i);
            if (!curve.HasPosition) return Vector3.Zero;
            Vector3 d = UnwrappedRoot(clip, curve, to, state.IsLooping) - UnwrappedRoot(clip, curve, from, state.IsLooping);
            return new Vector3(d.X, 0f, d.Z);
        }
        return Vector3.Zero;
    }

    private static Vector3 UnwrappedRoot(AnimationClip clip, BoneCurve curve, float time, bool looping)
    {
        float length = clip.Length;
        if (length <= 0f) return curve.Positions[0];
        if (!looping) return curve.SamplePosition(Mathf.Clamp(time, 0f, length), clip.Interpolation);
        float passes = MathF.Floor(time / length);
        Vector3 perPass = curve.SamplePosition(length, clip.Interpolation) - curve.SamplePosition(0f, clip.Interpolation);
        return curve.SamplePosition(time - passes * length, clip.Interpolation) + perPass * passes;
    }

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
                if (events[i].Time >= from && events[i].Time < to) AnimationEventRaised?.Invoke(this, events[i]);
            }
            return;
        }
        // At most a few passes per frame are worth reporting.
        float firstPass = MathF.Floor(from / length);
        float lastPass = MathF.Min(MathF.Floor(to / length), firstPass + 4f);
        for (float pass = firstPass; pass <= lastPass; pass++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float at = events[i].Time + pass * length;
                if (at >= from && at < to) AnimationEventRaised?.Invoke(this, events[i]);
            }
        }
    }

    // ---- posing -------------------------------------------------------------------------------------------------

    private void WritePose()
    {
        // Bind every clip in play first so the bone count holds still while the layers are blended.
        for (int i = 0; i < _layers.Length; i++)
        {
            if (_layers[i].Current?.Clip is { } clip) BonesOf(clip);
            if (_layers[i].Next?.Clip is { } nextClip) BonesOf(nextClip);
        }
        int count = _bones.Count;
        _accumulated.Clear(count);
        for (int b = 0; b < count; b++)
        {
            _accumulated.Rotations[b] = _rest.Rotations[b];
            _accumulated.Positions[b] = _rest.Positions[b];
            _accumulated.Scales[b] = _rest.Scales[b];
        }
        for (int i = 0; i < _layers.Length; i++)
        {
            AnimatorLayerRuntime layer = _layers[i];
            float weight = i == 0 ? 1f : layer.Weight;
            if (layer.Current is null || weight <= 0f) continue;
            SampleState(_layerPose, layer.Current, layer.CurrentTime);
            if (layer.Next is { } next)
            {
                SampleState(_nextPose, next, layer.NextTime);
                _layerPose.BlendToward(_nextPose, layer.TransitionProgress);
            }
            Merge(layer.Layer.BlendingMode, weight, count);
        }
        for (int b = 0; b < count; b++)
        {
            Transform? bone = _bones[b];
            if (bone is null || bone.IsDestroyed) continue;
            if (_rest.RotationWeights[b] > 0f) bone.LocalRotation = _accumulated.Rotations[b];
            if (_rest.PositionWeights[b] > 0f) bone.LocalPosition = _accumulated.Positions[b];
            if (_rest.ScaleWeights[b] > 0f) bone.LocalScale = _accumulated.Scales[b];
        }
    }

    private void SampleState(PoseBuffer pose, AnimatorState state, float time)
    {
        AnimationClip? clip = state.Clip;
        if (clip is not null) BonesOf(clip); // bind before sizing the buffers
        pose.Clear(_bones.Count);
        if (clip is null) return;
        float clipTime = state.IsLooping ? Wrap(time, clip.Length) : Mathf.Clamp(time, 0f, clip.Length);
        pose.Sample(clip, BonesOf(clip), clipTime, _rootBone, clip.HasRootMotion);
    }

    private static float Wrap(float time, float length)
    {
        if (length <= 0f) return 0f;
        float wrapped = time % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }

    private void Merge(AnimatorLayerBlendingMode mode, float layerWeight, int count)
    {
        PoseBuffer layer = _layerPose;
        bool additive = mode == AnimatorLayerBlendingMode.Additive;
        for (int b = 0; b < count; b++)
        {
            float w = layer.RotationWeights[b] * layerWeight;
            if (w > 0f)
            {
                Quaternion target = additive ? _accumulated.Rotations[b] * (Quaternion.Inverse(_rest.Rotations[b]) * layer.Rotations[b]) : layer.Rotations[b];
                _accumulated.Rotations[b] = w >= 1f ? target : Quaternion.SlerpUnclamped(_accumulated.Rotations[b], target, w);
            }
            w = layer.PositionWeights[b] * layerWeight;
            if (w > 0f)
            {
                Vector3 target = additive ? _accumulated.Positions[b] + (layer.Positions[b] - _rest.Positions[b]) : layer.Positions[b];
                _accumulated.Positions[b] = Vector3.LerpUnclamped(_accumulated.Positions[b], target, w);
            }
            w = layer.ScaleWeights[b] * layerWeight;
            if (w > 0f && !additive) _accumulated.Scales[b] = Vector3.LerpUnclamped(_accumulated.Scales[b], layer.Scales[b], w);
        }
    }

    /// <summary>Bone index per curve of a clip, bound once (a curve whose bone is missing gets -1 and one warning).</summary>
    private int[] BonesOf(AnimationClip clip)
    {
        if (_clipBones.TryGetValue(clip, out int[]? bones) && bones.Length == clip.CurveCount) return bones;
        bones = new int[clip.CurveCount];
        for (int i = 0; i < bones.Length; i++)
        {
            BoneCurve curve = clip.CurveAt(i);
            int bone = BoneIndex(curve.Path);
            bones[i] = bone;
            if (bone < 0) continue;
            // The rest pose marks which channels the animator owns on that bone.
            if (curve.HasRotation) _rest.RotationWeights[bone] = 1f;
            if (curve.HasPosition) _rest.PositionWeights[bone] = 1f;
            if (curve.HasScale) _rest.ScaleWeights[bone] = 1f;
        }
        _clipBones[clip] = bones;
        return bones;
    }

    private int BoneIndex(string path)
    {
        int index = _bonePaths.IndexOf(path);
        if (index >= 0) return _bones[index] is null ? -1 : index;
        Transform? bone = path.Length == 0 ? Transform : Transform.Find(path);
        if (bone is null) WarnOnce("\u0003" + path, $"Animator '{Name}': no bone at '{path}'; its curves are skipped.");
        index = _bonePaths.Count;
        _bonePaths.Add(path);
        _bones.Add(bone);
        int count = _bones.Count;
        if (_rest.Rotations.Length < count || _rest.Count < count) GrowRest(count);
        RestPose rest = bone is null ? new RestPose(Quaternion.Identity, Vector3.Zero, Vector3.One) : RestOf(bone);
        _rest.Rotations[index] = rest.Rotation;
        _rest.Positions[index] = rest.Position;
        _rest.Scales[index] = rest.Scale;
        _rest.RotationWeights[index] = 0f;
        _rest.PositionWeights[index] = 0f;
        _rest.ScaleWeights[index] = 0f;
        return bone is null ? -1 : index;
    }

    /// <summary>A bone's pose before this animator first moved it; kept across rebinds so a posed bone never becomes the rest.</summary>
    private RestPose RestOf(Transform bone)
    {
        if (_restByBone.TryGetValue(bone, out RestPose rest)) return rest;
        rest = new RestPose(bone.LocalRotation, bone.LocalPosition, bone.LocalScale);
        _restByBone[bone] = rest;
        return rest;
    }

    private void GrowRest(int count)
    {
        int old = _rest.Count;
        if (_rest.Rotations.Length < count)
        {
            int size = Math.Max(count, _rest.Rotations.Length * 2);
            Array.Resize(ref _rest.Rotations, size);
            Array.Resize(ref _rest.Positions, size);
            Array.Resize(ref _rest.Scales, size);
            Array.Resize(ref _rest.RotationWeights, size);
            Array.Resize(ref _rest.PositionWeights, size);
            Array.Resize(ref _rest.ScaleWeights, size);
        }
        _rest.Count = Math.Max(old, count);
    }

    // ---- IK -----------------------------------------------------------------------------------------------------

    private void RunIKPass()
    {
        bool any = false;
        for (int i = 0; i < _layers.Length; i++) any |= _layers[i].Layer.IKPass;
        if (!any || _inIKPass) return;
        for (int g = 0; g < _ikGoals.Length; g++)
        {
            _ikGoals[g].PositionWeight = 0f;
            _ikGoals[g].RotationWeight = 0f;
        }
        _lookAtWeight = 0f;
        _inIKPass = true;
        try
        {
            GameObject.GetComponents(_ikHandlers);
            for (int layer = 0; layer < _layers.Length; layer++)
            {
                if (!_layers[layer].Layer.IKPass) continue;
                for (int h = 0; h < _ikHandlers.Count; h++)
                {
                    IAnimatorIKHandler handler = _ikHandlers[h];
                    if (handler is Behaviour { IsActiveAndEnabled: false }) continue;
                    try
                    {
                        handler.OnAnimatorIK(layer);
                    }
                    catch (Exception e)
                    {
                        Debug.LogException(e);
                    }
                }
            }
            _ikHandlers.Clear();
        }
        finally
        {
            _inIKPass = false;
        }
        SolveLookAt();
        Vector3 back = Transform.Rotation * Vector3.Back, forward = Transform.Rotation * Vector3.Forward;
        SolveLimb(AvatarIKGoal.LeftHand, HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftLowerArm, HumanBodyBones.LeftHand, back);
        SolveLimb(AvatarIKGoal.RightHand, HumanBodyBones.RightUpperArm, HumanBodyBones.RightLowerArm, HumanBodyBones.RightHand, back);
        SolveLimb(AvatarIKGoal.LeftFoot, HumanBodyBones.LeftUpperLeg, HumanBodyBones.LeftLowerLeg, HumanBodyBones.LeftFoot, forward);
        SolveLimb(AvatarIKGoal.RightFoot, HumanBodyBones.RightUpperLeg, HumanBodyBones.RightLowerLeg, HumanBodyBones.RightFoot, forward);
    }

    private void SolveLimb(AvatarIKGoal goal, HumanBodyBones upperBone, HumanBodyBones lowerBone, HumanBodyBones endBone, Vector3 bendHint)
    {
        ref IKGoalState state = ref _ikGoals[(int)goal];
        if (state.PositionWeight <= 0f && state.RotationWeight <= 0f) return;
        Transform? upper = _humanBones[(int)upperBone], lower = _humanBones[(int)lowerBone], end = _humanBones[(int)endBone];
        if (upper is null || lower is null || end is null) return;
        if (state.PositionWeight > 0f)
        {
            Vector3 target = Vector3.LerpUnclamped(end.Position, state.Position, state.PositionWeight);
            TwoBoneIKSolver.Solve(upper, lower, end, target, bendHint);
        }
        if (state.RotationWeight > 0f) end.Rotation = Quaternion.SlerpUnclamped(end.Rotation, state.Rotation, state.RotationWeight);
    }

    private void SolveLookAt()
    {
        if (_lookAtWeight <= 0f) return;
        Transform? head = _humanBones[(int)HumanBodyBones.Head];
        if (head is null) return;
        Transform? chest = _humanBones[(int)HumanBodyBones.Chest] ?? _humanBones[(int)HumanBodyBones.Spine];
        // clampWeight 0 lets the head turn all the way round, 1 not at all; 0.5 allows a quarter turn.
        float maxAngle = 180f * (1f - _lookAtClampWeight);
        if (chest is not null && _lookAtBodyWeight > 0f) TurnToward(chest, _lookAtWeight * _lookAtBodyWeight * 0.5f, maxAngle);
        TurnToward(head, _lookAtWeight * _lookAtHeadWeight, maxAngle);
    }

    private void TurnToward(Transform bone, float weight, float maxAngle)
    {
        Vector3 facing = Transform.Rotation * Vector3.Forward;
        Vector3 current = bone.Rotation * (Quaternion.Inverse(Transform.Rotation) * facing);
        Vector3 wanted = _lookAtPosition - bone.Position;
        if (wanted.SqrMagnitude < 1e-8f) return;
        Quaternion turn = Quaternion.FromToRotation(current, wanted);
        Quaternion limited = Quaternion.RotateTowards(Quaternion.Identity, turn, maxAngle);
        bone.Rotation = Quaternion.SlerpUnclamped(Quaternion.Identity, limited, weight) * bone.Rotation;
    }

    // ---- set-up -------------------------------------------------------------------------------------------------

    private void EnsureBound()
    {
        if (_controller is null) return;
        if (ReferenceEquals(_boundController, _controller) && _boundVersion == _controller.Version) return;
        bool sameController = ReferenceEquals(_boundController, _controller);
        _boundController = _controller;
        _boundVersion = _controller.Version;
        BindParameters(sameController);
        BindLayers(sameController);
        BindBones();
    }

    private void BindParameters(bool keepValues)
    {
        IReadOnlyList<AnimatorControllerParameter> parameters = _controller!.Parameters;
        int count = parameters.Count, old = keepValues ? _floats.Length : 0;
        Array.Resize(ref _floats, count);
        Array.Resize(ref _ints, count);
        Array.Resize(ref _bools, count);
        Array.Resize(ref _dampVelocities, count);
        for (int i = old; i < count; i++)
        {
            _floats[i] = parameters[i].DefaultFloat;
            _ints[i] = parameters[i].DefaultInt;
            _bools[i] = parameters[i].Type == AnimatorControllerParameterType.Bool && parameters[i].DefaultBool;
            _dampVelocities[i] = 0f;
        }
    }

    private void BindLayers(bool keepStates)
    {
        IReadOnlyList<AnimatorControllerLayer> layers = _controller!.Layers;
        int old = keepStates ? _layers.Length : 0;
        Array.Resize(ref _layers, layers.Count);
        for (int i = old; i < layers.Count; i++)
        {
            _layers[i] = new AnimatorLayerRuntime(layers[i], i);
            _layers[i].Reset();
        }
    }

    private void BindBones()
    {
        _bones.Clear();
        _bonePaths.Clear();
        _clipBones.Clear();
        _rest.Clear(0);
        HumanoidBoneMap? map = ResolveHumanBones();
        string? rootPath = _controller!.RootBonePath;
        if (rootPath is null && map is not null && map.TryGetPath(HumanBodyBones.Hips, out string hips)) rootPath = hips;
        _rootBone = rootPath is null ? -1 : BoneIndex(rootPath);
        // Bind every clip now so the first frames do no binding work.
        IReadOnlyList<AnimatorControllerLayer> layers = _controller.Layers;
        for (int l = 0; l < layers.Count; l++)
        {
            IReadOnlyList<AnimatorState> states = layers[l].States;
            for (int s = 0; s < states.Count; s++)
            {
                if (states[s].Clip is { } clip) BonesOf(clip);
            }
        }
    }

    private HumanoidBoneMap? ResolveHumanBones()
    {
        HumanoidBoneMap? map = _boneMap ?? _controller?.BoneMap;
        int humanCount = HumanBoneCount;
        if (_humanBones.Length != humanCount) _humanBones = new Transform?[humanCount];
        for (int i = 0; i < humanCount; i++)
        {
            _humanBones[i] = map is not null && map.TryGetPath((HumanBodyBones)i, out string path)
                ? (path.Length == 0 ? Transform : Transform.Find(path))
                : null;
        }
        return map;
    }

    private static readonly int HumanBoneCount = Enum.GetValues<HumanBodyBones>().Length;

    private void ResetToDefaults()
    {
        _boundController = null;
        _rootMotionDelta = Vector3.Zero;
        EnsureBound();
    }

    // ---- parameter plumbing ------------------------------------------------------------------------------------

    private int Index(string name, AnimatorControllerParameterType type)
    {
        if (_controller is null)
        {
            WarnOnce("\u0004" + name, $"Animator '{NameSafe}' has no controller; parameter '{name}' ignored.");
            return -1;
        }
        EnsureBound();
        if (!_controller.TryGetParameterIndex(name, out int index))
        {
            WarnOnce(name, $"Animator '{NameSafe}': controller '{_controller.Name}' has no parameter '{name}'.");
            return -1;
        }
        return CheckType(index, type, name);
    }

    private int Index(int hash, AnimatorControllerParameterType type)
    {
        string label = hash.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_controller is null)
        {
            WarnOnce("\u0004#" + label, $"Animator '{NameSafe}' has no controller; parameter #{label} ignored.");
            return -1;
        }
        EnsureBound();
        if (!_controller.TryGetParameterIndex(hash, out int index))
        {
            WarnOnce("#" + label, $"Animator '{NameSafe}': controller '{_controller.Name}' has no parameter with hash {label}.");
            return -1;
        }
        return CheckType(index, type, _controller.Parameters[index].Name);
    }

    private int CheckType(int index, AnimatorControllerParameterType wanted, string name)
    {
        AnimatorControllerParameterType actual = _controller!.Parameters[index].Type;
        if (actual == wanted) return index;
        WarnOnce("\u0005" + name + (int)wanted, $"Animator '{NameSafe}': parameter '{name}' is a {actual}, not a {wanted}.");
        return -1;
    }

    private void SetBoolean(int index, bool value)
    {
        if (index >= 0) _bools[index] = value;
    }

    private bool GetBoolean(int index) => index >= 0 && _bools[index];

    private void SetFloatAt(int index, float value)
    {
        if (index < 0) return;
        _floats[index] = value;
        _dampVelocities[index] = 0f;
    }

    private void DampFloatAt(int index, float value, float dampTime, float deltaTime)
    {
        if (index < 0) return;
        if (dampTime <= 0f || deltaTime <= 0f)
        {
            if (dampTime <= 0f) SetFloatAt(index, value);
            return;
        }
        _floats[index] = Mathf.SmoothDamp(_floats[index], value, ref _dampVelocities[index], dampTime, float.PositiveInfinity, deltaTime);
    }

    private string NameSafe => GameObjectInternal?.Name ?? nameof(Animator);

    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Debug.LogWarning(message);
    }

    // ---- engine hooks -------------------------------------------------------------------------------------------

    internal override void OnEngineEnable()
    {
        if (_resetOnEnable)
        {
            _resetOnEnable = false;
            ResetToDefaults();
        }
        AnimatorSystem.Register(this);
    }

    internal override void OnEngineDisable()
    {
        AnimatorSystem.Unregister(this);
        // A deactivated object starts its animator over when it comes back; merely disabling it pauses it.
        if (GameObjectInternal is null || !GameObjectInternal.ActiveInHierarchy) _resetOnEnable = true;
    }

    internal override void ResetEngineStateForCopy()
    {
        SystemSlot = -1;
        _boundController = null;
        _boundVersion = -1;
        _layers = Array.Empty<AnimatorLayerRuntime>();
        _floats = Array.Empty<float>();
        _ints = Array.Empty<int>();
        _bools = Array.Empty<bool>();
        _dampVelocities = Array.Empty<float>();
        _bones = new List<Transform?>();
        _bonePaths = new List<string>();
        _rest = new PoseBuffer();
        _accumulated = new PoseBuffer();
        _layerPose = new PoseBuffer();
        _nextPose = new PoseBuffer();
        _clipBones = new Dictionary<AnimationClip, int[]>();
        _restByBone = new Dictionary<Transform, RestPose>();
        _humanBones = Array.Empty<Transform?>();
        _ikGoals = new IKGoalState[4];
        _ikHandlers = new List<IAnimatorIKHandler>();
        _warned = new HashSet<string>(StringComparer.Ordinal);
        _resetOnEnable = false;
        _inIKPass = false;
        AnimationEventRaised = null;
    }

    private readonly record struct RestPose(Quaternion Rotation, Vector3 Position, Vector3 Scale);

    private struct IKGoalState
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
    }
}
