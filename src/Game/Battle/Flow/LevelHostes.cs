using Platform.Engine;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// Generates a level's roster: one entry per enemy hide point of every district, with its kind, hit points in units
/// of the player's best sub-machine gun and its district.
/// </summary>
public sealed class LevelHostes
{
    public const float MaxHostesNDps = 4f;

    private int m_HostesDps;
    private readonly List<HostesConfig> m_HostesDataList = new();
    private DRLevelHp? m_dRLevelHp;
    private readonly int m_roundHostesOne = 1;
    private readonly int m_roundHostesSec = 2;
    private int m_HostesLevelId;
    private readonly float m_MaxHostesNDPS = MaxHostesNDps;

    /// <summary>The damage per second used as the hit-point unit.</summary>
    public int HostesDps => m_HostesDps;

    public void InitLevelHostes(SceneOracle sceneOracle, int level)
    {
        ArgumentNullException.ThrowIfNull(sceneOracle);
        m_HostesDataList.Clear();
        m_HostesLevelId = level;
        m_dRLevelHp = FindLevelHp(level);
        DRGun? unit = PlayerDataHelper.Instance.GamerData.GetMaxDPSByTommy();
        m_HostesDps = unit is { GFShootTime: > 0f } ? (int)((1f / unit.GFShootTime) * unit.GFAttackValue) : unit?.GFAttackValue ?? 1;

        List<SceneDistrictOracle> districts = sceneOracle.GetSceneDistrictOracleList();
        int count = districts.Count;
        for (int r = 1; r <= count; r++)
        {
            SceneDistrictOracle district = districts[r - 1];
            (float lo, float hi) = Range(r, count);
            int points = district._HostesTypeList.Count;
            for (int i = 0; i < points; i++)
            {
                int kind = (int)district._HostesTypeList[i];
                int group = i < district.HostesIdGroupList.Count ? district.HostesIdGroupList[i] : 0;
                float h = Platform.Engine.Random.Range(lo, hi);
                m_HostesDataList.Add(IsBossKind(kind)
                    ? BossEntry(kind, hi, points, r, group)
                    : NormalEntry(kind, h, r, group));
            }
        }
    }

    public List<HostesConfig> GetToHostesDatas() => m_HostesDataList;

    /// <summary>Size class of a hits-to-kill value: up to 1 is 1, up to 1.5 is 2, from 1.6 on 3, and 1 in between.</summary>
    public static int GetToHostesSize(double hitCountDps)
    {
        if (hitCountDps <= 1.0) return 1;
        if (hitCountDps <= 1.5) return 2;
        if (hitCountDps >= 1.6) return 3;
        return 1;
    }

    private (float Lo, float Hi) Range(int r, int districtCount)
    {
        DRLevelHp? row = m_dRLevelHp;
        if (row is null) return (1f, 1f);
        if (r == m_roundHostesOne && districtCount > 1) return (row.GFNDpsArea1_0, row.GFNDpsArea1_1);
        if (r == m_roundHostesOne || r == m_roundHostesSec) return (row.GFNDpsArea2_0, row.GFNDpsArea2_1);
        return (row.GFNDpsArea3_0, row.GFNDpsArea3_1);
    }

    private HostesConfig BossEntry(int kind, float hi, int pointsInDistrict, int round, int group)
    {
        int f = pointsInDistrict == 1 ? 0 : pointsInDistrict - 2;
        int hp = (int)(m_HostesDps * hi * f * 0.5f);
        float bonus = EnemyRow(kind)?.GFHealthValue ?? 0f;
        if (bonus > 0f) hp += m_HostesDps * (int)bonus;
        return new HostesConfig(kind, hp, hi, round, group) { isBossHostes_bool = true };
    }

    private HostesConfig NormalEntry(int kind, float h, int round, int group)
    {
        int id = kind * 3 - 3 + GetToHostesSize(h);
        float bonus = EnemyRow(id)?.GFHealthValue ?? 0f;
        if (bonus > 0f)
        {
            h = MathF.Min(h + bonus, m_MaxHostesNDPS);
            id = kind * 3 - 3 + GetToHostesSize(h);
        }
        return new HostesConfig(id, (int)(h * m_HostesDps), h, round, group);
    }

    /// <summary>The row of an enemy id (GFEnemyID), or null.</summary>
    private static DREnemy? EnemyRow(int enemyId)
    {
        if (GameController.DataTable?.GetDataTable<DREnemy>() is not { } table) return null;
        foreach (DREnemy row in table.GetAllDataRows())
        {
            if (row.GFEnemyID == enemyId) return row;
        }
        return null;
    }

    /// <summary>A kind is a boss kind when the first Enemy row of that type, by id, is marked as a boss.</summary>
    private static bool IsBossKind(int kind)
    {
        if (GameController.DataTable?.GetDataTable<DREnemy>() is not { } table) return false;
        for (int id = 1; id <= table.Count; id++)
        {
            if (table.GetDataRow(id) is { } row && row.GFEnemyType == kind) return row.GFisBoss == 1;
        }
        return false;
    }

    /// <summary>
    /// The hit-point row of the level (the last match in id order). Past the last authored level the last row at or
    /// below it stands in, so a finished game still plays at its top strength rather than with no enemies' hit points.
    /// </summary>
    private static DRLevelHp? FindLevelHp(int level)
    {
        if (GameController.DataTable?.GetDataTable<DRLevelHp>() is not { } table) return null;
        DRLevelHp? match = null;
        DRLevelHp? below = null;
        foreach (DRLevelHp row in table.GetAllDataRows().OrderBy(static r => r.Id))
        {
            if (row.GFLevelID == level) match = row;
            if (row.GFLevelID <= level && (below is null || row.GFLevelID >= below.GFLevelID)) below = row;
        }
        if (match is null) Log.Warning("No LevelHp row for level {0}; the nearest row below stands in.", level);
        return match ?? below ?? table.GetAllDataRows().FirstOrDefault();
    }
}
