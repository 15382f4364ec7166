using Platform.Engine;

namespace Korvane;

/// <summary>
/// Switches a skeleton between animation and physics. Requests are served in the late update, after the animator has
/// posed the bones: a ragdoll request makes every bone a solid, falling body; a blend request turns the bones back
/// into kinematic triggers and eases them from where they fell into the animated pose over <see cref="blendTime"/>.
/// </summary>
public abstract partial class RagdollController : MonoBehaviour
{
    /// <summary>The bones that become physical; element 0 is the root bone.</summary>
    public Transform[]? RagdollBones;

    public string activeColLayerName = "Monster";
    public float blendTime = 0.4f;
    public float hitTimeInterval = 0.25f;
    public HitIntervals hitInterval = HitIntervals.Always;
    public float m_RagdollEventTime = 6f;

    protected float m_CurrentHitTime;
    protected float m_CurrentBlendTime;
    protected BodyPartInfo[]? m_BP;
    protected Animator? m_Animator;

    // True at construction, so that the first switch-off runs.
    protected bool m_RagdollActive = true;
    protected AnimatorUpdateMode m_InitialMode;
    protected bool m_InitialRootMotion;
    protected Vector3? m_ForceVel;
    protected Vector3? m_ForceVelocityOveral;
    protected bool m_FireAnimatorBlend;
    protected bool m_FireRagdoll;
    protected bool m_FullRagdoll;
    protected bool m_GettingUp;
    protected float m_CurrentEventTime;
    protected RagdollState m_state = RagdollState.Animated;
    protected bool m_Initialized;
    protected int m_ActiveLayer;
    protected Transform? m_RootTransform;
    protected Vector3 m_AnimatedRootPosition;
    protected Quaternion[]? m_AnimatedRotations;
    protected bool m_AcceptHit = true;
    protected bool m_IgnoreHitInterval;
    protected int[]? m_HitParts;

    public VoidFunc? OnBlendEnd { get; set; }
    public VoidFunc? OnTimeEnd { get; set; }
    public VoidFunc? LastEvent { get; set; }
    public VoidFunc? OnHit { get; set; }
    public VoidFunc? OnStartTransition { get; set; }

    public RagdollState State => m_state;
    public bool Initialized => m_Initialized;
    public bool AcceptHit => m_AcceptHit;
    public bool IsGettingUp => m_GettingUp;
    public bool IsFullRagdoll => m_FullRagdoll;
    public Transform? RootTransform => m_RootTransform;

    public float RagdollEventTime
    {
        get => m_RagdollEventTime;
        set => m_RagdollEventTime = value;
    }

    /// <summary>A ragdoll request is waiting for the next late update.</summary>
    public bool GetAnimatorBlend() => m_FireRagdoll;

    public abstract int BodypartCountZQ { get; }

    public abstract bool AddBCS();

    /// <summary>
    /// Asks for the ragdoll: the bones in <paramref name="hit_parts"/> leave at <paramref name="hitForce"/>, every
    /// other bone at <paramref name="overallHitForce"/> (or with the motion the animation gave it when that is null).
    /// </summary>
    public void ActiveRagdoll(int[]? hit_parts, Vector3? hitForce, Vector3? overallHitForce, bool ignoreHitInverval)
    {
        m_CurrentEventTime = 0f;
        m_HitParts = hit_parts;
        m_ForceVel = hitForce;
        m_ForceVelocityOveral = overallHitForce;
        m_IgnoreHitInterval = ignoreHitInverval;
        m_FireRagdoll = true;
    }

    public void BlendToAnim() => m_FireAnimatorBlend = true;

    /// <summary>
    /// Puts the skeleton straight back into the animated, kinematic pose and drops any waiting request. A pooled
    /// body is hidden mid-fall or mid-blend; without this its next spawn would ease in from where the last one lay.
    /// </summary>
    public void ResetToAnimated()
    {
        m_FireRagdoll = false;
        m_FireAnimatorBlend = false;
        m_ForceVel = null;
        m_ForceVelocityOveral = null;
        m_HitParts = null;
        m_GettingUp = false;
        m_FullRagdoll = false;
        m_CurrentEventTime = 0f;
        m_CurrentBlendTime = 0f;
        if (!m_Initialized || m_BP is null) return;
        disableRagdoll();
        for (int i = 0; i < m_BP.Length; i++)
        {
            BodyPartInfo part = m_BP[i];
            part.rigidBody!.Velocity = Vector3.Zero;
            part.transform!.LocalPosition = OriginalLocalPosition(i);
            part.transform.LocalRotation = OriginalLocalRotation(i);
            part.previusPosition = part.transform.Position;
            part.customVelocity = Vector3.Zero;
        }
        if (m_Animator is not null)
        {
            m_Animator.Enabled = true;
            m_Animator.UpdateMode = m_InitialMode;
            m_Animator.ApplyRootMotion = m_InitialRootMotion;
        }
        Transform.LocalPosition = Vector3.Zero;
        m_state = RagdollState.Animated;
    }

    protected override void Start() => Init();

    public virtual void Init()
    {
    }

    /// <summary>Solid, falling bones on the active layer.</summary>
    public virtual void enableRagdoll(bool gravity)
    {
        if (m_RagdollActive || m_BP is null) return;
        foreach (BodyPartInfo part in m_BP)
        {
            part.collider!.IsTrigger = false;
            part.rigidBody!.UseGravity = gravity;
            part.rigidBody.IsKinematic = false;
            part.transform!.GameObject.Layer = m_ActiveLayer;
        }
        m_CurrentBlendTime = 0f;
        m_RagdollActive = true;
    }

    /// <summary>Kinematic trigger bones that follow the animation; layers stay as they are.</summary>
    public virtual void disableRagdoll()
    {
        if (!m_RagdollActive || m_BP is null) return;
        foreach (BodyPartInfo part in m_BP)
        {
            part.collider!.IsTrigger = true;
            part.rigidBody!.UseGravity = false;
            part.rigidBody.IsKinematic = true;
        }
        m_RagdollActive = false;
    }

    protected override void Update()
    {
        if (!m_Initialized || m_BP is null) return;
        float dt = Time.DeltaTime;
        if (!(dt > 0f)) return;
        foreach (BodyPartInfo part in m_BP)
        {
            Vector3 position = part.transform!.Position;
            part.customVelocity = (position - part.previusPosition) / dt;
            part.previusPosition = position;
        }
    }

    protected override void LateUpdate()
    {
        if (!m_Initialized) return;
        float dt = Time.DeltaTime;
        m_AcceptHit = hitInterval switch
        {
            HitIntervals.OnBlend => m_state != RagdollState.Ragdoll,
            HitIntervals.OnGettingUp => m_state is not (RagdollState.Ragdoll or RagdollState.Blend),
            HitIntervals.OnAnimated => m_state == RagdollState.Animated,
            HitIntervals.Timed => m_CurrentHitTime >= hitTimeInterval,
            _ => true,
        };
        m_CurrentHitTime += dt;

        if (m_FireRagdoll)
        {
            m_FireRagdoll = false;
            StartRagdoll();
        }
        if (m_FireAnimatorBlend)
        {
            m_FireAnimatorBlend = false;
            StartBlend();
        }

        if (m_state == RagdollState.Blend) BlendStep(dt);
        else if (m_state == RagdollState.Ragdoll) RagdollStep(dt);
    }

    private void StartRagdoll()
    {
        if (!m_AcceptHit && !m_IgnoreHitInterval) return;
        if (m_BP is null) return;
        enableRagdoll(true);
        if (m_Animator is not null) m_Animator.Enabled = false;
        m_FullRagdoll = true;
        m_CurrentEventTime = 0f;
        m_state = RagdollState.Ragdoll;

        foreach (BodyPartInfo part in m_BP) part.rigidBody!.Velocity = m_ForceVelocityOveral ?? part.customVelocity;
        if (m_HitParts is not null && m_ForceVel is { } hitVelocity)
        {
            foreach (int index in m_HitParts)
            {
                if (index >= 0 && index < m_BP.Length) m_BP[index].rigidBody!.Velocity = hitVelocity;
            }
        }

        m_ForceVel = null;
        m_ForceVelocityOveral = null;
        m_IgnoreHitInterval = false;
        m_GettingUp = true;
        m_HitParts = null;
        OnHit?.Invoke();
    }

    private void RagdollStep(float dt)
    {
        m_CurrentEventTime += dt;
        if (m_CurrentEventTime >= m_RagdollEventTime) OnTimeEnd?.Invoke();
    }

    private void StartBlend()
    {
        // Only a fallen body blends back; anything else is already animated.
        if (m_state != RagdollState.Ragdoll || m_BP is null) return;
        disableRagdoll();
        foreach (BodyPartInfo part in m_BP)
        {
            part.transitionPosition = part.transform!.Position;
            part.transitionRotation = part.transform.Rotation;
        }
        m_CurrentBlendTime = 0f;
        if (m_Animator is not null)
        {
            m_Animator.Enabled = true;
            m_Animator.UpdateMode = AnimatorUpdateMode.Normal;
        }
        m_state = RagdollState.Blend;
        if (m_GettingUp)
        {
            if (m_Animator is not null) m_Animator.ApplyRootMotion = false;
            Transform.LocalPosition = Vector3.Zero;
        }
        OnStartTransition?.Invoke();
    }

    /// <summary>Local positions the non-root bones ease back to; each kind of controller keeps its own.</summary>
    protected abstract Vector3 OriginalLocalPosition(int boneIndex);

    /// <summary>Local rotations of the bind pose, for a reset that does not wait for the animator.</summary>
    protected abstract Quaternion OriginalLocalRotation(int boneIndex);

    private void BlendStep(float dt)
    {
        BodyPartInfo[] parts = m_BP!;
        Quaternion[] animated = m_AnimatedRotations!;
        m_CurrentBlendTime += dt;
        float k = blendTime > 0f ? Mathf.Clamp01(m_CurrentBlendTime / blendTime) : 1f;

        m_AnimatedRootPosition = parts[0].transform!.Position;
        for (int i = 0; i < parts.Length; i++) animated[i] = parts[i].transform!.Rotation;

        Transform root = parts[0].transform!;
        root.Position = Vector3.Lerp(parts[0].transitionPosition, m_AnimatedRootPosition, k);
        root.Rotation = Quaternion.Slerp(parts[0].transitionRotation, animated[0], k);
        for (int i = 1; i < parts.Length; i++)
        {
            Transform bone = parts[i].transform!;
            bone.LocalPosition = Vector3.Lerp(bone.LocalPosition, OriginalLocalPosition(i), k);
            bone.Rotation = Quaternion.Slerp(parts[i].transitionRotation, animated[i], k);
        }

        if (m_CurrentBlendTime < blendTime) return;
        if (m_Animator is not null)
        {
            m_Animator.UpdateMode = m_InitialMode;
            m_Animator.ApplyRootMotion = m_InitialRootMotion;
        }
        if (m_GettingUp)
        {
            m_state = RagdollState.GettingUpAnim;
        }
        else
        {
            LastEvent?.Invoke();
            m_state = RagdollState.Animated;
        }
        OnBlendEnd?.Invoke();
    }
}
