namespace Platform.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones under its object: keeps the parameter values, steps each
/// layer's state machine, writes the blended pose into the bone transforms, moves the object by root motion when asked
/// and runs the inverse-kinematics pass. Live animators are advanced by <see cref="AnimatorSystem.UpdateAll"/> once per
/// frame; <see cref="Update"/> steps one by hand (Update(0) applies pending Play calls and parameters without moving time).
/// </summary>
public sealed partial class Animator : Behaviour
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
    [NotCopied] private PoseBuffer _blendPose = new();
    [NotCopied] private Dictionary<AnimationClip, int[]> _clipBones = new();
    [NotCopied] private Dictionary<Transform, RestPose> _restByBone = new();
    [NotCopied] private Dictionary<AnimationClip, Transform?[]> _propertyTargets = new();
    [NotCopied] private Transform? _propertyRoot;
    [NotCopied] private int _propertyHierarchyVersion;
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

    /// <summary>Puts every layer back in its default state and every parameter back to its default.</summary>
    public void Rebind()
    {
        _boundController = null;
        EnsureBound();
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
        if (!float.IsFinite(dt)) dt = 0f;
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
        _propertyTargets.Clear();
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
                if (states[s].BlendTree is { } tree)
                {
                    for (int c = 0; c < tree.Children.Count; c++) BonesOf(tree.Children[c].Clip);
                    continue;
                }
                if (states[s].Clip is not { } clip) continue;
                BonesOf(clip);
                if (clip.PropertyCurveCount > 0) PropertyTargetsOf(clip);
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
        _blendPose = new PoseBuffer();
        _clipBones = new Dictionary<AnimationClip, int[]>();
        _restByBone = new Dictionary<Transform, RestPose>();
        _propertyTargets = new Dictionary<AnimationClip, Transform?[]>();
        _propertyRoot = null;
        _humanBones = Array.Empty<Transform?>();
        _ikGoals = new IKGoalState[4];
        _ikHandlers = new List<IAnimatorIKHandler>();
        _warned = new HashSet<string>(StringComparer.Ordinal);
        _resetOnEnable = false;
        _inIKPass = false;
        AnimationEventRaised = null;
    }
}
