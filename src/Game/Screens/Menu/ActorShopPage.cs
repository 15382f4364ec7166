/*
 * Drives the role shop through chained loads. Initialize requests the showcase scene and a role
 * model; when the model arrives, its gun and skin are requested in turn. Each awaited asset path
 * sits in isShowFinish as false until it arrives, and OpenShopForm, tried after arrivals, opens
 * the screen once no entry is false. ChangeRole swaps the model while the scene stays, and
 * ShowShopUnlockRole and CloseUnlockRole bracket a reveal. Failures are only recorded by Fail;
 * Update acts on them. Shutdown hides the entities, closes the screen and releases what was
 * loaded.
 */
using Platform.Engine;
using Platform.Framework.Entity;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Object = Platform.Engine.Object;

namespace Korvane;

/// <summary>
/// The role shop page: builds the role showcase far from the main scene (the showcase scene and the shown role's
/// model in its skin, holding the gun equipped for its class) and opens the role shop screen once everything it
/// waits for has loaded. It changes the shown role on the screen's request and stages the reveal of a role unlocked
/// in the shop. A showcase that fails to load is reported and the page goes back to the main page.
/// </summary>
public sealed class ActorShopPage : MainUIShowPageBase
{
    public const string GunLoadFailLog = "ActorShop Load Gun Fail：";
    public const string TextureLoadFailLog = "ActorShop Load Actor Texture Fail：";
    public const float PoolSeconds = 60f;

    /// <summary>
    /// Set to -1 when no role could be found. The entity callback compares arriving models with
    /// this id to tell the wanted one from a stale one.
    /// </summary>
    private int curShowRoleId = -1;
    private GamerData? gamerData;
    /// <summary>
    /// Keyed by asset path: false while awaited, true once arrived. One entry left at false keeps
    /// the shop screen from opening.
    /// </summary>
    private readonly Dictionary<string, bool> isShowFinish = new(StringComparer.Ordinal);
    private readonly Dictionary<int, ActorShowGFEnity> actorEntityDic = new();
    /// <summary>
    /// Keyed by role id and kept across role changes, so going back to a role reuses its skin
    /// without another load.
    /// </summary>
    private readonly Dictionary<int, Texture> actorTextureDic = new();
    /// <summary>
    /// One gun instance for each aim class, shared by the roles of that class and kept until
    /// Shutdown.
    /// </summary>
    private readonly Dictionary<ArmAimType, GameObject> playerGunDic = new();
    /// <summary>
    /// Loaded gun templates and textures, each listed once, for UnloadRes to hand back to the
    /// resource system.
    /// </summary>
    private readonly List<object> loadObjList = new();
    /// <summary>
    /// Ids of the entities this page asked for. The entity callbacks ignore other ids, and Shutdown
    /// hides what is listed here.
    /// </summary>
    private readonly HashSet<int> m_OwnEntityIds = new();
    /// <summary>
    /// Aim classes whose gun is still loading, so that a second request for the class starts no
    /// second load.
    /// </summary>
    private readonly HashSet<ArmAimType> m_GunLoading = new();
    /// <summary>
    /// Static, so the missing-skin warning is logged once for a role however often the page is
    /// opened.
    /// </summary>
    private static readonly HashSet<int> s_RolesWithoutSkin = new();
    private bool isOpenForm;
    private ProcedureMainUI? m_ProcedureMainUI;
    private ShowActorGFScene? m_actorCamera;
    private ActorShowGFEnity? m_curShowActorEntity;
    private GameObject? m_curGun;
    private int m_SceneEntityId;
    /// <summary>
    /// The latest model requested. It is not reset on arrival, so ChangeRole asks the entity system
    /// whether it is still loading.
    /// </summary>
    private int? m_LoadingRoleEntityId;
    /// <summary>
    /// The role whose reveal waits for its model to arrive, or -1 when none does.
    /// </summary>
    private int m_PendingRevealRoleId = -1;
    private int? m_FormSerialId;
    private int? m_UnlockSerialId;
    /// <summary>
    /// Set by Fail and consumed by the next Update; null means nothing has failed.
    /// </summary>
    private string? m_Failure;
    private LoadAssetCallbacks? m_GunCallbacks;
    private LoadAssetCallbacks? m_TextureCallbacks;

    public override MainUIShowPage MainUIShowPage => MainUIShowPage.ActorShopPage;

    public int CurShowRoleId => curShowRoleId;

    public bool IsOpenForm => isOpenForm;

    public ShowActorGFScene? ShowcaseScene => m_actorCamera;

    public ActorShowGFEnity? ShownRoleModel => m_curShowActorEntity;

    public GameObject? HeldGun => m_curGun;

    /// <summary>
    /// Hands out the live dictionary, not a snapshot: its values change as assets arrive and
    /// Shutdown empties it.
    /// </summary>
    public IReadOnlyDictionary<string, bool> AwaitedAssets => isShowFinish;

    public bool IsUnlocking => m_UnlockSerialId is not null;

    /// <summary>
    /// Expects userData as an object array with the main procedure first and, optionally, an int
    /// role id second. The procedure is taken only while none is held, so a later call without it
    /// keeps the earlier one.
    /// </summary>
    public override void Initialize(object userData)
    {
        base.Initialize(userData);
        object[]? items = userData as object[];
        if (m_ProcedureMainUI is null && items is { Length: > 0 }) m_ProcedureMainUI = items[0] as ProcedureMainUI;
        gamerData = PlayerDataHelper.Instance.GamerData;
        // The requested id wins, then the player's current role, then -1. With { procedure, 7 }
        // role 7 is tried, and the next line falls back to the current role if the player data has
        // no role 7.
        curShowRoleId = items is { Length: > 1 } && items[1] is int roleId ? roleId : gamerData.GetCurPlayerRoleData()?.GetRoleId() ?? -1;
        if (gamerData.GetRoleData(curShowRoleId) is null) curShowRoleId = gamerData.GetCurPlayerRoleData()?.GetRoleId() ?? -1;
        // The reset has to come before the show calls below, because they register their ids and
        // awaited paths in these collections; clearing afterwards would lose them.
        m_curShowActorEntity = null;
        m_actorCamera = null;
        m_curGun = null;
        actorEntityDic.Clear();
        isShowFinish.Clear();
        actorTextureDic.Clear();
        playerGunDic.Clear();
        loadObjList.Clear();
        m_OwnEntityIds.Clear();
        m_GunLoading.Clear();
        isOpenForm = false;
        m_Failure = null;
        m_FormSerialId = null;
        m_UnlockSerialId = null;
        RoleShowcaseAssets.RegisterSkins(GameController.Resource);
        // The gun shop's showcase has nothing to show here.
        GameController.GunShop?.HideArmsCamera();

        ShowActorSceneEnity();
        ShowRole(curShowRoleId, false);
        if (GameController.Entity.GetEntityGroup(EntityExtension.ActorShopGroup) is { } group)
        {
            // Keeps hidden showcase entities for 60 seconds while the page is open, so switching
            // back and forth between roles can reuse them. Shutdown sets both values to 0.
            group.InstanceAutoReleaseInterval = PoolSeconds;
            group.InstanceExpireTime = PoolSeconds;
        }
    }

    public override void Shutdown()
    {
        if (m_SceneEntityId != 0 && (GameController.Entity.HasEntity(m_SceneEntityId) || GameController.Entity.IsLoadingEntity(m_SceneEntityId)))
        {
            GameController.Entity.HideEntity(m_SceneEntityId);
        }
        foreach (int id in m_OwnEntityIds)
        {
            // Loads still on their way are cancelled, so nothing of the showcase turns up after the page has gone.
            if (id != m_SceneEntityId && (GameController.Entity.HasEntity(id) || GameController.Entity.IsLoadingEntity(id))) GameController.Entity.HideEntity(id);
        }

        if (GameController.Entity.GetEntityGroup(EntityExtension.ActorShopGroup) is { } group)
        {
            group.InstanceAutoReleaseInterval = 0f;
            group.InstanceExpireTime = 0f;
        }

        base.Shutdown();
        if (m_FormSerialId is { } serial && GameController.UI.HasUIForm(serial)) GameController.UI.CloseUIForm(serial);
        // Must run before the clears below, since it walks playerGunDic and loadObjList to know
        // what to release.
        UnloadRes();
        m_curShowActorEntity = null;
        m_actorCamera = null;
        m_curGun = null;
        isShowFinish.Clear();
        actorEntityDic.Clear();
        actorTextureDic.Clear();
        playerGunDic.Clear();
        loadObjList.Clear();
        m_OwnEntityIds.Clear();
        isOpenForm = false;
        m_FormSerialId = null;
        m_UnlockSerialId = null;
        m_SceneEntityId = 0;
    }

    /// <summary>
    /// Carries out a recorded failure here because Fail can be called in the middle of Initialize
    /// or a load callback, where changing the page would cut into work still running. Also watches
    /// for an unlock screen that has gone away.
    /// </summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_Failure is not null)
        {
            // The showcase could not be built: back to the main page rather than an empty page.
            string failure = m_Failure;
            // Cleared before the page change, so one failure gives one toast and one change of
            // page.
            m_Failure = null;
            GameController.Event.Fire(this, TipViewShowEventArgs.Create(failure, 2f));
            if (m_ProcedureMainUI is { } procedure) procedure.ChangeMainShowType(MainUIShowPage.MainPage, new object[] { procedure });
            return;
        }

        // An unlock screen that closed without handing back (or never opened) still ends the reveal.
        if (m_UnlockSerialId is { } unlock && !GameController.UI.HasUIForm(unlock) && !GameController.UI.IsLoadingUIForm(unlock)) CloseUnlockRole();
    }

    public override void OnShowEntitySuccess(object sender, GameEventArgs e)
    {
        base.OnShowEntitySuccess(sender, e);
        if (e is not ShowEntitySuccessEventArgs { Entity: { } entity } || !m_OwnEntityIds.Contains(entity.Id)) return;
        switch (entity.Logic)
        {
            case ShowActorGFScene scene:
                isShowFinish[entity.EntityAssetName] = true;
                m_actorCamera = scene;
                break;
            // Has to stay above the unguarded role case, which would otherwise take stale models
            // too. The path is still marked true, so a discarded model does not hold the shop
            // screen back.
            case ActorShowGFEnity role when role.RoleId != curShowRoleId:
                // A role chosen before this one finished loading: it is no longer the one to show.
                isShowFinish[entity.EntityAssetName] = true;
                m_OwnEntityIds.Remove(entity.Id);
                GameController.Entity.HideEntity(entity.Id);
                break;
            case ActorShowGFEnity role:
                isShowFinish[entity.EntityAssetName] = true;
                int key = role.RoleId;
                actorEntityDic[key] = role;
                if (key == curShowRoleId) m_curShowActorEntity = role;
                // ShowShopUnlockRole left this id because the model was not there yet; the stage
                // can be placed only now that the model's markers exist.
                if (m_PendingRevealRoleId == key && m_actorCamera is { } revealScene)
                {
                    m_PendingRevealRoleId = -1;
                    StageReveal(revealScene, role);
                }

                // Both calls need the model registered above, since a cached gun or skin is
                // applied at once. They also register their own awaited paths before OpenShopForm
                // runs, so the screen waits for the gun and skin even when scene and model are in.
                ShowGun(key);
                SetRoleTexture(key);
                break;
        }

        OpenShopForm();
    }

    public override void OnShowEntityFailure(object sender, GameEventArgs e)
    {
        base.OnShowEntityFailure(sender, e);
        if (e is not ShowEntityFailureEventArgs failure || !m_OwnEntityIds.Contains(failure.EntityId)) return;
        Fail("the showcase '" + failure.EntityAssetName + "' (" + failure.ErrorMessage + ")");
    }

    /// <summary>Shows another role; nothing when it is the role shown.</summary>
    public void ChangeRole(int showActorId, bool isUnlocking)
    {
        if (showActorId == curShowRoleId) return;
        if (m_curShowActorEntity is { } shown)
        {
            // The held gun belongs to the page: it leaves the hidden model first.
            ParkGun();
            GameController.Entity.HideEntity(shown.Entity);
            actorEntityDic.Remove(shown.RoleId);
            m_curShowActorEntity = null;
        }

        // A model still loading is not in m_curShowActorEntity, so it is cancelled by its id.
        // Dropping the id also makes the entity callbacks ignore it from here on.
        if (m_LoadingRoleEntityId is { } loading && GameController.Entity.IsLoadingEntity(loading))
        {
            GameController.Entity.HideEntity(loading);
            m_OwnEntityIds.Remove(loading);
        }

        // Set before the request, because OnShowEntitySuccess hides a model whose role differs
        // from this id.
        curShowRoleId = showActorId;
        ShowRole(showActorId, isUnlocking);
    }

    /// <summary>Stages the reveal of a role just unlocked in the shop, then opens the unlock screen.</summary>
    public void ShowShopUnlockRole(int actorId)
    {
        // Does nothing until the showcase scene has arrived, or when the player data does not know
        // the role.
        if (m_actorCamera is not { } scene || gamerData?.GetRoleData(actorId) is not { } role) return;
        scene.ShowRoleScene(true);
        scene.InitRoleScene(role.GetDRRole().GFSkinName);
        // Returns at once if the role is already on show, which is why the branch below calls
        // UnlockRole itself; a newly requested model gets the unlocking flag through its entity
        // data.
        ChangeRole(actorId, true);
        // The reveal's stage stands before the revealed model: at once when it is shown, else once it is.
        if (m_curShowActorEntity is { } model && model.RoleId == actorId)
        {
            model.UnlockRole();
            StageReveal(scene, model);
        }
        else
        {
            m_PendingRevealRoleId = actorId;
        }
        m_UnlockSerialId = GameController.UI.OpenUIForm(EnumUIForm.UnlockForm,
            new object?[] { LevelUnlockBoxType.RoleBox, actorId, true, this, null, null });
    }

    /// <summary>The unlock screen closed: back to the shop's view, the model's intro, and the cards rebuilt.</summary>
    public void CloseUnlockRole()
    {
        // Cleared first, so Update does not see the closed screen and end the same reveal again.
        m_UnlockSerialId = null;
        m_PendingRevealRoleId = -1;
        m_actorCamera?.ShowRoleScene(false);
        m_curShowActorEntity?.CloseUnlockRole();
        GameController.Event.Fire(this, ActorShopViewRefreshEventArgs.Create(curShowRoleId));
    }

    /// <summary>
    /// Dragging has no effect while no model is shown, for instance between a role change and the
    /// new model's arrival.
    /// </summary>
    public void OnDragRole() => m_curShowActorEntity?.OnDragRole();

    public void ExitDragRole() => m_curShowActorEntity?.meshRotate_Role?.ExitDrageCallback();

    /// <summary>
    /// Puts the unlock effect and the stage at the marker transforms carried by the model. The two
    /// are independent: a missing marker or stage skips only its own half.
    /// </summary>
    private static void StageReveal(ShowActorGFScene scene, ActorShowGFEnity model)
    {
        if (model.trans_unlockRoleEffectPos is { } effect)
        {
            Vector3 p = effect.Position;
            scene.ShowUnlockRoleEffect(p.X, p.Y, p.Z);
        }

        if (scene.obj_roleUnlcok is { } stage && model.trans_cameraPos is { } pose)
        {
            stage.Transform.Rotation = pose.Rotation;
            stage.Transform.Position = pose.Position;
        }
    }

    private void ShowActorSceneEnity()
    {
        m_SceneEntityId = GameController.Entity.GenerateSerialId();
        // The id and the awaited path are registered before the show call, so even an immediate
        // success is recognised as the page's own and its true is not overwritten by a later
        // false.
        m_OwnEntityIds.Add(m_SceneEntityId);
        var data = new ActorShopCameraEntityData(m_SceneEntityId, (int)EnumEntity.ActorShowCamera);
        Await(EntityPath((int)EnumEntity.ActorShowCamera));
        GameController.Entity.ShowActorShopCamera(data);
    }

    private void ShowRole(int actorId, bool isUnlocking)
    {
        if (gamerData?.GetRoleData(actorId) is not { } role)
        {
            Fail("role " + actorId + " is not in the role table");
            return;
        }

        int id = GameController.Entity.GenerateSerialId();
        m_OwnEntityIds.Add(id);
        m_LoadingRoleEntityId = id;
        // The showcase entity depends on the role's aim class, not on the role itself; the role id
        // travels in the entity data.
        int type = (int)EntityExtension.ShowcaseEntityOf(role.GetRoleType());
        var data = new ActorShowActorEntityData(id, type, actorId, isUnlocking);
        Await(EntityPath(type));
        GameController.Entity.ShowShopActor(data);
    }

    /// <summary>
    /// Finds the gun the player has equipped for the role's aim class, then either reuses the
    /// class's instance or loads the model. Runs once the role's model has arrived.
    /// </summary>
    private void ShowGun(int actorId)
    {
        if (gamerData?.GetRoleData(actorId) is not { } role) return;
        ArmAimType type = role.GetRoleType();
        GunData? gun = GameController.GunShop?.GetArmsData(gamerData.GetPlayerWeaponId(type));
        if (gun?.DRGun is not { } row)
        {
            Fail("the equipped gun of class " + type + " is not in the catalogue");
            return;
        }

        string path = AssetUtility.GetShopGunPath(row.GFGunPrefabName);
        Await(path);
        if (playerGunDic.ContainsKey(type))
        {
            FinishGun(type, gun, path);
            return;
        }

        // Add returns false while the class already has a load under way; that load's callback
        // will hand the gun to the model shown by then.
        if (!m_GunLoading.Add(type)) return;
        m_GunCallbacks ??= new LoadAssetCallbacks(OnGunLoaded, OnGunFailed);
        // The tuple is the callback's only context. OnGunLoaded and OnGunFailed match it by its
        // exact types, so change all three together; a mismatch makes OnGunLoaded return with the
        // path still awaited.
        GameController.Resource.LoadAsset(path, Constant.AssetPriority.WeaponAsset, m_GunCallbacks, (type, gun, path));
    }

    private void OnGunLoaded(string assetName, object asset, float duration, object? userData)
    {
        if (userData is not (ArmAimType type, GunData gun, string path)) return;
        m_GunLoading.Remove(type);
        if (!loadObjList.Contains(asset)) loadObjList.Add(asset);
        // A load that ends after the page has closed is dropped silently; an asset of the wrong
        // type counts as a failure only while the page is live.
        if (!IsLive || asset is not GameObject template)
        {
            if (IsLive) Fail("the gun model '" + assetName + "' is empty");
            return;
        }

        // A later load of a class already holding its gun is dropped.
        if (!playerGunDic.ContainsKey(type))
        {
            // The page holds a copy of the loaded template, so UnloadRes has two things to
            // release: the copy is destroyed and the template unloaded.
            GameObject instance = Object.Instantiate(template);
            instance.Name = template.Name;
            playerGunDic[type] = instance;
        }

        FinishGun(type, gun, path);
        OpenShopForm();
    }

    private void OnGunFailed(string assetName, string errorMessage, object? userData)
    {
        if (userData is (ArmAimType type, GunData, string)) m_GunLoading.Remove(type);
        Log.Error("{0}{1}", GunLoadFailLog, assetName);
        if (IsLive) Fail("the gun model '" + assetName + "' (" + errorMessage + ")");
    }

    /// <summary>
    /// Needs an instance for the class in playerGunDic already. The path counts as arrived whether
    /// or not the gun can be held.
    /// </summary>
    private void FinishGun(ArmAimType type, GunData gun, string path)
    {
        GameObject instance = playerGunDic[type];
        m_curGun = instance;
        instance.SetActive(true);
        isShowFinish[path] = true;
        // The gun goes to the shown model only if their aim classes match. If the player moved on
        // to a role of another class during the load, the gun is switched off and stays in
        // playerGunDic.
        if (m_curShowActorEntity is { ActorEntityData.DRPlayer: { } row } model && row.GFAimType == (int)type)
        {
            model.SetRoleGun(instance.Transform, gun);
        }
        else
        {
            instance.SetActive(false);
            m_curGun = null;
        }
    }

    private void SetRoleTexture(int actorId)
    {
        if (!actorEntityDic.TryGetValue(actorId, out ActorShowGFEnity? model) || model.ActorEntityData?.DRPlayer is not { } row) return;
        // Returns before Await, so a role without a skin adds no entry that the shop screen would
        // wait for.
        if (string.IsNullOrEmpty(row.GFTextureName))
        {
            // A role without a skin shows in its uniform's own colours.
            if (s_RolesWithoutSkin.Add(actorId)) Log.Warning("The role {0} has no skin texture; it shows without one.", actorId);
            return;
        }

        string path = AssetUtility.GetActorTexturePath(row.GFTextureName);
        Await(path);
        // The texture outlives the model: after switching away and back, the new model gets the
        // stored skin here and the path is marked at once.
        if (actorTextureDic.TryGetValue(actorId, out Texture? texture))
        {
            model.SetRoleSkin(texture);
            isShowFinish[path] = true;
            return;
        }

        m_TextureCallbacks ??= new LoadAssetCallbacks(OnTextureLoaded, OnTextureFailed);
        GameController.Resource.LoadAsset(path, Constant.AssetPriority.WeaponAsset, m_TextureCallbacks, (actorId, path));
    }

    private void OnTextureLoaded(string assetName, object asset, float duration, object? userData)
    {
        if (userData is not (int actorId, string path)) return;
        if (!loadObjList.Contains(asset)) loadObjList.Add(asset);
        if (!IsLive) return;
        if (asset is not Texture texture)
        {
            Fail("the skin texture '" + assetName + "' is empty");
            return;
        }

        // Stored even if its role is no longer shown; it is applied only when that role's model is
        // still registered.
        actorTextureDic[actorId] = texture;
        if (actorEntityDic.TryGetValue(actorId, out ActorShowGFEnity? model)) model.SetRoleSkin(texture);
        isShowFinish[path] = true;
        OpenShopForm();
    }

    private void OnTextureFailed(string assetName, string errorMessage, object? userData)
    {
        Log.Error("{0}{1}", TextureLoadFailLog, assetName);
        if (IsLive) Fail("the skin texture '" + assetName + "' (" + errorMessage + ")");
    }

    /// <summary>
    /// Called again after arrivals, and opens the screen only when nothing is outstanding. With
    /// scene, model and gun at true and the skin at false it returns; the skin's arrival then opens
    /// it. Once open, isOpenForm stops later role changes from opening it a second time.
    /// </summary>
    private void OpenShopForm()
    {
        if (isOpenForm || !IsLive) return;
        foreach (bool loaded in isShowFinish.Values)
        {
            if (!loaded) return;
        }

        // The serial id is kept so that Shutdown can close this very screen.
        m_FormSerialId = GameController.UI.OpenUIForm(EnumUIForm.ActorShopForm, new object?[] { m_ProcedureMainUI, this, curShowRoleId });
        isOpenForm = true;
    }

    /// <summary>
    /// Moves the gun under the showcase scene and switches it off, so it is not hidden along with
    /// the model. It stays in playerGunDic, ready for the next role of its class.
    /// </summary>
    private void ParkGun()
    {
        if (m_curGun is not { } gun || m_actorCamera is null) return;
        gun.Transform.SetParent(m_actorCamera.CachedTransform, false);
        gun.SetActive(false);
    }

    private void UnloadRes()
    {
        foreach (GameObject gun in playerGunDic.Values)
        {
            // A gun hangs under a model or the scene and may already have gone with its parent,
            // hence the check.
            if (!gun.IsDestroyed) Object.Destroy(gun);
        }

        foreach (object asset in loadObjList) GameController.Resource.UnloadAsset(asset);
    }

    /// <summary>
    /// Also resets a path that had arrived before, so each caller must go on to load it or mark it
    /// true.
    /// </summary>
    private void Await(string path) => isShowFinish[path] = false;

    /// <summary>
    /// Logs each failure in detail but keeps only the first message, so several failed loads lead
    /// to a single toast.
    /// </summary>
    private void Fail(string what)
    {
        Log.Error("The role showcase could not be built: {0}.", what);
        m_Failure ??= "The role shop could not open.";
    }

    /// <summary>
    /// Builds the path under which an entity is awaited. It has to equal the EntityAssetName
    /// reported on success, or the awaited entry would stay false.
    /// </summary>
    private static string EntityPath(int typeId)
    {
        DREntity? row = GameController.DataTable?.GetDataTable<DREntity>()?.GetDataRow(typeId);
        return row is null ? string.Empty : AssetUtility.GetEntityAsset(row.GFAssetName);
    }
}
