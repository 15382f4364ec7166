/*
 * Lets a test watch a behaviour's callbacks and act inside some of them. A probe takes its journal
 * from the static DefaultJournal while it is being constructed, so that field must be set before
 * the probe is added. The callbacks with a hook write their entry first, so whatever the hook
 * causes is recorded after it.
 */
using Platform.Engine;

namespace Platform.Tests.Engine;

/// <summary>Records every callback into a shared journal as "name:Callback".</summary>
public class LifecycleProbe : MonoBehaviour
{
    /// <summary>Journal new probes write to, so Awake inside AddComponent is recorded too.</summary>
    public static List<string>? DefaultJournal;

    public List<string> Journal = DefaultJournal ?? new();
    public Action<LifecycleProbe>? OnUpdateAction;
    public Action<LifecycleProbe>? OnStartAction;
    /// <summary>
    /// On an active object Awake has already run when AddComponent returns, so this hook must be
    /// set while the object is still inactive.
    /// </summary>
    public Action<LifecycleProbe>? OnAwakeAction;

    private void Note(string what) => Journal.Add($"{Name}:{what}");

    protected override void Awake()
    {
        Note("Awake");
        OnAwakeAction?.Invoke(this);
    }

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start()
    {
        Note("Start");
        OnStartAction?.Invoke(this);
    }

    protected override void FixedUpdate() => Note("FixedUpdate");

    protected override void Update()
    {
        Note("Update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");
}
