using Platform.Engine;

namespace Korvane;

/// <summary>
/// Effects that happen many times a second, made once and reused in rings: impacts on wood, stone and iron,
/// blood, the bullet holes of a level and the one ground marker of a coming grenade or missile. Registered as
/// GameController.AltofrequencyPool. A ring never runs dry: asking past its end takes its oldest member again.
/// The rings are filled when a level loads (its bullet holes are made) or at the first ask, not at the game's start.
/// </summary>
public sealed class AltofrequencyPool : MonoBehaviour
{
    public Transform? m_AltofrequencyInstanceRoot;
    public HitEffectMono? m_HitWoodComponent;
    public HitEffectMono? m_HitStoneComponent;
    public HitEffectMono? m_HitIronComponent;
    public int m_InitHitCount = 3;
    public HitEffectMono? m_HitBloodParComponent;
    public int m_InitHitBloodCount = 1;
    public EinschussMono? m_BulletHoleComponent;
    public int m_InitBulletHoleCount = 5;
    public MineWarnMono? m_MineWarningComponent;

    private readonly Dictionary<HitObstacleType, HitEffectMono> m_Sources = new();
    private readonly Dictionary<HitObstacleType, List<HitEffectMono>> hitParListDic = new();
    private int m_EffIndex;
    private readonly List<HitEffectMono> m_HitBloodList = new();
    private int m_EffHitBloodIndex;
    private readonly List<EinschussMono> m_BulletHoleList = new();
    private int m_CurId;
    private MineWarnMono? m_MineWarning;
    private bool m_Filled;

    public IReadOnlyList<EinschussMono> BulletHoles => m_BulletHoleList;

    public MineWarnMono? MineWarning
    {
        get
        {
            EnsureFilled();
            return m_MineWarning;
        }
    }

    public IReadOnlyList<HitEffectMono> HitRing(HitObstacleType material)
    {
        EnsureFilled();
        return hitParListDic.TryGetValue(material, out List<HitEffectMono>? ring) ? ring : Array.Empty<HitEffectMono>();
    }

    /// <summary>Makes the templates (when none are set) and fills the rings, once.</summary>
    internal void EnsureFilled()
    {
        if (m_Filled) return;
        m_Filled = true;
        m_AltofrequencyInstanceRoot ??= ModelParts.Node(Transform, "AltofrequencyInstanceRoot", Vector3.Zero);
        if (m_HitWoodComponent is null) BuildTemplates();

        m_EffIndex = 0;
        FillImpactRing(HitObstacleType.WoodTypeObs, m_HitWoodComponent);
        FillImpactRing(HitObstacleType.StoneTypeObs, m_HitStoneComponent);
        FillImpactRing(HitObstacleType.IronTypeObs, m_HitIronComponent);

        while (m_HitBloodParComponent is not null && m_HitBloodList.Count < m_InitHitBloodCount)
        {
            HitEffectMono blood = MakeUnderRoot(m_HitBloodParComponent);
            blood.Transform.LocalPosition = UIExtension.FarAwayPosition;
            m_HitBloodList.Add(blood);
        }

        if (m_MineWarningComponent is not null)
        {
            m_MineWarning = MakeUnderRoot(m_MineWarningComponent);
            m_MineWarning.Transform.LocalPosition = UIExtension.FarAwayPosition;
        }
    }

    // Templates wait under an inactive holder, so they are neither drawn nor updated.
    private void BuildTemplates()
    {
        Transform holder = ModelParts.Node(Transform, "EffectTemplates", Vector3.Zero);
        holder.GameObject.SetActive(false);
        m_HitWoodComponent = Keep(EffectPoolTemplates.Impact(HitObstacleType.WoodTypeObs), holder);
        m_HitStoneComponent = Keep(EffectPoolTemplates.Impact(HitObstacleType.StoneTypeObs), holder);
        m_HitIronComponent = Keep(EffectPoolTemplates.Impact(HitObstacleType.IronTypeObs), holder);
        m_HitBloodParComponent ??= Keep(EffectPoolTemplates.Blood(), holder);
        m_BulletHoleComponent ??= Keep(EffectPoolTemplates.BulletHole(), holder);
        m_MineWarningComponent ??= Keep(EffectPoolTemplates.MineWarning(), holder);
    }

    private static T Keep<T>(T template, Transform holder) where T : Component
    {
        template.Transform.SetParent(holder, false);
        return template;
    }

    private T MakeUnderRoot<T>(T template) where T : Component
    {
        T copy = Platform.Engine.Object.Instantiate(template, m_AltofrequencyInstanceRoot);
        copy.GameObject.SetActive(true);
        return copy;
    }

    private void FillImpactRing(HitObstacleType material, HitEffectMono? template)
    {
        if (template is null || m_Sources.ContainsKey(material)) return;
        HitEffectMono source = MakeUnderRoot(template);
        source.DestoryTime_Value = 0.2f;
        m_Sources[material] = source;
        var ring = new List<HitEffectMono> { source };
        while (ring.Count < m_InitHitCount) ring.Add(MakeUnderRoot(source));
        hitParListDic[material] = ring;
    }

    /// <summary>The next impact effect of the material, active; none for a material without a ring.</summary>
    public HitEffectMono? GetHitEffect(HitObstacleType hitObsType)
    {
        EnsureFilled();
        if (!hitParListDic.TryGetValue(hitObsType, out List<HitEffectMono>? ring) || ring.Count == 0) return null;
        // One index steps through all three rings: it advances before the lookup.
        m_EffIndex++;
        if (m_EffIndex >= ring.Count) m_EffIndex = 0;
        HitEffectMono effect = ring[m_EffIndex];
        if (!effect) return null;
        if (!effect.GameObject.ActiveSelf) effect.GameObject.SetActive(true);
        return effect;
    }

    /// <summary>The next blood effect, at its local origin, its parking timer started, playing; the caller places it.</summary>
    public ParticleSystem? GetHitBloodPar()
    {
        EnsureFilled();
        if (m_HitBloodList.Count == 0) return null;
        if (m_EffHitBloodIndex >= m_HitBloodList.Count) m_EffHitBloodIndex = 0;
        HitEffectMono blood = m_HitBloodList[m_EffHitBloodIndex];
        m_EffHitBloodIndex = (m_EffHitBloodIndex + 1) % m_HitBloodList.Count;
        if (!blood) return null;
        blood.Transform.LocalPosition = Vector3.Zero;
        blood.Initialization();
        blood.cur_Particle?.Play();
        return blood.cur_Particle;
    }

    /// <summary>Makes the level's bullet holes.</summary>
    public void InitBulletHole()
    {
        EnsureFilled();
        if (m_BulletHoleComponent is null) return;
        for (int i = 0; i < m_InitBulletHoleCount; i++)
        {
            EinschussMono hole = MakeUnderRoot(m_BulletHoleComponent);
            hole.OwnerPool = this;
            hole.Transform.LocalPosition = UIExtension.FarAwayPosition;
            m_BulletHoleList.Add(hole);
        }
    }

    /// <summary>Places the next hole at the hit point on the hit collider, facing the player horizontally.</summary>
    public void GetBulletHole(Vector3 pos, Transform parent, Vector3 playerPos)
    {
        if (m_BulletHoleList.Count == 0) return;
        if (m_CurId >= m_BulletHoleList.Count) m_CurId = 0;
        EinschussMono hole = m_BulletHoleList[m_CurId];
        m_CurId = (m_CurId + 1) % m_BulletHoleList.Count;
        if (!hole) return;
        hole.Transform.Position = pos;
        hole.Transform.SetParent(parent ? parent : m_AltofrequencyInstanceRoot, worldPositionStays: true);
        hole.Transform.LocalScale = Vector3.One;
        hole.Transform.LookAt(new Vector3(playerPos.X, hole.Transform.Position.Y, playerPos.Z));
        hole.UseToEinschussFunc();
    }

    /// <summary>A hole destroyed with the object it sticks to leaves the ring.</summary>
    public void RecycleBulletHole(EinschussMono bulletHole)
    {
        if (!m_BulletHoleList.Remove(bulletHole)) return;
        m_CurId = 0;
    }

    /// <summary>Destroys every bullet hole of the level.</summary>
    public void ClearBulletHole()
    {
        for (int i = m_BulletHoleList.Count - 1; i >= 0; i--)
        {
            EinschussMono hole = m_BulletHoleList[i];
            m_BulletHoleList.RemoveAt(i);
            if (!hole) continue;
            hole.OwnerPool = null;
            Platform.Engine.Object.Destroy(hole.GameObject);
        }
        m_BulletHoleList.Clear();
        m_CurId = 0;
    }

    /// <summary>Marks the ground at the cover's horizontal position, 0.1 above the player.</summary>
    public void ShowBombWarnning(GamerConcealLocation curHidePoint, Vector3 playerEnityPos)
    {
        EnsureFilled();
        if (m_MineWarning is null || !curHidePoint) return;
        Vector3 cover = curHidePoint.Transform.Position;
        m_MineWarning.Transform.Position = new Vector3(cover.X, playerEnityPos.Y + 0.1f, cover.Z);
        m_MineWarning.Transform.LocalRotation = Quaternion.Identity;
        m_MineWarning.ShowRippleAnimation();
    }

    public void HideBombWarnning()
    {
        if (m_MineWarning is null || !m_MineWarning) return;
        m_MineWarning.Transform.LocalPosition = UIExtension.FarAwayPosition;
        m_MineWarning.ClearRipples();
    }
}
