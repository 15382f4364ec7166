using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// A role's model in the role showcase, turned by the player's finger: it walks in (the attribute board slides in a
/// second later and the finger may turn it after 2.5 s), wears the role's skin and holds the gun equipped for its
/// class. Models of one class share one entity asset; the role's own figure is built into it when a role is shown.
/// The level box's reveal uses it as well.
/// </summary>
public sealed class ActorShowGFEnity : Entity
{
    public const string ShowBool = "ActorDoShow";
    public const float BoardInDelay = 1f;

    /// <summary>Where the model stands in the shop, added to the showcase's origin.</summary>
    public static readonly Vector3 ShopOffset = new(0f, 0f, 0f);

    public ActorShowActorEntityData? ActorEntityData;
    public Animator? anim_Role;
    public AutoDragSpin? meshRotate_Role;
    public Renderer[] skinMesh_Role = Array.Empty<Renderer>();
    public Transform? trans_Role;
    public float role_cancalRootMotion = 2.5f;
    public Transform? trans_cameraPos;
    public float m_initRotateRole;
    public float m_unlockRotateRole = 20f;
    public Transform? trans_rotate;
    public Timer? Timer_anim;
    public Timer? Timer_root;
    public Transform? trans_unlockRoleEffectPos;
    public Vector3 initTransOffset = ShopOffset;
    public Vector3 unlockTransOffset = new(2000f, 2000f, 2000f);

    private bool m_isAnimEnd;
    private int m_FigureRoleId = -1;
    private Transform? m_Figure;

    /// <summary>The intro is over: a drag turns the model.</summary>
    public bool IsAnimEnd => m_isAnimEnd;

    public int RoleId => ActorEntityData?.ActorId ?? -1;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        trans_rotate = root.FindDeep(RoleShowcaseNames.Rotate);
        meshRotate_Role = trans_rotate?.GameObject.GetComponent<AutoDragSpin>();
        trans_cameraPos = root.FindDeep(RoleShowcaseNames.CameraPose);
        trans_unlockRoleEffectPos = root.FindDeep(RoleShowcaseNames.UnlockEffectPoint);
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        ActorEntityData = userData as ActorShowActorEntityData;
        if (ActorEntityData?.DRPlayer is { } row) DressFigure(row);
        SetRoleTransOrigin(false);
        if (ActorEntityData?.IsUnlocking == true) UnlockRole();
        else ResetOriginRole();
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        RoleExit();
    }

    /// <summary>In the shop (around the showcase's origin) or at the level box's reveal point; facing the camera at 1.2 scale.</summary>
    public void SetRoleTransOrigin(bool isUnlock)
    {
        Transform t = CachedTransform;
        t.Position = isUnlock ? unlockTransOffset : initTransOffset + ShowActorGFScene.ShowcaseOrigin;
        t.EulerAngles = new Vector3(0f, 180f, 0f);
        t.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
    }

    /// <summary>The intro: walks in, the board slides in after a second, the finger may turn it after 2.5 s.</summary>
    public void ResetOriginRole()
    {
        ResetTrans();
        GameController.Event.Fire(this, ActorShopViewAttrPanelAnimEventArgs.Create(false));
        ResetTimer();
    }

    public void RoleEnter() => ResetOriginRole();

    public void RoleExit()
    {
        CancelTimers();
        ResetAnimatorTransform();
        SetRoleAnimIsWalk(false);
    }

    /// <summary>The reveal pose at once: no intro, turned to the reveal's yaw.</summary>
    public void UnlockRole()
    {
        CancelTimers();
        SetYaw(m_unlockRotateRole);
        if (anim_Role is not null && anim_Role.GameObject.ActiveInHierarchy) SetRoleAnimIsWalk(false);
        ResetAnimatorTransform();
        if (anim_Role is not null) anim_Role.ApplyRootMotion = false;
        m_isAnimEnd = true;
    }

    public void CloseUnlockRole()
    {
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        ResetOriginRole();
    }

    public void OnDragRole()
    {
        if (m_isAnimEnd) meshRotate_Role?.OnDrageCallback();
    }

    public void ExitDragRole() => meshRotate_Role?.ExitDrageCallback();

    public void SetRoleAnimIsWalk(bool isWalk)
    {
        if (anim_Role is not null && anim_Role.HasParameter(ShowBool)) anim_Role.SetBool(ShowBool, isWalk);
    }

    /// <summary>Puts <paramref name="gunTrans"/> in the role's hand with the gun row's showcase pose.</summary>
    public void SetRoleGun(Transform gunTrans, GunData data)
    {
        ArgumentNullException.ThrowIfNull(gunTrans);
        ArgumentNullException.ThrowIfNull(data);
        if (trans_Role is not null) gunTrans.SetParent(trans_Role, false);
        DRGun? row = data.DRGun;
        gunTrans.LocalPosition = ToVector(row?.GFAShopGunInitPos);
        gunTrans.LocalEulerAngles = ToVector(row?.GFAShopGunInitRot);
        float scale = row?.GFAShopGunInitScale is > 0f and var s ? s : 1f;
        gunTrans.LocalScale = new Vector3(scale, scale, scale);
        gunTrans.GameObject.SetActive(true);
    }

    /// <summary>Lays the role's skin over the uniform (its own copy of each material, so no other model changes).</summary>
    public void SetRoleSkin(Texture? texture)
    {
        foreach (Renderer renderer in skinMesh_Role)
        {
            if (renderer.SharedMaterial is not { } material) continue;
            var own = new Material(material);
            own.SetTexture(Material.MainTextureProperty, texture);
            renderer.SharedMaterial = own;
        }
    }

    private void ResetTrans()
    {
        SetYaw(m_initRotateRole);
        ResetAnimatorTransform();
        SetRoleAnimIsWalk(true);
        m_isAnimEnd = false;
        if (anim_Role is not null) anim_Role.ApplyRootMotion = true;
    }

    private void ResetTimer()
    {
        CancelTimers();
        Timer_anim = TimerService.Default.Register(BoardInDelay, () =>
        {
            GameController.Event.Fire(this, ActorShopViewAttrPanelAnimEventArgs.Create(true));
            SetRoleAnimIsWalk(false);
        }, owner: this);
        Timer_root = TimerService.Default.Register(role_cancalRootMotion, () =>
        {
            m_isAnimEnd = true;
            if (anim_Role is not null) anim_Role.ApplyRootMotion = false;
        }, owner: this);
    }

    private void CancelTimers()
    {
        GameExtensions.CancelAndCallBack(Timer_anim);
        GameExtensions.CancelAndCallBack(Timer_root);
        Timer_anim = null;
        Timer_root = null;
    }

    private void ResetAnimatorTransform()
    {
        if (anim_Role is null) return;
        Transform t = anim_Role.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    private void SetYaw(float yaw)
    {
        if (trans_rotate is not null) trans_rotate.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    // The shared class model gets the shown role's figure, built once per role and instance.
    private void DressFigure(DRPlayerConfig row)
    {
        if (m_FigureRoleId == row.Id && m_Figure is not null && !m_Figure.IsDestroyed) return;
        if (trans_rotate is null) return;
        if (m_Figure is not null && !m_Figure.IsDestroyed)
        {
            // A gun held by the old figure belongs to the page, not to the figure.
            if (trans_Role is not null)
            {
                for (int i = trans_Role.ChildCount - 1; i >= 0; i--) trans_Role.GetChild(i).SetParent(trans_rotate, false);
            }

            Platform.Engine.Object.Destroy(m_Figure.GameObject);
        }

        RoleShowcaseFigure figure = RoleShowcaseFigure.Build(row);
        m_Figure = figure.Root.Transform;
        m_Figure.SetParent(trans_rotate, false);
        m_Figure.LocalPosition = Vector3.Zero;
        m_Figure.LocalRotation = Quaternion.Identity;
        anim_Role = figure.Animator;
        skinMesh_Role = figure.UniformRenderers;
        trans_Role = figure.GunMount;
        m_FigureRoleId = row.Id;
    }

    private static Vector3 ToVector(IReadOnlyList<float>? values) =>
        values is { Count: >= 3 } ? new Vector3(values[0], values[1], values[2]) : Vector3.Zero;
}
