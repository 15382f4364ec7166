using System.Collections;

namespace Platform.Engine;

/// <summary>
/// Base of game scripts. Callbacks, in order: Awake (the first time the object is active), OnEnable, Start (before the
/// first FixedUpdate/Update it gets), then FixedUpdate, Update and LateUpdate each frame, OnDisable, OnDestroy.
/// Exceptions thrown by a callback are logged and do not stop the frame.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    /// <summary>Slot in the world's update list (-1 when not registered).</summary>
    internal int UpdateSlot = -1;

    internal bool IsStarted;

    private List<Coroutine>? _routines;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application lost (true) or regained (false) focus or was minimised.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Starts a per-frame routine owned by this behaviour. Its first step runs now; later steps run once per frame in
    /// the routine phase. Routines stop when the object is deactivated or destroyed (not when only Enabled goes false).
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(this, routine);
        if (IsDestroyed || GameObjectInternal is not { ActiveInHierarchy: true })
        {
            Debug.LogWarning($"A routine could not start because the object '{Name}' is inactive or destroyed.");
            coroutine.Finish();
            return coroutine;
        }
        (_routines ??= new List<Coroutine>()).Add(coroutine);
        World.Register(coroutine);
        coroutine.Step();
        return coroutine;
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is null || coroutine.Owner != this) return;
        coroutine.Finish();
    }

    /// <summary>Stops the routine that was started with this enumerator.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        if (_routines is null) return;
        for (int i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Root == routine) _routines[i].Finish();
        }
    }

    public void StopAllCoroutines()
    {
        if (_routines is null) return;
        // Finish() removes entries; walk a snapshot from the end.
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count) _routines[i].Finish();
        }
        _routines.Clear();
    }

    internal void ForgetRoutine(Coroutine coroutine) => _routines?.Remove(coroutine);

    internal override void OnEngineAwake() => Invoke(this, static b => b.Awake());

    internal override void OnEngineEnable() => Invoke(this, static b => b.OnEnable());

    internal override void OnEngineDisable()
    {
        // An inactive object runs no routines; a behaviour merely switched off keeps its own.
        if (GameObjectInternal is null || !GameObjectInternal.ActiveInHierarchy || IsDestroyed) StopAllCoroutines();
        Invoke(this, static b => b.OnDisable());
    }

    internal override void OnEngineDestroy()
    {
        StopAllCoroutines();
        if (IsAwake) Invoke(this, static b => b.OnDestroy());
    }

    internal override void ResetEngineStateForCopy()
    {
        UpdateSlot = -1;
        IsStarted = false;
        _routines = null;
    }

    internal void RunStart()
    {
        IsStarted = true;
        Invoke(this, static b => b.Start());
    }

    internal void RunFixedUpdate() => Invoke(this, static b => b.FixedUpdate());

    internal void RunUpdate() => Invoke(this, static b => b.Update());

    internal void RunLateUpdate() => Invoke(this, static b => b.LateUpdate());

    internal void RunApplicationPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    internal void RunApplicationQuit() => Invoke(this, static b => b.OnApplicationQuit());

    private static void Invoke(MonoBehaviour behaviour, Action<MonoBehaviour> callback)
    {
        try
        {
            callback(behaviour);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
