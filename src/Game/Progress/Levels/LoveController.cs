namespace Korvane;

/// <summary>
/// Adaptive difficulty on the newest level: enemies get harder after three wins in a row and easier after
/// two defeats in a row, and hidden enemies are paced out of cover area by area.
/// </summary>
public sealed class LoveController : SingletonPattern<LoveController>
{
    private static readonly float[] WaitingForAttackTimes = { 1f, 1.5f, 2f, 2.5f };

    private const int RandomFloatSteps = 1_000_000;

    private readonly int m_FailCountToLove = 2;
    private readonly int m_WinCountToLove = 3;
    private readonly List<float> m_WaitAttackTimeList = new(WaitingForAttackTimes.Length);
    private bool m_IsNotOnFristShoot;

    private LoveController()
    {
    }

    /// <summary>Where the pacing draws its numbers; the engine's shared source when none is set.</summary>
    public System.Random? RandomSource { get; set; }

    public IReadOnlyList<float> WaitingForAttackTimeArray => WaitingForAttackTimes;

    public bool GetToIsLoveLvWin() => LevelGFManager.Instance.IsBattleNewLv() && WinStreak >= m_WinCountToLove;

    public bool GetToIsLoveLvFail() => LevelGFManager.Instance.IsBattleNewLv() && FailStreak >= m_FailCountToLove;

    /// <summary>1 while the hardening applies, 2 while the easing applies, else 0.</summary>
    public int GetToLoveWinOrFail()
    {
        if (WinStreak > 0)
        {
            return GetToIsLoveLvWin() ? 1 : 0;
        }

        if (FailStreak > 0)
        {
            return GetToIsLoveLvFail() ? 2 : 0;
        }

        return 0;
    }

    public float GetToLoveEnemyHpWin() => GetToIsLoveLvWin() ? 1f + (0.04f * Math.Min(WinStreak - 1, 5)) : 1f;

    public float GetToLoveEnemyHpFail() => GetToIsLoveLvFail() ? 1f - (0.04f * Math.Min(FailStreak - 1, 5)) : 1f;

    public float GetToLoveEnemyAttackWin()
    {
        if (!GetToIsLoveLvWin())
        {
            return 1f;
        }

        return WinStreak <= 6 ? 1f + (0.01f * (WinStreak - 1)) : 1.05f;
    }

    public float GetToLoveEnemyAttackFail()
    {
        if (!GetToIsLoveLvFail())
        {
            return 1f;
        }

        return FailStreak <= 6 ? 1f - (0.03f * (FailStreak - 1)) : 0.85f;
    }

    public float GetToLoveEnemyHitRateWin(float oldRate) =>
        GetToIsLoveLvWin() ? Math.Min(oldRate + (0.02f * Math.Min(WinStreak - 1, 5)), 1f) : oldRate;

    /// <summary>The easing has no lower bound: a rate can go below 0, which simply never hits.</summary>
    public float GetToLoveEnemyHitRateFail(float oldRate) =>
        GetToIsLoveLvFail() ? oldRate - (0.03f * Math.Min(FailStreak - 1, 5)) : oldRate;

    /// <summary>At the start of a battle and of each area: the first enemy may attack at once, the waiting times are dealt again.</summary>
    public void PassLevelArea()
    {
        m_IsNotOnFristShoot = false;
        m_WaitAttackTimeList.Clear();
        m_WaitAttackTimeList.AddRange(WaitingForAttackTimes);
    }

    /// <summary>How long an enemy waits in cover before it attacks, drawn when it is set up.</summary>
    public float GetToLoveNewBarrierTypeByAll()
    {
        float extra = GetToIsLoveLvFail() ? 1f : 0f;
        int index = RandomRange(0, m_WaitAttackTimeList.Count);
        if (m_WaitAttackTimeList.Count == 0)
        {
            return extra + RandomRange(1f, 2.5f);
        }

        float time = m_WaitAttackTimeList[index];
        m_WaitAttackTimeList.RemoveAt(index);
        return time + extra;
    }

    /// <summary>Whether an enemy waiting in cover comes out to attack now.</summary>
    public bool CheckToLoveNewBarrierTypeByOne(int shootTime, int StateLoveLoopTimes)
    {
        if (!m_IsNotOnFristShoot)
        {
            m_IsNotOnFristShoot = true;
            return true;
        }

        if (shootTime > 3)
        {
            return true;
        }

        if (shootTime == 3 && RandomRange(0, 100) < 50)
        {
            return true;
        }

        if (StateLoveLoopTimes > 1)
        {
            return true;
        }

        return StateLoveLoopTimes == 1 && RandomRange(0, 100) < 50;
    }

    public void PrintShootTimeList(float time, int enemyId)
    {
    }

    public void PrintBarrierTypeList(IReadOnlyList<float> oldBarrierTypeList, int enemyId)
    {
    }

    internal void ResetState()
    {
        m_IsNotOnFristShoot = false;
        m_WaitAttackTimeList.Clear();
        RandomSource = null;
    }

    private static int WinStreak => LevelGFManager.Instance.GetGameinTimes();

    private static int FailStreak => LevelGFManager.Instance.GetBattleFailTimes();

    private int RandomRange(int min, int max)
    {
        if (RandomSource is null)
        {
            return Platform.Engine.Random.Range(min, max);
        }

        return max <= min ? min : RandomSource.Next(min, max);
    }

    private float RandomRange(float min, float max)
    {
        if (RandomSource is null)
        {
            return Platform.Engine.Random.Range(min, max);
        }

        return min + ((max - min) * (RandomSource.Next(0, RandomFloatSteps + 1) / (float)RandomFloatSteps));
    }
}
