using Platform.Engine;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Object = Platform.Engine.Object;

namespace Korvane;

/// <summary>
/// The gun catalogue (one <see cref="GunData"/> per gun id) and the 3D gun showcase, registered as
/// GameController.GunShop. The showcase rig and the gun models load asynchronously; each preload request keeps a
/// flag, and the preload completion runs when the last of them has loaded.
/// </summary>
public sealed class ArmsShopController : MonoBehaviour
{
    public const string LoadFailLog = "GunShop Load Camera Fail!：";

    /// <summary>Where the rig stands in the world: far below every level, where no level camera looks.</summary>
    public static readonly Vector3 ShowcaseOrigin = new(0f, -1000f, 0f);

    private static readonly Vector3 FireEffectOffset = new(0f, 0f, 0.15f);
    private static readonly Vector3 UnlockTurn = new(0f, 150f, 0f);

    public Transform? m_InstanceTransfrom;

    private ArmsShpCameraEntity? m_gunCamera;
    private readonly Dictionary<string, bool> isFinishAllLoad = new(StringComparer.Ordinal);
    private readonly Dictionary<int, GameObject> m_gunDic = new();
    // The loaded template of each model in m_gunDic: its use is given back when the model goes, so a gun shown once
    // does not keep its template (and the resources' count of it) for the rest of the run.
    private readonly Dictionary<int, object> m_ArmsTemplates = new();
    private readonly Dictionary<ArmAimType, AutoDragSpin> m_gunMeshRotate = new();
    private readonly Dictionary<int, GunData> m_GunData = new();
    private readonly List<GunData> m_GunOrder = new();
    private readonly Dictionary<int, List<Action?>> m_LoadingArms = new();
    private bool m_CameraLoading;
    private GameObject? tempSmogPartial;
    private GameObject? tempFirePartial;
    private int curNoticeGunId = -1;
    private LoadAssetCallbacks? m_CameraCallbacks;
    private LoadAssetCallbacks? m_ArmsCallbacks;

    /// <summary>Every preload request has loaded (true when there are none). The main menu waits for it.</summary>
    public bool IsPreLoadFinish
    {
        get
        {
            foreach (bool finished in isFinishAllLoad.Values)
            {
                if (!finished) return false;
            }

            return true;
        }
    }

    /// <summary>The load flags by model name (gun models) or asset path (the rig).</summary>
    public IReadOnlyDictionary<string, bool> LoadFlags => isFinishAllLoad;

    /// <summary>The catalogue in table order.</summary>
    public IReadOnlyList<GunData> Catalogue => m_GunOrder;

    /// <summary>The loaded gun models by gun id.</summary>
    public IReadOnlyDictionary<int, GameObject> LoadedArms => m_gunDic;

    // ---- Catalogue ----

    /// <summary>Builds the catalogue afresh; once per run, right after the record has loaded.</summary>
    public void InitData()
    {
        isFinishAllLoad.Clear();
        foreach (int gunId in m_gunDic.Keys.ToArray()) UnloadArms(gunId);
        m_gunMeshRotate.Clear();
        m_GunData.Clear();
        m_GunOrder.Clear();
        m_LoadingArms.Clear();
        ShowcaseAssets.RegisterRig();
        InitArmsData();
    }

    /// <summary>One entry per gun id, in table order; the first row of an id wins.</summary>
    public void InitArmsData()
    {
        foreach (DRGun row in ProgressServices.Tables.Gun.GetAllDataRows())
        {
            if (m_GunData.ContainsKey(row.GFGunID)) continue;
            GunData? data = RoleFactory.GetGunTypeData((ArmAimType)row.GFAimType, row.GFGunID);
            if (data is null) continue;
            m_GunData.Add(row.GFGunID, data);
            m_GunOrder.Add(data);
            ShowcaseAssets.RegisterShopGun(row);
        }
    }

    public GunData? GetArmsData(int gunId) => m_GunData.TryGetValue(gunId, out GunData? data) ? data : null;

    /// <summary>The guns of one weapon class in catalogue order.</summary>
    public List<GunData> GetArmsTypeData(ArmAimType aimType)
    {
        var list = new List<GunData>();
        foreach (GunData data in m_GunOrder)
        {
            if (data.AimType == (int)aimType) list.Add(data);
        }

        return list;
    }

    public List<float> GetSameTypeArmsAttrMaxValue(ArmAimType gunType) => GunData.GetSameTypeArmsAttrMaxValue(GetArmsTypeData(gunType));

    /// <summary>The gun-shop badge: some coin gun is affordable and not owned, once the shop is open.</summary>
    public bool IsArmsShopEnoughMoney()
    {
        if (!LevelConstantSetting.IsOpenGunShopLevel()) return false;
        float coins = PlayerDataHelper.Instance.GetCurCoinCount();
        foreach (GunData data in m_GunOrder)
        {
            if (data.GetUnlockGunCostType() == LevelUnlockBoxCostType.CostCoin && data.GetUnlockGunCostCount() <= coins && !data.IsUnlockWeapon())
            {
                curNoticeGunId = data.GunId;
                return true;
            }
        }

        curNoticeGunId = -1;
        return false;
    }

    public int GetCurNoticeArmsId() => curNoticeGunId;

    // ---- Preload ----

    /// <summary>Loads the rig, the equipped gun of the progress level's class and the trial guns; <paramref name="callback"/> runs once all are in.</summary>
    public void PreLoad(Action? callback)
    {
        LoadArmsCamera(callback);
        PreloadPlayedArms(callback);
        PreloadTryArms(callback);
    }

    public void LoadArmsCamera(Action? callback)
    {
        string path = AssetUtility.GetGunShopCameraPath();
        if (m_gunCamera is not null)
        {
            // Already here: nothing to wait for.
            isFinishAllLoad[path] = true;
            return;
        }

        isFinishAllLoad[path] = false;
        if (m_CameraLoading) return;
        m_CameraLoading = true;
        m_CameraCallbacks ??= new LoadAssetCallbacks(OnCameraLoaded, OnAssetFailed);
        GameController.Resource.LoadAsset(path, Constant.AssetPriority.SceneCamera, m_CameraCallbacks, callback);
    }

    public void PreloadPlayedArms(Action? callback)
    {
        DRLevel? level = LevelDataContrll.Instance.GetDRLevel();
        var aimType = (ArmAimType)(level?.GFLevelOfAimType ?? 0);
        int gunId = PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(aimType);
        PreloadArms(gunId, callback);
    }

    public void PreloadTryArms(Action? callback)
    {
        foreach (int gunId in WeaponUseGFManager.Instance._NextLevelBattleTryGunIdDics.Values)
        {
            if (gunId < 0)
            {
                AllObjFinishLoad(callback);
                continue;
            }

            PreloadArms(gunId, callback);
        }
    }

    /// <summary>Runs <paramref name="callback"/> when every flag is set, then puts the models on their turntables.</summary>
    public void AllObjFinishLoad(Action? callback)
    {
        if (!IsPreLoadFinish) return;
        callback?.Invoke();
        SetArmsParent();
    }

    public void SetArmsParent()
    {
        foreach (var pair in m_gunDic)
        {
            Transform? turntable = TurntableOf(pair.Key);
            if (turntable is null || pair.Value.Transform.Parent == turntable) continue;
            pair.Value.Transform.SetParent(turntable, false);
            UIExtension.SetTransformOrigin(pair.Value.Transform);
        }
    }

    // ---- Models ----

    /// <summary>Loads a gun's showcase model; nothing happens when it is already loaded (then <paramref name="cb"/> does not run).</summary>
    public void LoadArms(int armsId, Action? cb)
    {
        if (m_gunDic.ContainsKey(armsId)) return;
        if (m_LoadingArms.TryGetValue(armsId, out List<Action?>? waiting))
        {
            // A second request while the first is on its way shares that load instead of making a second copy.
            waiting.Add(cb);
            return;
        }

        DRGun? row = GetArmsData(armsId)?.DRGun;
        if (row is null)
        {
            Log.Error("{0}{1}", LoadFailLog, "gun " + armsId + " is not in the catalogue");
            return;
        }

        m_LoadingArms.Add(armsId, new List<Action?> { cb });
        m_ArmsCallbacks ??= new LoadAssetCallbacks(OnArmsLoaded, OnArmsFailed);
        GameController.Resource.LoadAsset(AssetUtility.GetShopGunPath(row.GFGunPrefabName), Constant.AssetPriority.WeaponAsset, m_ArmsCallbacks, armsId);
    }

    public void ShowArms(int armsId, Action? cb)
    {
        if (m_gunDic.ContainsKey(armsId))
        {
            CurShowArms(armsId, cb);
            return;
        }

        LoadArms(armsId, () => CurShowArms(armsId, cb));
    }

    public void CurShowArms(int armsId, Action? cb)
    {
        if (!m_gunDic.TryGetValue(armsId, out GameObject? model)) return;
        model.SetActive(true);
        cb?.Invoke();
        Transform t = model.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        float scale = GetArmsData(armsId)?.DRGun?.GFGunShopGunInitScale ?? 1f;
        t.LocalScale = new Vector3(scale, scale, scale);

        if (tempFirePartial is null)
        {
            InstantiateArmsUnlockEffect();
            tempFirePartial?.SetActive(false);
        }

        if (tempFirePartial is not null && tempFirePartial.Transform.Parent != t)
        {
            tempFirePartial.Transform.SetParent(t, false);
            UIExtension.SetTransformOrigin(tempFirePartial.Transform, FireEffectOffset);
        }
    }

    public void HideArms(int armsId)
    {
        if (m_gunDic.TryGetValue(armsId, out GameObject? model)) model.SetActive(false);
    }

    public void UnloadArms(int armsId)
    {
        if (!m_gunDic.Remove(armsId, out GameObject? model)) return;
        if (tempFirePartial is not null && tempFirePartial.Transform.IsChildOf(model.Transform))
        {
            // The fire effect belongs to the rig, not to the model it was last shown on.
            tempFirePartial.Transform.SetParent(m_gunCamera?.Transform, false);
            tempFirePartial.SetActive(false);
        }

        Object.Destroy(model);
        if (m_ArmsTemplates.Remove(armsId, out object? template)) GameController.Resource.UnloadAsset(template);
    }

    /// <summary>Keeps the trial guns and the equipped gun of the current role's class; every other model is unloaded.</summary>
    public void UnloadArmsRes()
    {
        var keep = new HashSet<int>(WeaponUseGFManager.Instance._NextLevelBattleTryGunIdDics.Values);
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        if (gamer.GetCurPlayerRoleData() is { } role) keep.Add(gamer.GetPlayerWeaponId((ArmAimType)role.GetDRRole().GFAimType));
        var unload = new List<int>();
        foreach (var pair in m_gunDic)
        {
            if (keep.Contains(pair.Key)) pair.Value.SetActive(false);
            else unload.Add(pair.Key);
        }

        foreach (int id in unload) UnloadArms(id);
    }

    public List<int> GetExistArmsTypeId(ArmAimType aimType)
    {
        var ids = new List<int>();
        foreach (int id in m_gunDic.Keys)
        {
            if (GetArmsData(id)?.AimType == (int)aimType) ids.Add(id);
        }

        return ids;
    }

    // ---- Showcase ----

    /// <summary>Shows the gun <paramref name="actorId"/> on the shop camera.</summary>
    public void OpenArmsShop(int actorId)
    {
        if (m_gunCamera is null) return;
        m_gunCamera.GameObject.SetActive(true);
        ShowArms(actorId, null);
        SetArmsCameraShow(true, false, false);
        PlayArmsSmogEffect();
    }

    public void SetArmsCameraShow(bool isOpenShop, bool isOpenTry, bool isOpenUnlock)
    {
        if (m_gunCamera is null) return;
        m_gunCamera.GameObject.SetActive(true);
        Switch(m_gunCamera.ShowMeshCam, isOpenShop);
        Switch(m_gunCamera.BackgroundCamera, isOpenShop);
        Switch(m_gunCamera.TryUseCam, isOpenTry);
        Switch(m_gunCamera.UnlockCam, isOpenUnlock);
        // The unlock texts belong to the unlock view alone.
        if (m_gunCamera.UnlockCam?.Transform.Find(ShowcaseRigBuilder.UnlockCanvasName) is { } texts && texts.GameObject.ActiveSelf != isOpenUnlock)
        {
            texts.GameObject.SetActive(isOpenUnlock);
        }
    }

    public void ShowTryArmsCamera(bool isResult)
    {
        SetAllMeshArmsRoateResume();
        SetArmsCameraShow(false, true, false);
        if (m_gunCamera?.TryUseCam is not { } camera) return;
        // The interface draws over the showcase: on the result the gun shows only through the window left open for it.
        camera.Rect = isResult ? ShowcaseRigBuilder.ResultTrialViewport : ShowcaseRigBuilder.TrialViewport;
        Transform? anchor = isResult ? m_gunCamera.resultTryWeaponPos : m_gunCamera.mainTryWeaponPos;
        if (anchor is not null) camera.Transform.Position = anchor.Position;
    }

    public void SetTryArmsCameraPos(Vector3 pos)
    {
        if (m_gunCamera?.TryUseCam is { } camera) camera.Transform.Position = pos;
    }

    public void SetTryArmsCameraPosX(float posX)
    {
        if (m_gunCamera?.TryUseCam is not { } camera) return;
        Vector3 local = camera.Transform.LocalPosition;
        camera.Transform.LocalPosition = new Vector3(posX, local.Y, local.Z);
    }

    /// <summary>The unlock view: the gun owned and equipped at once, the trial offer of its class chosen again.</summary>
    public void UnlockArms(ArmAimType aimType, int gunId)
    {
        PauseArmsRotate(aimType);
        SetArmsCameraShow(false, false, true);
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        gamer.SaveUnlockWeapon(gunId, true);
        gamer.SetPlayerWeapon(aimType, gunId);
        WeaponUseGFManager.Instance.ResetNextBattleTryGunnId(aimType);
        WeaponUseGFManager.Instance.CheckLoadTempBattleTryGun();
        PlayArmsUnlockEffect();
        tempSmogPartial?.SetActive(false);
        if (GetArmsData(gunId)?.DRGun is { } row) SetArmsUI(row);
    }

    public void CloseArmsUnlock()
    {
        tempFirePartial?.SetActive(false);
        PlayArmsSmogEffect();
    }

    public void SetArmsUI(DRGun dRGun)
    {
        if (m_gunCamera is null) return;
        if (m_gunCamera.txtWeaponName is { } name)
        {
            name.Content = dRGun.GFGunName;
            float width = name.PreferredWidth + 120f;
            foreach (var line in m_gunCamera.rect_Line)
            {
                line.SizeDelta = new Vector2(width, line.SizeDelta.Y);
            }
        }

        if (m_gunCamera.txtButtonEquip is { } equip && GameController.Localization is { } localization)
        {
            equip.Content = localization.GetString(LocalizationConfig.WeaponUnlockForm_OK);
        }
    }

    public void PauseArmsRotate(ArmAimType aimType)
    {
        if (!m_gunMeshRotate.TryGetValue(aimType, out AutoDragSpin? spin)) return;
        spin.PauseSpinCallback();
        spin.Transform.LocalEulerAngles = UnlockTurn;
    }

    public void SetAllMeshArmsRoatePause()
    {
        foreach (AutoDragSpin spin in m_gunMeshRotate.Values) spin.PauseSpinCallback();
    }

    public void SetAllMeshArmsRoateResume()
    {
        foreach (AutoDragSpin spin in m_gunMeshRotate.Values) spin.ResumeSpinCallback();
    }

    public AutoDragSpin? GetMeshArmsRotate(ArmAimType aimType) => m_gunMeshRotate.TryGetValue(aimType, out AutoDragSpin? spin) ? spin : null;

    public void PlayArmsSmogEffect()
    {
        if (tempSmogPartial is null) InstantiateArmsSmogEffect();
        Play(tempSmogPartial);
    }

    public void PlayArmsUnlockEffect()
    {
        if (tempFirePartial is null) InstantiateArmsUnlockEffect();
        Play(tempFirePartial);
    }

    public void HideArmsCamera() => m_gunCamera?.GameObject.SetActive(false);

    public ArmsShpCameraEntity? GetArmsCamera() => m_gunCamera;

    /// <summary>Field of view for the screen's shape: 23 on a 9:16 screen, wider on taller screens, at most 30.</summary>
    public static int FitFieldOfView(float screenWidth, float screenHeight)
    {
        float v = 0.5625f / (screenWidth / screenHeight) * 23f;
        return Math.Clamp((int)v, 23, 30);
    }

    // ---- Loading ----

    private void PreloadArms(int gunId, Action? callback)
    {
        DRGun? row = GetArmsData(gunId)?.DRGun;
        if (row is null)
        {
            Log.Warning("The showcase has no gun {0} to preload.", gunId);
            return;
        }

        string flag = row.GFGunPrefabName;
        if (m_gunDic.ContainsKey(gunId))
        {
            isFinishAllLoad[flag] = true;
            return;
        }

        // The same model asked for twice (equipped and offered): one flag, one completion.
        if (m_LoadingArms.ContainsKey(gunId) && isFinishAllLoad.TryGetValue(flag, out bool done) && !done) return;

        isFinishAllLoad[flag] = false;
        LoadArms(gunId, () =>
        {
            isFinishAllLoad[flag] = true;
            AllObjFinishLoad(callback);
        });
    }

    private void OnCameraLoaded(string assetName, object asset, float duration, object? userData)
    {
        m_CameraLoading = false;
        if (asset is not GameObject template)
        {
            OnAssetFailed(assetName, NotAGameObject(asset), userData);
            return;
        }

        GameObject instance = Object.Instantiate(template, InstanceParent(), false);
        instance.Name = template.Name;
        instance.SetActive(true);
        m_gunCamera = instance.GetComponent<ArmsShpCameraEntity>();
        isFinishAllLoad[assetName] = true;
        InitArmsMeshRotate();
        AllObjFinishLoad(userData as Action);
        instance.SetActive(false);
        FitCamera();
    }

    private void OnArmsLoaded(string assetName, object asset, float duration, object? userData)
    {
        int armsId = (int)userData!;
        m_LoadingArms.Remove(armsId, out List<Action?>? callbacks);
        if (asset is not GameObject template)
        {
            GameController.Resource.UnloadAsset(asset);
            OnAssetFailed(assetName, NotAGameObject(asset), userData);
            return;
        }

        if (m_gunDic.ContainsKey(armsId))
        {
            // Not kept: the use this load took is given back at once.
            GameController.Resource.UnloadAsset(asset);
            return;
        }

        GameObject model = Object.Instantiate(template);
        model.Name = template.Name;
        m_gunDic.Add(armsId, model);
        m_ArmsTemplates.Add(armsId, template);
        if (TurntableOf(armsId) is { } turntable)
        {
            model.Transform.SetParent(turntable, false);
            UIExtension.SetTransformOrigin(model.Transform);
        }

        model.SetActive(false);
        if (callbacks is null) return;
        foreach (Action? cb in callbacks) cb?.Invoke();
    }

    private void OnArmsFailed(string assetName, string errorMessage, object? userData)
    {
        if (userData is int armsId) m_LoadingArms.Remove(armsId);
        OnAssetFailed(assetName, errorMessage, userData);
    }

    private void OnAssetFailed(string assetName, string errorMessage, object? userData)
    {
        if (assetName == AssetUtility.GetGunShopCameraPath()) m_CameraLoading = false;
        Log.Error("{0}{1} ({2})", LoadFailLog, assetName, errorMessage);
        // The start page waits for the showcase, so it must say why it is still waiting.
        GameController.Loading?.ShowLoadFailure("Loading failed: " + assetName + " — " + errorMessage);
    }

    // A loader that answers with something else would otherwise leave the start page waiting in silence.
    private static string NotAGameObject(object asset) => "the asset is a " + asset.GetType().Name + ", not a game object";

    private Transform InstanceParent()
    {
        if (m_InstanceTransfrom is not null && !m_InstanceTransfrom.IsDestroyed) return m_InstanceTransfrom;
        var holder = new GameObject("GunShopInstance");
        holder.Transform.SetParent(Transform, false);
        holder.Transform.Position = ShowcaseOrigin;
        m_InstanceTransfrom = holder.Transform;
        return m_InstanceTransfrom;
    }

    private void InitArmsMeshRotate()
    {
        m_gunMeshRotate.Clear();
        if (m_gunCamera is null) return;
        AddTurntable(ArmAimType.TommyArm, m_gunCamera.tommyParent);
        AddTurntable(ArmAimType.SniperArm, m_gunCamera.sniperParent);
        AddTurntable(ArmAimType.RocketArm, m_gunCamera.rocketParent);
    }

    private void AddTurntable(ArmAimType aimType, Transform? parent)
    {
        if (parent?.GameObject.GetComponent<AutoDragSpin>() is { } spin) m_gunMeshRotate[aimType] = spin;
    }

    private void FitCamera()
    {
        if (m_gunCamera?.ShowMeshCam is null) return;
        int fov = FitFieldOfView(Screen.Width, Screen.Height);
        m_gunCamera.ShowMeshCam.FieldOfView = fov;
        if (m_gunCamera.TryUseCam is { } trial) trial.FieldOfView = fov;
        if (m_gunCamera.UnlockCam is { } unlock) unlock.FieldOfView = fov;
    }

    private Transform? TurntableOf(int gunId)
    {
        if (GetArmsData(gunId) is not { } data) return null;
        return m_gunMeshRotate.TryGetValue((ArmAimType)data.AimType, out AutoDragSpin? spin) ? spin.Transform : null;
    }

    private void InstantiateArmsSmogEffect() => tempSmogPartial = CopyEffect(m_gunCamera?.SmogPartial);

    private void InstantiateArmsUnlockEffect() => tempFirePartial = CopyEffect(m_gunCamera?.FirePartial);

    private GameObject? CopyEffect(GameObject? template)
    {
        if (template is null || m_gunCamera is null) return null;
        GameObject copy = Object.Instantiate(template, m_gunCamera.Transform, false);
        UIExtension.SetTransformOrigin(copy.Transform, ShowcaseRigBuilder.StagePoint);
        return copy;
    }

    private static void Play(GameObject? effect)
    {
        if (effect is null) return;
        effect.SetActive(true);
        foreach (ParticleSystem system in effect.GetComponentsInChildren<ParticleSystem>()) system.Play();
    }

    private static void Switch(Camera? camera, bool on)
    {
        if (camera is not null && camera.Enabled != on) camera.Enabled = on;
    }
}
