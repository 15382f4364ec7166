/*
 * Gathers a role's showcase scene, model, skin texture and gun through separate asynchronous
 * requests and joins them once the last one is in. LoadActorBox drops the earlier set, lists each
 * requested part in isFinish and sends the requests; entity events and asset callbacks then lead
 * through Arrived to AllObjFinishLoad, in whatever order the parts come. ShowActorBox needs at
 * least the scene and the model, and UnloadRes gives the set back. The serial ids, the isFinish
 * keys and the role id tell an arrival for the current set from a late one.
 */
using Platform.Engine;
using Platform.Framework.Entity;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Object = Platform.Engine.Object;

namespace Korvane;

/// <summary>
/// The role reveal set of a role level box: the role showcase scene, the role model with its skin and the gun it
/// holds (the player's equipped gun of its class), loaded while the result screen plays, shown by the unlock reveal
/// and released when the reveal closes. Registered as GameController.ActorBox.
/// </summary>
public sealed class ActorBoxController : MonoBehaviour
{
    public const string CameraFailLog = "ActorBox Load Camera Fail!：";
    public const string ActorFailLog = "ActorBox Load Actor Fail!：";

    public Transform? m_InstanceTransfrom;
    private ShowActorGFScene? m_ActorCamera;
    private ActorShowGFEnity? m_UnlockActor;
    private Texture? m_ActorTexture;
    private GameObject? m_gun;
    /// <summary>
    /// The loaded assets exactly as the resource component handed them over; UnloadRes releases
    /// these, not the m_ActorTexture view or the m_gun copy.
    /// </summary>
    private object? textureObj;
    private object? gunObj;
    private DRPlayerConfig? drPlayer;
    private GunData? gunData;
    /// <summary>
    /// Maps the asset path of each requested part to whether it has arrived: three entries, or four
    /// when the gun has a row. A path that is not listed marks an asset callback as out of date.
    /// </summary>
    private readonly Dictionary<string, bool> isFinish = new(StringComparer.Ordinal);
    private LoadAssetCallbacks? m_TextureCallbacks;
    private LoadAssetCallbacks? m_GunCallbacks;
    private int m_SceneEntityId;
    private int m_ActorEntityId;
    private string m_SceneAsset = string.Empty;
    private string m_ActorAsset = string.Empty;
    private Action? m_Callback;
    private bool m_Subscribed;

    /// <summary>Every part of the set has arrived and been put together.</summary>
    public bool IsAssembled { get; private set; }

    /// <summary>The role whose set was last asked for, or -1.</summary>
    public int LoadedRoleId => drPlayer?.Id ?? -1;

    public ShowActorGFScene? Scene => m_ActorCamera;

    /// <summary>The showcase entity of a role's weapon class.</summary>
    public static EnumEntity GetActorEnityType(ArmAimType aimType) => aimType switch
    {
        ArmAimType.RocketArm => EnumEntity.ActorShowRocketEnity,
        ArmAimType.SniperArm => EnumEntity.ActorShowSniperEnity,
        _ => EnumEntity.ActorShowGunnerEnity,
    };

    /// <summary>Starts loading the reveal set of a role; <paramref name="callback"/> runs after each part arrives.</summary>
    public void LoadActorBox(int actorId, Action? callback)
    {
        // A set loaded before and never shown is let go first, so one set lives at a time.
        UnloadRes();
        m_Callback = callback;
        drPlayer = GameController.DataTable?.GetDataTable<DRPlayerConfig>()?.GetDataRow(actorId);
        if (drPlayer is null)
        {
            // The earlier set is already gone and nothing is subscribed here, so a missing row
            // leaves the box empty and LoadedRoleId at -1.
            Log.Error("{0}role {1} has no role row", ActorFailLog, actorId);
            return;
        }

        var aimType = (ArmAimType)drPlayer.GFAimType;
        // Stays null without a gun shop; the gun request below is then skipped and the set
        // completes without a gun.
        gunData = GameController.GunShop?.GetArmsData(PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(aimType));
        // Subscribing comes before the entity requests, so an event raised during a request is
        // heard too.
        Subscribe();
        EntityComponent entities = GameController.Entity;

        DREntity? sceneRow = GameController.DataTable?.GetDataTable<DREntity>()?.GetDataRow((int)EnumEntity.ActorShowCamera);
        m_SceneAsset = AssetUtility.GetEntityAsset(sceneRow?.GFAssetName ?? nameof(EnumEntity.ActorShowCamera));
        // OnShowEntitySuccess hands this same string to Arrived; a differing key would leave this
        // entry false and the set never assembled.
        isFinish[m_SceneAsset] = false;
        m_SceneEntityId = entities.GenerateSerialId();
        entities.ShowActorShopCamera(new ActorShopCameraEntityData(m_SceneEntityId, (int)EnumEntity.ActorShowCamera));

        EnumEntity actorType = GetActorEnityType(aimType);
        DREntity? actorRow = GameController.DataTable?.GetDataTable<DREntity>()?.GetDataRow((int)actorType);
        m_ActorAsset = AssetUtility.GetEntityAsset(actorRow?.GFAssetName ?? actorType.ToString());
        isFinish[m_ActorAsset] = false;
        m_ActorEntityId = entities.GenerateSerialId();
        entities.ShowShopActor(new ActorShowActorEntityData(m_ActorEntityId, (int)actorType, actorId, true));

        string texturePath = AssetUtility.GetActorTexturePath(drPlayer.GFTextureName);
        // Listed before the request because OnTextureLoaded turns away a path it does not find
        // here. The role id goes along as user data for the other half of that check.
        isFinish[texturePath] = false;
        m_TextureCallbacks ??= new LoadAssetCallbacks(OnTextureLoaded, OnPartFailed);
        GameController.Resource.LoadAsset(texturePath, Constant.AssetPriority.ActorShop, m_TextureCallbacks, drPlayer.Id);

        if (gunData?.DRGun is { } gunRow)
        {
            string gunPath = AssetUtility.GetShopGunPath(gunRow.GFGunPrefabName);
            isFinish[gunPath] = false;
            m_GunCallbacks ??= new LoadAssetCallbacks(OnGunLoaded, OnPartFailed);
            GameController.Resource.LoadAsset(gunPath, Constant.AssetPriority.WeaponAsset, m_GunCallbacks, drPlayer.Id);
        }
    }

    /// <summary>Shows the assembled set as the unlock reveal; a set still loading is shown as far as it came.</summary>
    public void ShowActorBox()
    {
        // IsAssembled is not asked: with scene and model present but the texture still loading,
        // the reveal goes ahead.
        if (m_ActorCamera is null || m_UnlockActor is null || drPlayer is null)
        {
            Log.Warning("The role reveal was asked for before its set had loaded.");
            return;
        }

        m_ActorCamera.InitRoleScene(drPlayer.GFSkinName);
        m_ActorCamera.ShowRoleScene(true);
        // The model carries the pose for the scene's stage object, so each role class can be
        // framed differently; without either object the stage stays where it is.
        if (m_ActorCamera.obj_roleUnlcok is { } stage && m_UnlockActor.trans_cameraPos is { } pose)
        {
            stage.Transform.Rotation = pose.Rotation;
            stage.Transform.Position = pose.Position;
        }

        if (m_UnlockActor.trans_unlockRoleEffectPos is { } effect)
        {
            Vector3 p = effect.Position;
            m_ActorCamera.ShowUnlockRoleEffect(p.X, p.Y, p.Z);
        }

        // Both were switched off on arrival and are switched on only after stage and effect are
        // placed.
        m_ActorCamera.GameObject.SetActive(true);
        m_UnlockActor.GameObject.SetActive(true);
        m_UnlockActor.UnlockRole();
    }

    /// <summary>Destroys and releases the set.</summary>
    public void UnloadRes()
    {
        // Comes first so that no entity event reaches the handlers while the set is being taken
        // apart.
        Unsubscribe();
        // The instantiated copy goes before the prefab it was made from is released below.
        if (m_gun is not null) Object.Destroy(m_gun);
        if (GameController.Entity is { } entities)
        {
            // An entity still loading is hidden as well, otherwise it could turn up after the set
            // was dropped.
            if (m_UnlockActor is not null && entities.HasEntity(m_ActorEntityId)) entities.HideEntity(m_ActorEntityId);
            else if (entities.IsLoadingEntity(m_ActorEntityId)) entities.HideEntity(m_ActorEntityId);
            if (m_ActorCamera is not null && entities.HasEntity(m_SceneEntityId)) entities.HideEntity(m_SceneEntityId);
            else if (entities.IsLoadingEntity(m_SceneEntityId)) entities.HideEntity(m_SceneEntityId);
        }

        if (textureObj is not null) GameController.Resource.UnloadAsset(textureObj);
        if (gunObj is not null) GameController.Resource.UnloadAsset(gunObj);
        ClearObj();
    }

    /// <summary>
    /// Runs last in UnloadRes, which still needs the ids and handles. Emptying isFinish makes asset
    /// loads still under way release themselves on arrival. drPlayer is kept, so LoadedRoleId still
    /// names the role after an unload.
    /// </summary>
    private void ClearObj()
    {
        isFinish.Clear();
        m_ActorCamera = null;
        m_UnlockActor = null;
        m_gun = null;
        textureObj = null;
        gunObj = null;
        m_SceneEntityId = 0;
        m_ActorEntityId = 0;
        IsAssembled = false;
    }

    private void Subscribe()
    {
        // The flag keeps subscribing and unsubscribing paired, so repeated loads or unloads do not
        // register or remove a handler twice.
        if (m_Subscribed) return;
        GameController.Event.Subscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        GameController.Event.Subscribe(ShowEntityFailureEventArgs.EventId, OnShowEntityFailure);
        m_Subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!m_Subscribed) return;
        GameController.Event.Unsubscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        GameController.Event.Unsubscribe(ShowEntityFailureEventArgs.EventId, OnShowEntityFailure);
        m_Subscribed = false;
    }

    private void OnShowEntitySuccess(object sender, GameEventArgs e)
    {
        var args = (ShowEntitySuccessEventArgs)e;
        // The event also reports entities other parts of the game show, so both the logic type and
        // the serial id must match.
        if (args.Entity?.Logic is ShowActorGFScene scene && args.Entity.Id == m_SceneEntityId)
        {
            m_ActorCamera = scene;
            scene.GameObject.SetActive(false);
            Arrived(m_SceneAsset);
        }
        else if (args.Entity?.Logic is ActorShowGFEnity actor && args.Entity.Id == m_ActorEntityId)
        {
            m_UnlockActor = actor;
            actor.GameObject.SetActive(false);
            Arrived(m_ActorAsset);
        }
    }

    private void OnShowEntityFailure(object sender, GameEventArgs e)
    {
        var args = (ShowEntityFailureEventArgs)e;
        // The entry in isFinish stays false after a failure, so the callback does not run for this
        // part and IsAssembled remains false.
        if (args.EntityId == m_SceneEntityId) Log.Error("{0}{1}", CameraFailLog, args.EntityAssetName);
        else if (args.EntityId == m_ActorEntityId) Log.Error("{0}{1}", ActorFailLog, args.EntityAssetName);
    }

    private void OnTextureLoaded(string assetName, object asset, float duration, object? userData)
    {
        // An asset from a dropped request, or one loaded for another role, is released at once
        // because nothing else here would hold it.
        if (!isFinish.ContainsKey(assetName) || userData is not int id || id != drPlayer?.Id)
        {
            GameController.Resource.UnloadAsset(asset);
            return;
        }

        textureObj = asset;
        m_ActorTexture = asset as Texture;
        Arrived(assetName);
    }

    private void OnGunLoaded(string assetName, object asset, float duration, object? userData)
    {
        if (!isFinish.ContainsKey(assetName) || userData is not int id || id != drPlayer?.Id)
        {
            GameController.Resource.UnloadAsset(asset);
            return;
        }

        // Stored before the type test, so UnloadRes releases the asset even when it is not a
        // GameObject.
        gunObj = asset;
        if (asset is not GameObject template) return;
        m_gun = Object.Instantiate(template);
        m_gun.Name = template.Name;
        m_gun.SetActive(false);
        Arrived(assetName);
    }

    private void OnPartFailed(string assetName, string errorMessage, object? userData)
    {
        if (isFinish.ContainsKey(assetName)) Log.Error("{0}{1} ({2})", ActorFailLog, assetName, errorMessage);
    }

    private void Arrived(string assetName)
    {
        // The callback runs before the part is marked, so even at the last arrival it still sees
        // IsAssembled as false.
        m_Callback?.Invoke();
        isFinish[assetName] = true;
        AllObjFinishLoad();
    }

    private void AllObjFinishLoad()
    {
        foreach (bool done in isFinish.Values)
        {
            if (!done) return;
        }

        // Every listed part may be in while others are not yet listed, as when an entity arrives
        // during LoadActorBox; joining needs both of these.
        if (m_ActorCamera is null || m_UnlockActor is null) return;
        Transform role = m_UnlockActor.CachedTransform;
        if (m_ActorCamera.trans_roleParent is { } parent) role.SetParent(parent, true);
        m_UnlockActor.SetRoleTransOrigin(true);
        // A set without a gun is still completed; the role is then shown empty-handed.
        if (m_gun is not null && gunData is not null) m_UnlockActor.SetRoleGun(m_gun.Transform, gunData);
        m_UnlockActor.SetRoleSkin(m_ActorTexture);
        // Only this reference is dropped; textureObj keeps the asset for release in UnloadRes.
        m_ActorTexture = null;
        m_ActorCamera.cam_shop?.GameObject.SetActive(false);
        UIExtension.SetTransformOrigin(role);
        IsAssembled = true;
    }
}
