using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>A pooled hit particle (impact on wood, stone or iron, or blood); parks itself after its hide time.</summary>
public sealed class HitEffectMono : MonoBehaviour
{
    public ParticleSystem? cur_Particle;
    public float DestoryTime_Value = 1f;
    public HitEffectEnumType CurHitEffectType;
    [NotCopied] public Timer? m_RecycleTimer;

    protected override void Awake() => cur_Particle ??= GetComponent<ParticleSystem>();

    /// <summary>Starts the parking timer: after the hide time (game time) the effect moves far away.</summary>
    public void Initialization()
    {
        m_RecycleTimer?.Cancel();
        m_RecycleTimer = Timer.Register(DestoryTime_Value, () => Transform.LocalPosition = UIExtension.FarAwayPosition, owner: this);
    }

    /// <summary>Places the effect at a hit, its forward axis along the hit normal, and plays it.</summary>
    public void PlayAt(Vector3 point, Vector3 normal)
    {
        Transform.Position = point;
        if (normal != Vector3.Zero) Transform.Forward = normal;
        cur_Particle?.Play();
    }

    protected override void OnDisable() => CancelTimer();

    protected override void OnDestroy() => CancelTimer();

    private void CancelTimer()
    {
        m_RecycleTimer?.Cancel();
        m_RecycleTimer = null;
    }
}
