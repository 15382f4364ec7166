/*
 * Opens, closes and updates UI forms, reusing closed instances through an object pool. OpenUIForm
 * either spawns a pooled instance and calls Open directly, or starts a load whose callback
 * instantiates the asset, registers it in the pool and then calls Open. Close takes the form out
 * of its group, runs its closing callbacks and unspawns the instance. A load cancelled on the way
 * moves its id from _loadingAssetBySerial to _cancelledLoads, where it waits for the load callback
 * to discard the result. Exceptions from form code are caught while opening, closing and updating,
 * so one form does not stop the others.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.ObjectPool;
using Platform.Framework.Resource;
using Platform.Framework.Utility;

namespace Platform.Framework.UI;

/// <summary>
/// UI forms in groups. <see cref="OpenUIForm"/> returns a serial id at once; the form opens when its asset has
/// loaded (or at once from a pooled instance) and reports <see cref="OpenUIFormSuccessEventArgs"/> /
/// <see cref="OpenUIFormFailureEventArgs"/>. Closing is immediate; closed instances stay in a pool and are reused,
/// so a form's init runs once per instance. A form opened later stacks above forms opened earlier.
/// </summary>
public sealed class UIComponent : FrameworkComponent
{
    /// <summary>Returned by <see cref="OpenUIForm"/> when the form is not opened.</summary>
    public const int InvalidSerialId = -1;

    private readonly ResourceComponent _resources;
    private readonly EventComponent _events;
    private readonly IUIFormHelper _helper;
    private readonly Dictionary<string, UIGroup> _groups = new(StringComparer.Ordinal);
    private readonly List<UIGroup> _groupList = new();
    /// <summary>
    /// Loads under way and still wanted. The asset names are kept so that OpenUIForm can refuse a
    /// second load of the same form.
    /// </summary>
    private readonly Dictionary<int, string> _loadingAssetBySerial = new();
    private readonly HashSet<int> _cancelledLoads = new();
    private readonly ObjectPool<UIFormInstanceObject> _pool;
    /// <summary>
    /// One list lent to each group's Update in turn, which spares a new list per frame.
    /// </summary>
    private readonly List<UIForm> _scratch = new();
    private readonly LoadAssetCallbacks _callbacks;
    private int _nextSerialId;
    private bool _isShutdown;

    public UIComponent(ResourceComponent resources, EventComponent events, IUIFormHelper? helper = null,
        float instanceAutoReleaseInterval = 60f, int instanceCapacity = 16, float instanceExpireTime = 60f, int instancePriority = 0)
    {
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _helper = helper ?? new DefaultUIFormHelper();
        _pool = new ObjectPool<UIFormInstanceObject>("UI Instance Pool", false, instanceAutoReleaseInterval, instanceCapacity, instanceExpireTime, instancePriority);
        _callbacks = new LoadAssetCallbacks(OnAssetLoaded, OnAssetFailed);
    }

    public override UpdateStage Stage => UpdateStage.Other;

    /// <summary>The root the engine places form instances under (engine object; not used by the framework itself).</summary>
    public object? InstanceRoot { get; set; }

    public int UIGroupCount => _groups.Count;

    public int InstanceCapacity
    {
        get => _pool.Capacity;
        set => _pool.Capacity = value;
    }

    public float InstanceExpireTime
    {
        get => _pool.ExpireTime;
        set => _pool.ExpireTime = value;
    }

    public float InstanceAutoReleaseInterval
    {
        get => _pool.AutoReleaseInterval;
        set => _pool.AutoReleaseInterval = value;
    }

    public bool AddUIGroup(string uiGroupName, int depth = 0, IUIGroupHelper? helper = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(uiGroupName);
        if (_groups.ContainsKey(uiGroupName)) return false;
        var group = new UIGroup(uiGroupName, depth, helper);
        _groups.Add(uiGroupName, group);
        _groupList.Add(group);
        return true;
    }

    public bool HasUIGroup(string uiGroupName) => _groups.ContainsKey(uiGroupName);

    /// <summary>
    /// The name must not be null, as the dictionary throws on a null key; an unknown name gives
    /// null.
    /// </summary>
    public UIGroup? GetUIGroup(string uiGroupName) => _groups.TryGetValue(uiGroupName, out var group) ? group : null;

    public IReadOnlyList<UIGroup> GetAllUIGroups() => _groupList;

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public bool HasUIForm(string uiFormAssetName) => GetUIForm(uiFormAssetName) is not null;

    public UIForm? GetUIForm(int serialId)
    {
        foreach (var group in _groupList)
        {
            var form = group.GetUIForm(serialId);
            if (form is not null) return form;
        }
        return null;
    }

    public UIForm? GetUIForm(string uiFormAssetName)
    {
        foreach (var group in _groupList)
        {
            var form = group.GetUIForm(uiFormAssetName);
            if (form is not null) return form;
        }
        return null;
    }

    public UIForm[] GetUIForms(string uiFormAssetName)
    {
        var results = new List<UIForm>();
        foreach (var group in _groupList) results.AddRange(group.GetUIForms(uiFormAssetName));
        return results.ToArray();
    }

    public UIForm[] GetAllLoadedUIForms()
    {
        var results = new List<UIForm>();
        foreach (var group in _groupList) results.AddRange(group.GetAllUIForms());
        return results.ToArray();
    }

    public int[] GetAllLoadingUIFormSerialIds() => _loadingAssetBySerial.Keys.ToArray();

    public bool IsLoadingUIForm(int serialId) => _loadingAssetBySerial.ContainsKey(serialId);

    public bool IsLoadingUIForm(string uiFormAssetName) => _loadingAssetBySerial.ContainsValue(uiFormAssetName);

    /// <summary>
    /// The id lookup must return this very object. A UIForm is reused with its instance, so a
    /// reference kept after closing becomes valid again once that instance reopens under a new id;
    /// compare serial ids to tell two openings apart.
    /// </summary>
    public bool IsValidUIForm(UIForm? uiForm) => uiForm is not null && uiForm.IsOpen && GetUIForm(uiForm.SerialId) == uiForm;

    /// <summary>
    /// Opens a form and returns its serial id. With <paramref name="allowMultiInstance"/> false, a form whose asset
    /// is already open or loading is not opened again: the call returns <see cref="InvalidSerialId"/>.
    /// </summary>
    public int OpenUIForm(string uiFormAssetName, string uiGroupName, int priority = 0, bool pauseCoveredUIForm = false, object? userData = null, bool allowMultiInstance = true)
    {
        if (string.IsNullOrEmpty(uiFormAssetName))
        {
            Log.Warning("UI form asset name is invalid.");
            return InvalidSerialId;
        }
        if (!allowMultiInstance && (HasUIForm(uiFormAssetName) || IsLoadingUIForm(uiFormAssetName)))
        {
            Log.Debug("UI form '{0}' is already open or loading; not opening it again.", uiFormAssetName);
            return InvalidSerialId;
        }
        // Ids start at 1, so they never equal InvalidSerialId. The refusals above return -1 and
        // fire no event; from here on the caller gets a real id, and a failure is reported under
        // it.
        int serialId = ++_nextSerialId;
        // A null name would make the lookup throw. It is searched as an empty one, which
        // AddUIGroup does not accept, so it ends as an ordinary failure.
        if (!_groups.TryGetValue(uiGroupName ?? string.Empty, out var group))
        {
            Fail(serialId, uiFormAssetName, uiGroupName ?? string.Empty, pauseCoveredUIForm, TextUtility.Format("UI group '{0}' is not exist.", uiGroupName), userData);
            return serialId;
        }
        // A pooled instance skips loading and instantiation, so OnOpen has already run when this
        // method returns.
        var pooled = _pool.Spawn(uiFormAssetName);
        if (pooled is not null)
        {
            Open(serialId, group, pooled, pauseCoveredUIForm, 0f, userData);
            return serialId;
        }
        // Recorded before LoadAsset, so the entry is there to be removed should the callback run
        // inside that call.
        _loadingAssetBySerial.Add(serialId, uiFormAssetName);
        _resources.LoadAsset(uiFormAssetName, priority, _callbacks, new OpenRequest(serialId, group, pauseCoveredUIForm, userData));
        return serialId;
    }

    /// <summary>Closes a form now; a form still loading is cancelled.</summary>
    public void CloseUIForm(int serialId, object? userData = null)
    {
        // The load itself runs on; its id is parked so that the callback unloads the asset. No
        // close event is fired, as the form never opened.
        if (_loadingAssetBySerial.Remove(serialId))
        {
            _cancelledLoads.Add(serialId);
            return;
        }
        var form = GetUIForm(serialId);
        if (form is null)
        {
            Log.Warning("Can not find UI form '{0}'.", serialId);
            return;
        }
        Close(form, false, userData);
    }

    public void CloseUIForm(UIForm uiForm, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiForm);
        CloseUIForm(uiForm.SerialId, userData);
    }

    public void CloseUIForm(UIFormLogic uiFormLogic, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiFormLogic);
        CloseUIForm(uiFormLogic.UIForm.SerialId, userData);
    }

    public void CloseAllLoadedUIForms(object? userData = null)
    {
        // Walks a copied array, because Close removes forms from their groups. The IsOpen test
        // skips a form that another form's OnClose has closed in the meantime.
        foreach (var form in GetAllLoadedUIForms())
        {
            if (form.IsOpen) Close(form, false, userData);
        }
    }

    public void CloseAllLoadingUIForms()
    {
        // Ids are parked before the clear; otherwise the callbacks would still open these forms.
        foreach (int serialId in _loadingAssetBySerial.Keys) _cancelledLoads.Add(serialId);
        _loadingAssetBySerial.Clear();
    }

    /// <summary>Brings an open form to the top of its group.</summary>
    public void RefocusUIForm(UIForm uiForm, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiForm);
        if (!IsValidUIForm(uiForm))
        {
            Log.Warning("Can not refocus UI form '{0}': it is not open.", uiForm.SerialId);
            return;
        }
        // The form is moved first and the group refreshed last, so the refresh works on the new
        // order.
        uiForm.UIGroup.MoveToTop(uiForm);
        uiForm.Logic.OnRefocus(userData);
        uiForm.UIGroup.Refresh();
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        for (int i = 0; i < _groupList.Count; i++)
        {
            // Caught per group, so a failing form costs its own group the rest of this update
            // while the other groups and the pool still get theirs.
            try
            {
                _groupList[i].Update(elapseSeconds, realElapseSeconds, _scratch);
            }
            catch (Exception exception)
            {
                Log.Error("A UI form of group '{0}' failed in its update: {1}", _groupList[i].Name, exception);
            }
        }
        _pool.Update(elapseSeconds, realElapseSeconds);
    }

    public override void Shutdown()
    {
        // The flag makes OnAssetLoaded discard later results. Open forms are closed next, with
        // isShutdown true so that no close events fire, and the pool is shut down last because
        // Close still returns instances to it.
        _isShutdown = true;
        foreach (var form in GetAllLoadedUIForms())
        {
            if (form.IsOpen) Close(form, true, null);
        }
        CloseAllLoadingUIForms();
        _pool.Shutdown();
    }

    /// <summary>
    /// Shared end of both paths: a pooled instance comes with duration 0, a loaded one with the
    /// loader's duration. The instance must already count as spawned, since a failure here unspawns
    /// it.
    /// </summary>
    private void Open(int serialId, UIGroup group, UIFormInstanceObject instance, bool pauseCoveredUIForm, float duration, object? userData)
    {
        var form = instance.Form;
        try
        {
            // No form yet means the instance is used for the first time; a reused one keeps its
            // form and logic and skips OnInit.
            if (form is null)
            {
                form = new UIForm(instance.Target, instance.Name);
                var logic = _helper.GetUIFormLogic(instance.Target, group, userData);
                logic.UIForm = form;
                form.Logic = logic;
                // Set here as well as below, so that OnInit can already read the form's id and
                // group.
                form.SerialId = serialId;
                form.UIGroup = group;
                instance.Form = form;
                logic.OnInit(userData);
            }
            // A reused form still carries the values of its last opening, so its id, group and
            // display state are set anew before it joins the group.
            form.SerialId = serialId;
            form.UIGroup = group;
            form.PauseCoveredUIForm = pauseCoveredUIForm;
            form.DepthInUIGroup = 0;
            form.DepthVersion = int.MinValue;
            form.Paused = false;
            form.Covered = false;
            form.IsOpen = true;
            // Added before OnOpen, so that lookups made from inside OnOpen already find the form.
            group.Add(form);
            form.Logic.Available = true;
            form.Logic.Visible = true;
            form.Logic.OnOpen(userData);
            group.Refresh();
        }
        catch (Exception exception)
        {
            // Takes back what was done so far: the form leaves the group and the instance returns
            // to the pool. The caller learns of it through the failure event.
            if (form is not null)
            {
                form.IsOpen = false;
                group.Remove(form);
            }
            _pool.Unspawn(instance.Target);
            Fail(serialId, instance.Name, group.Name, pauseCoveredUIForm, TextUtility.Format("Can not open UI form '{0}': {1}", instance.Name, exception.Message), userData);
            return;
        }
        _events.Fire(this, OpenUIFormSuccessEventArgs.Create(form, duration, userData));
    }

    /// <summary>
    /// The form leaves its group before OnClose runs, so a CloseUIForm call from inside OnClose
    /// finds nothing and cannot close it twice. Each step has its own try block, so a failing
    /// callback does not keep the instance from returning to the pool.
    /// </summary>
    private void Close(UIForm form, bool isShutdown, object? userData)
    {
        var group = form.UIGroup;
        group.Remove(form);
        form.IsOpen = false;
        try
        {
            form.Logic.OnClose(isShutdown, userData);
        }
        catch (Exception exception)
        {
            Log.Error("UI form '{0}' failed while closing: {1}", form.UIFormAssetName, exception);
        }
        try
        {
            // Cleared only after OnClose, which therefore still sees the form as available and
            // visible, and before OnRecycle.
            form.Logic.Available = false;
            form.Logic.Visible = false;
            form.Logic.OnRecycle();
        }
        catch (Exception exception)
        {
            Log.Error("UI form '{0}' failed while recycling: {1}", form.UIFormAssetName, exception);
        }
        try
        {
            // The forms below are uncovered and resumed whatever the closing form did, or they stay paused.
            group.Refresh();
        }
        catch (Exception exception)
        {
            Log.Error("UI group '{0}' failed to refresh after closing '{1}': {2}", group.Name, form.UIFormAssetName, exception);
        }
        // Comes after the callbacks, so the instance cannot be spawned again while its form is
        // still being closed.
        _pool.Unspawn(form.Handle);
        if (!isShutdown) _events.Fire(this, CloseUIFormCompleteEventArgs.Create(form.SerialId, form.UIFormAssetName, group, userData));
    }

    private void OnAssetLoaded(string assetName, object asset, float duration, object? userData)
    {
        var request = (OpenRequest)userData!;
        // Cancelled or too late: the asset has no user, so it is unloaded. Remove is tested first,
        // so the id is cleaned up in either case.
        if (_cancelledLoads.Remove(request.SerialId) || _isShutdown)
        {
            _resources.UnloadAsset(asset);
            return;
        }
        _loadingAssetBySerial.Remove(request.SerialId);
        object instance;
        try
        {
            instance = _helper.InstantiateUIForm(asset);
        }
        catch (Exception exception)
        {
            // No pooled object owns the asset yet, so it has to be unloaded here.
            _resources.UnloadAsset(asset);
            Fail(request.SerialId, assetName, request.Group.Name, request.PauseCoveredUIForm, TextUtility.Format("Can not instantiate UI form '{0}': {1}", assetName, exception.Message), request.UserData);
            return;
        }
        // From here on the pooled object holds the asset together with its instance, and this
        // method no longer unloads it.
        var pooled = new UIFormInstanceObject(assetName, asset, instance, _helper, _resources);
        // Registered as already in use, so the pool does not offer it to another OpenUIForm call.
        // The matching Unspawn is in Close, or in Open when opening fails.
        _pool.Register(pooled, spawned: true);
        Open(request.SerialId, request.Group, pooled, request.PauseCoveredUIForm, duration, request.UserData);
    }

    private void OnAssetFailed(string assetName, string errorMessage, object? userData)
    {
        var request = (OpenRequest)userData!;
        // A cancelled load that fails ends quietly, with no warning and no event.
        if (_cancelledLoads.Remove(request.SerialId)) return;
        _loadingAssetBySerial.Remove(request.SerialId);
        Fail(request.SerialId, assetName, request.Group.Name, request.PauseCoveredUIForm, TextUtility.Format("Can not open UI form '{0}': {1}", assetName, errorMessage), request.UserData);
    }

    private void Fail(int serialId, string assetName, string groupName, bool pauseCovered, string message, object? userData)
    {
        Log.Warning(message);
        _events.Fire(this, OpenUIFormFailureEventArgs.Create(serialId, assetName, groupName, pauseCovered, message, userData));
    }

    /// <summary>
    /// Passed to the loader as user data and read back in the callbacks. It holds the group itself,
    /// so the name is not looked up again when the load ends.
    /// </summary>
    private sealed record OpenRequest(int SerialId, UIGroup Group, bool PauseCoveredUIForm, object? UserData);
}
