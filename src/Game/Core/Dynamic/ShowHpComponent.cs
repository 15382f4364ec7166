using Platform.Framework.Logging;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The world-anchored HUD widgets (hit-point bars, damage numbers, warnings, tips, markers, pointers), registered
/// as GameController.ShowHp. Owns nine widget pools, keeps the widgets in use under the world transform they
/// belong to, and projects them onto the HUD every frame after all other per-frame work. A widget whose owner
/// is destroyed or hidden goes back to its pool; a point behind the battle camera is not shown.
/// </summary>
public sealed partial class ShowHpComponent : MonoBehaviour
{
    public const int HudSortingOrder = -1;

    public ShowHpAnimation? m_HpAnimComponent;
    public ShowHpSliderComponent? m_SliderComponent;
    public ShowHpSliderComponent? m_PlayerSliderComponent;
    public ShowHurtWarnComponent? m_WarnningComponent;
    public MosterBossWeaknessUI? m_WeakComponent;
    public HpComponentEnity? m_BossNoBodyTipsComponent;
    public MissileTipMono? m_MissileBulletTipsComponent;
    public UIPointEntity? m_UIPointComponent;
    public HurtTipCpm? m_HurtTipsComponent;

    public RectTransform? m_ShowHpInstanceRoot;
    public Canvas? m_CachedCanvas;
    public int m_InstancePoolCapacity = 16;

    private HudWidgetPool<ShowHpAnimation>? m_HpAnimPool;
    private HudKeyedWidgets<ShowHpSliderComponent>? m_EnemyHpSliderDicts;
    private HudWidgetPool<ShowHpSliderComponent>? m_PlayerSliderPool;
    private ShowHpSliderComponent? m_PlayerHpSlider;
    private HudKeyedWidgets<ShowHurtWarnComponent>? m_EnemyHurtWarning;
    private HudKeyedWidgets<MosterBossWeaknessUI>? m_WeakDic;
    private HudKeyedWidgets<HpComponentEnity>? m_BossNoBodyTipsDic;
    private HudKeyedWidgets<MissileTipMono>? m_MissileBulletTipsDictory;
    private HudKeyedWidgets<UIPointEntity>? m_MonsterUIpointDicts;
    private HudWidgetPool<HurtTipCpm>? m_HurtTipsPool;

    /// <summary>Finds the main battle camera; nothing is projected while it gives none.</summary>
    internal Func<Camera?> MainCameraSource { get; set; } = DefaultMainCamera;

    /// <summary>True while the camera path is armed or flying: the off-screen pointers are not refreshed then.</summary>
    internal Func<bool> IsCameraPathActive { get; set; } = DefaultCameraPathActive;

    internal bool IsReady => m_HpAnimPool is not null;

    public Camera? MainCamera
    {
        get
        {
            Camera? camera = MainCameraSource();
            return camera ? camera : null;
        }
    }

    protected override void Start() => EnsurePools();

    /// <summary>Creates the root, the canvas and the nine pools once; every operation makes sure of it first.</summary>
    internal void EnsurePools()
    {
        if (IsReady) return;
        if (GameController.ObjectPool is null) return;

        if (m_CachedCanvas is null || m_ShowHpInstanceRoot is null) BuildHudCanvas();
        RectTransform root = m_ShowHpInstanceRoot!;
        if (m_HpAnimComponent is null) UseTemplates(HudWidgetTemplates.Build(Transform));

        var pools = GameController.ObjectPool;
        int capacity = m_InstancePoolCapacity;
        m_HpAnimPool = new HudWidgetPool<ShowHpAnimation>(pools, "ShowHpAnim", m_HpAnimComponent!, root, capacity);
        m_EnemyHpSliderDicts = new(new HudWidgetPool<ShowHpSliderComponent>(pools, "ShowHpSlider", m_SliderComponent!, root, capacity), bar => bar.ResetBar());
        m_PlayerSliderPool = new HudWidgetPool<ShowHpSliderComponent>(pools, "ShowPlayerHpSlider", m_PlayerSliderComponent!, root, capacity);
        m_EnemyHurtWarning = new(new HudWidgetPool<ShowHurtWarnComponent>(pools, "WarningTips", m_WarnningComponent!, root, capacity), warning => warning.ResetWarning());
        m_WeakDic = new(new HudWidgetPool<MosterBossWeaknessUI>(pools, "WeakObject", m_WeakComponent!, root, capacity), marker => marker.ResetMarker());
        m_BossNoBodyTipsDic = new(new HudWidgetPool<HpComponentEnity>(pools, "BossNobodyTips", m_BossNoBodyTipsComponent!, root, capacity), tip => tip.MoveFarAway());
        m_MissileBulletTipsDictory = new(new HudWidgetPool<MissileTipMono>(pools, "MisssBullet", m_MissileBulletTipsComponent!, root, capacity), tip => tip.ResetTip());
        m_MonsterUIpointDicts = new(new HudWidgetPool<UIPointEntity>(pools, "UIPoint", m_UIPointComponent!, root, capacity), pointer => pointer.ResetPointer());
        m_HurtTipsPool = new HudWidgetPool<HurtTipCpm>(pools, "HurtTips", m_HurtTipsComponent!, root, capacity);
    }

    private void UseTemplates(HudWidgetTemplates templates)
    {
        m_HpAnimComponent = templates.HpAnim;
        m_SliderComponent = templates.EnemySlider;
        m_PlayerSliderComponent = templates.PlayerSlider;
        m_WarnningComponent = templates.Warning;
        m_WeakComponent = templates.Weak;
        m_BossNoBodyTipsComponent = templates.BossNoBodyTips;
        m_MissileBulletTipsComponent = templates.MissileTips;
        m_UIPointComponent = templates.UIPoint;
        m_HurtTipsComponent = templates.HurtTips;
    }

    // The HUD gets a canvas of its own under every screen, so the battle display and pop-ups draw over it.
    private void BuildHudCanvas()
    {
        var canvasObject = new GameObject("HudCanvas");
        RectTransform canvasRect = canvasObject.AddComponent<RectTransform>();
        canvasRect.SetParent(Transform, false);
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = HudSortingOrder;
        CanvasScaler scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ScreenLayout.ReferenceResolution;
        scaler.MatchWidthOrHeight = ScreenLayout.MatchWidthOrHeight(scaler.ReferenceResolution, UISystem.ScreenSize);
        m_CachedCanvas = canvas;
        m_ShowHpInstanceRoot = UIBuild.Stretch("ShowHpInstanceRoot", canvasRect);
    }

    private Camera? CanvasCamera =>
        m_CachedCanvas is { EffectiveRenderMode: not RenderMode.ScreenSpaceOverlay } ? m_CachedCanvas.WorldCamera : null;

    /// <summary>The HUD-root point of a world position seen by the battle camera; false when not shown.</summary>
    internal bool TryProject(Vector3 worldPosition, out Vector2 point)
    {
        Camera? camera = MainCamera;
        if (camera is null || m_ShowHpInstanceRoot is null)
        {
            point = Vector2.Zero;
            return false;
        }
        return HudProjection.TryProject(camera, worldPosition, m_ShowHpInstanceRoot, CanvasCamera, out point);
    }

    /// <summary>Puts a widget at the projected point of its owner, or parks it while the point is behind the camera.</summary>
    private void ProjectAt(HpComponentEnity widget, Transform owner)
    {
        if (TryProject(owner.Position, out Vector2 point)) widget.PlaceAt(point);
        else widget.MoveFarAway();
    }

    protected override void LateUpdate()
    {
        if (!IsReady) return;
        try
        {
            ShowOnlyWithTheBattleCamera();
            ProjectAll();
        }
        catch (Exception exception)
        {
            Log.Error("[ShowHp] HUD projection failed: {0}", exception);
        }
    }

    /// <summary>
    /// Every widget here stands at a point the battle camera projects, so the canvas is off while that camera is (the
    /// kill shot's ride through the gun camera, the menu): bars and warnings would hang over a view they do not belong to.
    /// </summary>
    private void ShowOnlyWithTheBattleCamera()
    {
        if (m_CachedCanvas is null) return;
        bool shown = MainCamera is { } camera && camera.GameObject.ActiveInHierarchy;
        if (m_CachedCanvas.GameObject.ActiveSelf != shown) m_CachedCanvas.GameObject.SetActive(shown);
    }

    // Made once: a method group passed as a delegate would allocate every frame.
    private Action<Transform, HpComponentEnity>? m_ProjectWidget;
    private Action<Transform, ShowHurtWarnComponent>? m_ProjectWarning;
    private Action<Transform, UIPointEntity>? m_RefreshPointer;

    private void ProjectAll()
    {
        m_ProjectWidget ??= ProjectWidget;
        m_ProjectWarning ??= ProjectWarning;
        m_RefreshPointer ??= RefreshPointer;
        Camera? camera = MainCamera;
        bool project = camera is not null;
        m_EnemyHpSliderDicts!.Refresh(project ? m_ProjectWidget : null);
        ProjectPlayerBar(camera);
        m_EnemyHurtWarning!.Refresh(project ? m_ProjectWarning : null);
        m_WeakDic!.Refresh(project ? m_ProjectWidget : null);
        m_BossNoBodyTipsDic!.Refresh(project ? m_ProjectWidget : null);
        m_MissileBulletTipsDictory!.Refresh(null);
        m_MonsterUIpointDicts!.Refresh(project && !IsCameraPathActive() && m_CachedCanvas is not null ? m_RefreshPointer : null);
    }

    private void ProjectWidget(Transform owner, HpComponentEnity widget) => ProjectAt(widget, owner);

    private void ProjectWarning(Transform owner, ShowHurtWarnComponent warning)
    {
        if (!TryProject(owner.Position, out Vector2 point))
        {
            warning.MoveFarAway();
            return;
        }
        warning.PlaceAt(point);
        warning.PointToward(point);
    }

    private void RefreshPointer(Transform owner, UIPointEntity pointer)
    {
        Camera camera = MainCamera!;
        pointer.Refresh(HudProjection.DirectionTo(camera, owner.Position + Vector3.Forward, m_ShowHpInstanceRoot!, CanvasCamera));
    }

    // Without a loaded battle rig there is no camera to project with.
    private static Camera? DefaultMainCamera() => GameController.CameraMgr?.m_SceneCamera.MainCamera;

    private static bool DefaultCameraPathActive() =>
        GameController.CameraMgr?.m_SceneCamera is { } camera && (camera.IsReadyDoPathAnim() || camera.IsPlayDoPathMoveAnim());
}
