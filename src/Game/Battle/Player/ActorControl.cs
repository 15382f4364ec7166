/*
 * Enter stores the battle's objects, reports three loads as pending, and starts loading the skin
 * and the kill-shot object. The skin's arrival then starts the first-person hand and has the
 * entity manager show the character, whose arrival comes back as an event. The hand and the shown
 * gun can arrive in either order, and the later one triggers the gun copy that goes into the hand.
 * A generation number, raised by Enter and Shutdown, ties each load to its battle, so late assets
 * are unloaded instead of used. Shutdown unsubscribes, releases the loaded look and drops the
 * references into the battle.
 */
using Platform.Engine;
using Platform.Framework.Entity;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Platform.Timers;
using Object = Platform.Engine.Object;

namespace Korvane;

/// <summary>
/// The player side of one battle: loads the player's look (skin, first-person hand, kill-shot object), owns the
/// player's battle data, decides whether enemies can hit the player, applies their hits, and runs death and revive.
/// Input, the shot's hit list and the cover tips are in the other parts of this class.
/// </summary>
public partial class ActorControl : IPlayerRunCounter
{
    /// <summary>
    /// This key and the two below name the loads in BattleResLoadEventArgs: Enter sends each with
    /// false, and the arrival of the matching object sends it with true.
    /// </summary>
    public const string ActorLoadRes = "ActorLoadRes";
    public const string ActorHandLoadRes = "ActorHandLoadRes";
    public const string KillTimeLoadRes = "KillTimeLoadRes";

    protected GameBase? m_GameBase;
    protected SceneOracle? m_SceneData;
    public ActorEntityData? m_ActorData;
    public RayHitInfoGF RayHitInfo { get; } = new();
    protected readonly List<VyxHostesBody> m_OneShootKillEnemyList = new();
    protected float m_InvincibleTimeValue = 8f;
    private Timer? m_InvincibleTimerClass;
    protected bool m_IsInvincibleBool;
    private Timer? m_DeadDelayToTimer;
    private bool m_IsNoToTime;

    /// <summary>Cover changes counted for the change-cover tip; the battle display adds to it as well.</summary>
    public int m_TotalRunTimesValue;

    /// <summary>
    /// Null until the entity manager has shown the character and null again after Shutdown, so
    /// input code has to allow for its absence.
    /// </summary>
    protected ProtagonistEntityBase? m_PlayerEnity;
    private WonderfulMomentBase? m_KillTimeGFGun;

    /// <summary>Serial id of the last low-health warning sound, if one plays.</summary>
    public int? Battle_FrequentDeath_SerialId;

    /// <summary>
    /// Number of list entries for one hide point that brings up the ordinary cover tip. With 3, the
    /// third entry fires the tip and empties the list, so three more are needed for the next one.
    /// An enemy that is added twice counts twice.
    /// </summary>
    protected int m_ContionCount = 3;
    protected readonly Dictionary<GamerConcealLocation, List<HostesEnityBase>> m_MoveTipsDictionary = new();
    /// <summary>
    /// While set, the ordinary tip is held back for this point, though enemies are still counted
    /// for it.
    /// </summary>
    protected GamerConcealLocation? m_GrenadeHidePoint;
    private Color m_SkinColor = Color.White;
    private Texture? m_SkinTexture;
    /// <summary>
    /// Also serves as the mark that the copy was made: while it is set, CreatFirstHandGun does
    /// nothing.
    /// </summary>
    private ArmsEnity? m_FirstHandGun;
    private ProtagonistHand? m_PlayerHandEnity;
    /// <summary>
    /// The shown gun, remembered so that a hand that arrives later can still get its copy.
    /// </summary>
    private ArmsEnity? m_HandGunEntiy;
    private GameObject? m_KillTimeObject;
    // What this battle loaded for the player's look, unloaded when the battle is left.
    private readonly List<object> m_LoadedAssets = new();
    private EventHandlerSet? m_Handlers;
    /// <summary>
    /// Example: Enter makes it 1 and a load starts with 1; Shutdown makes it 2, so when that load
    /// arrives 1 no longer matches and the asset is unloaded.
    /// </summary>
    private int m_LoadGeneration;

    public List<VyxHostesBody> OneShootKillEnemyList => m_OneShootKillEnemyList;

    public WonderfulMomentBase? KillTimeGun => m_KillTimeGFGun;

    public bool IsNoToTime => m_IsNoToTime;

    public virtual void Enter(GameBase game, SceneOracle sceneData, ActorEntityData actorData)
    {
        m_GameBase = game;
        m_SceneData = sceneData;
        m_ActorData = actorData;
        // Must be raised before the loads below start, because LoadAsset and the callbacks capture
        // the current value.
        m_LoadGeneration++;
        // What one battle learnt about the player is not carried into the next.
        m_IsNoToTime = false;
        m_MoveTipsDictionary.Clear();
        m_GrenadeHidePoint = null;
        m_IsInvincibleBool = false;
        // All three are marked pending before any load starts, so no load can report true ahead of
        // its own false.
        BattleEvents.Fire(BattleResLoadEventArgs.Create(ActorLoadRes, false));
        BattleEvents.Fire(BattleResLoadEventArgs.Create(ActorHandLoadRes, false));
        BattleEvents.Fire(BattleResLoadEventArgs.Create(KillTimeLoadRes, false));
        Subscribe(true);
        int[] tint = sceneData.CurDRScene?.GFActorTextureColor.ToArray() ?? Array.Empty<int>();
        // Channels of 0 to 255 become 0 to 1: 255, 51, 0 gives 1, 0.2, 0. A missing scene row or
        // fewer than three numbers gives white, which leaves the texture untinted.
        m_SkinColor = tint.Length >= 3 ? new Color(tint[0] / 255f, tint[1] / 255f, tint[2] / 255f, 1f) : Color.White;
        string skin = actorData.DRPlayer?.GFTextureName ?? string.Empty;
        int generation = m_LoadGeneration;
        LoadAsset(AssetUtility.GetActorTexturePath(skin), asset => OnSkinLoaded(generation, asset), error =>
        {
            Log.Error("LoadActorTexFail");
            Fail($"the skin texture '{skin}' ({error})");
        });
        // Only sniper mode has its own kill-shot object; rocket mode shares the other one.
        string killTime = game.GameMode == GameMode.SniperMode ? BattleAssets.SniperKillTime : BattleAssets.TommyKillTime;
        LoadAsset(AssetUtility.GetKillTimePath(killTime), asset => OnKillTimeLoaded(generation, asset), error =>
        {
            Log.Error("Load KillTime Fail");
            Fail($"the kill-shot object '{killTime}' ({error})");
        });
    }

    public virtual void Shutdown()
    {
        Subscribe(false);
        // Raised before Recycle empties the asset list, so a load still under way is unloaded on
        // arrival and not added to a list nobody will clear.
        m_LoadGeneration++;
        Recycle();
        m_SceneData = null;
        m_ActorData = null;
        // The last aim hit, the last shot's bodies and the cover tips point into the battle's scene and enemies.
        RayHitInfo.Clear();
        m_OneShootKillEnemyList.Clear();
        m_MoveTipsDictionary.Clear();
        m_GrenadeHidePoint = null;
        m_InvincibleTimerClass?.Cancel();
        m_DeadDelayToTimer?.Cancel();
        m_IsInvincibleBool = false;
        // Only the references are dropped here; the character and the gun belong to the entity
        // manager, and this class does not destroy them.
        m_PlayerEnity = null;
        m_HandGunEntiy = null;
    }

    /// <summary>Per-frame step (from the battle game).</summary>
    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Lets go of the skin, the hand and the kill-shot object, and unloads their assets.</summary>
    public void Recycle()
    {
        // Everything released here is also emptied or set to null, so a second call finds nothing
        // to do.
        foreach (object asset in m_LoadedAssets) GameController.Resource?.UnloadAsset(asset);
        m_LoadedAssets.Clear();
        m_SkinTexture = null;
        if (m_PlayerHandEnity is { } hand) Object.Destroy(hand.GameObject);
        m_PlayerHandEnity = null;
        m_FirstHandGun = null;
        if (m_KillTimeObject is { } killTime) Object.Destroy(killTime);
        m_KillTimeObject = null;
        m_KillTimeGFGun = null;
    }

    public ActorEntityData? GetPlayerData() => m_ActorData;

    public ProtagonistEntityBase? GetPlayerEnity() => m_PlayerEnity;

    /// <summary>
    /// The hand and the character are requested only from here, so that ApplySkin already has the
    /// texture when they arrive. An asset that is not a texture is logged and the chain goes on:
    /// the materials keep their own texture and take just the tint.
    /// </summary>
    private void OnSkinLoaded(int generation, object asset)
    {
        if (generation != m_LoadGeneration || m_ActorData is not { } data) return;
        m_SkinTexture = asset as Texture;
        if (m_SkinTexture is null) Log.Error("Skin is null");
        LoadFirstHand();
        GameController.Entity.ShowPlayer(data);
    }

    public virtual void LoadFirstHand()
    {
        string name = m_GameBase?.GameMode == GameMode.RocketMode ? BattleAssets.RocketHand : BattleAssets.GunnerHand;
        int generation = m_LoadGeneration;
        LoadAsset(AssetUtility.GetPlayerHandPath(name), asset => OnHandLoaded(generation, asset), error =>
        {
            Log.Debug("加载失败");
            Fail($"the first-person hand '{name}' ({error})");
        });
    }

    private void OnHandLoaded(int generation, object asset)
    {
        if (generation != m_LoadGeneration || asset is not GameObject template || m_ActorData is not { } data) return;
        Transform? parent = GameController.CameraMgr?.m_SceneCamera.GetCameraAngleTrans();
        GameObject instance = Object.Instantiate(template, parent, false);
        // Without the component the instance is destroyed and the failure reported, and the hand's
        // load event is not sent with true.
        if (instance.GetComponent<ProtagonistHand>() is not { } hand)
        {
            Log.Error("LoadActorHandSuccess");
            Object.Destroy(instance);
            Fail("the first-person hand has no hand component");
            return;
        }
        // Stays hidden until a ShowHandCameraEventArgs asks for it.
        instance.SetActive(false);
        ResetLocal(instance.Transform);
        ApplySkin(hand.SkinMeshRenderer);
        ApplySkin(hand.MeshRenderer);
        // Sent without waiting for the gun, so the hand can count as loaded while it is still
        // empty.
        BattleEvents.Fire(BattleResLoadEventArgs.Create(ActorHandLoadRes, true));
        m_PlayerHandEnity = hand;
        data.CurPlayerHand = hand;
        // In rocket mode the hand moves from the camera's angle transform to its first rocket
        // point; if the camera has no such point, it stays where it is.
        if (m_GameBase?.GameMode == GameMode.RocketMode && GameController.CameraMgr?.m_SceneCamera.CameraEntity?.FirstRocketPoint_Obj is { } rocketPoint)
        {
            instance.Transform.SetParent(rocketPoint.Transform, false);
            ResetLocal(instance.Transform);
        }
        // The gun was shown first. In the opposite order OnShowEntitySuccess makes the copy.
        if (m_HandGunEntiy is { } gun) CreatFirstHandGun(gun);
    }

    /// <summary>The entity manager showed an entity: the character (then the battle can start) or its gun (then the hand gun is made).</summary>
    public virtual void OnShowEntitySuccess(object? sender, GameEventArgs e)
    {
        if (e is not ShowEntitySuccessEventArgs { Entity.Logic: { } logic }) return;
        // The event covers other entities too, so the character is recognised by holding the very
        // data object given to Enter, not by its type alone.
        if (logic is ProtagonistEntityBase player && ReferenceEquals(player.ActorData, m_ActorData))
        {
            m_PlayerEnity = player;
            GameController.CameraMgr?.m_SceneCamera.SetGamerTransform(player.CachedTransform, m_ActorData?.GetCurGamerConcealLocation());
            foreach (SkinnedMeshRenderer renderer in player.SkinMeshArray) ApplySkin(renderer);
            BattleEvents.Fire(BattleResLoadEventArgs.Create(ActorLoadRes, true));
            return;
        }
        // The gun is matched by its weapon data in the same way. Sniper mode is left out, so its
        // hand gets no gun copy.
        if (logic is ArmsEnity gun && ReferenceEquals(gun.WeaponData, m_ActorData?.Weapon_Oracle) && m_GameBase?.GameMode != GameMode.SniperMode)
        {
            m_HandGunEntiy = gun;
            if (m_PlayerHandEnity is not null) CreatFirstHandGun(gun);
        }
    }

    public virtual void OnShowEntityFailure(object? sender, GameEventArgs e)
    {
        // Only a failure that carries this battle's player data counts as the character failing;
        // others are ignored here.
        if (e is not ShowEntityFailureEventArgs failure || failure.UserData is not ActorEntityData data || !ReferenceEquals(data, m_ActorData)) return;
        Log.Debug("ActorLoadControl 219 :  ShowPlayEntity Failure");
        Fail($"the player character '{failure.EntityAssetName}' ({failure.ErrorMessage})");
    }

    /// <summary>A copy of the shown gun goes into the hand; the shown gun shows its muzzle flash.</summary>
    private void CreatFirstHandGun(ArmsEnity gun)
    {
        if (m_PlayerHandEnity is not { } hand || m_FirstHandGun is not null || gun.WeaponData is not { } weapon) return;
        GameObject copy = Object.Instantiate(gun.GameObject);
        var handGun = new HandGunCopy();
        handGun.Bind(copy, weapon);
        m_FirstHandGun = handGun;
        hand.FirstHandGunEnity = handGun;
        hand.SetUpFirstHandGun(weapon);
        gun.ShowToMuzzleFire();
        // The rocket in the hand needs both the mesh and the material from the copy; if either is
        // missing, the whole step is skipped.
        if (m_GameBase?.GameMode == GameMode.RocketMode && handGun.MeshFilterBullet is { SharedMesh: { } mesh } filter
            && filter.GameObject.GetComponent<MeshRenderer>()?.SharedMaterial is { } material)
        {
            hand.SetUpRocketBullet(gun.RocketFirstBulletIndex, mesh, material);
            if (hand.RocketReloadBulletObj is { } spare) spare.Transform.LocalPosition = FarAway.Position;
        }
    }

    private void OnKillTimeLoaded(int generation, object asset)
    {
        // The instance is left inactive, and EnableToKillTimeFunc switches it on when needed.
        if (generation != m_LoadGeneration || asset is not GameObject template) return;
        BattleEvents.Fire(BattleResLoadEventArgs.Create(KillTimeLoadRes, true));
        GameObject instance = Object.Instantiate(template, GameController.CameraMgr?.KillTimeParent, false);
        m_KillTimeObject = instance;
        m_KillTimeGFGun = instance.GetComponent<WonderfulMomentBase>();
        instance.SetActive(false);
        int[] color = m_SceneData?.CurDRScene?.GFKillTimeBulletColor.ToArray() ?? Array.Empty<int>();
        // Without three colour numbers the bullet keeps the colour of its material.
        if (m_KillTimeGFGun is null || color.Length < 3) return;
        var emission = new Color(color[0] / 255f, color[1] / 255f, color[2] / 255f, 0f);
        foreach (Renderer? renderer in m_KillTimeGFGun.Bullet_MeshRender) renderer?.SharedMaterial?.SetColor("_ColorEmission", emission);
    }

    private void OnShowHandCamera(object? sender, GameEventArgs e)
    {
        // Acts only when the state really changes. A request that comes before the hand is loaded
        // is not remembered.
        if (e is ShowHandCameraEventArgs args && m_PlayerHandEnity is { } hand && hand.GameObject.ActiveSelf != args.IsShow) hand.GameObject.SetActive(args.IsShow);
    }

    private void ApplySkin(Renderer? renderer)
    {
        if (renderer?.SharedMaterial is not { } material) return;
        // The renderer gets its own copy, because writing texture and tint to the shared material
        // would change everything else that uses it. Without a loaded texture the copy keeps the
        // one it had.
        var own = new Material(material);
        if (m_SkinTexture is { } texture) own.SetTexture(Material.MainTextureProperty, texture);
        own.SetColor(Material.ColorProperty, m_SkinColor);
        renderer.SharedMaterial = own;
    }

    private static void ResetLocal(Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    private void Fail(string what) => m_GameBase?.ProcedureBattle?.ReportLoadFailure(what);

    /// <summary>
    /// Loads for this battle: the asset is kept for <see cref="Recycle"/>, or unloaded at once when it arrives after
    /// the battle it was asked for was left.
    /// </summary>
    private void LoadAsset(string path, Action<object> loaded, Action<string> failed)
    {
        // Here the failure callback runs before LoadAsset returns, so callers must have set up
        // whatever it reads beforehand.
        if (GameController.Resource is not { } resources)
        {
            failed("no resources");
            return;
        }
        int generation = m_LoadGeneration;
        resources.LoadAsset(path, 90, new LoadAssetCallbacks((_, asset, _, _) =>
        {
            if (generation != m_LoadGeneration)
            {
                resources.UnloadAsset(asset);
                return;
            }
            // Recorded before the callback runs, so an asset the callback turns down, such as one
            // of the wrong type, is still unloaded by Recycle.
            m_LoadedAssets.Add(asset);
            loaded(asset);
        }, (_, error, _) => failed(error)));
    }

    private void Subscribe(bool on)
    {
        // Built once and kept, so that unsubscribing uses the same handlers that were subscribed.
        m_Handlers ??= new EventHandlerSet((ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess),
            (ShowEntityFailureEventArgs.EventId, OnShowEntityFailure), (ShowHandCameraEventArgs.EventId, OnShowHandCamera));
        m_Handlers.Subscribe(on);
    }
}
