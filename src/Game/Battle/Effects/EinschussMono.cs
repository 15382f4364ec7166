using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>A bullet hole on an enemy's shield: placed by the effect pool, parked again after a moment.</summary>
public sealed class EinschussMono : MonoBehaviour
{
    public float m_RecycleEinschussTime = 0.5f;
    [NotCopied] public Timer? m_RecycleEinschussTimer;
    public Vector3 m_FarawayEinschussPos = new(10000f, 10000f, 10000f);
    public ParticleSystem? particle_EinschussCpm;

    /// <summary>Set by the pool that made the hole, so a hole destroyed with its shield leaves the pool's ring.</summary>
    [NotCopied] public AltofrequencyPool? OwnerPool;

    public bool IsParked => Transform.LocalPosition == m_FarawayEinschussPos;

    protected override void Awake() => particle_EinschussCpm ??= GetComponent<ParticleSystem>();

    /// <summary>Shows the hole where the pool has put it: a random spin and a small random offset, then its particles.</summary>
    public void UseToEinschussFunc()
    {
        Vector3 euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, Platform.Engine.Random.Range(0, 360));
        float r = Platform.Engine.Random.Range(0f, 0.2f);
        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X + r, local.Y + r, local.Z);
        particle_EinschussCpm?.Play();
        m_RecycleEinschussTimer?.Cancel();
        m_RecycleEinschussTimer = Timer.Register(m_RecycleEinschussTime, RecycleForEinschussFunc, owner: this);
    }

    public void RecycleForEinschussFunc()
    {
        Transform.LocalPosition = m_FarawayEinschussPos;
        m_RecycleEinschussTimer?.Cancel();
        m_RecycleEinschussTimer = null;
    }

    protected override void OnDestroy()
    {
        RecycleForEinschussFunc();
        OwnerPool?.RecycleBulletHole(this);
    }
}
