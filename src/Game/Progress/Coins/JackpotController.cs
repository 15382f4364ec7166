namespace Korvane;

/// <summary>The coin pool. Minimal for now: keeps its two record keys; filling and collecting come with the coin pool.</summary>
public sealed class JackpotController : SingletonPattern<JackpotController>
{
    private int m_GlodPoolTimes;
    private int m_CurGlodPool;

    private JackpotController()
    {
    }

    public int GlodPoolTimes => m_GlodPoolTimes;

    public int CurGlodPool => m_CurGlodPool;

    public void InitOnlineRevenue()
    {
        m_GlodPoolTimes = PlayerDataHelper.Instance.GetInt(PersistedKeys.GlodPoolTimes, 0);
        m_CurGlodPool = PlayerDataHelper.Instance.GetInt(PersistedKeys.CurGlodPool, 0);
    }

    public void SaveOnlineRevenue()
    {
        PlayerDataHelper.Instance.SetInt(PersistedKeys.GlodPoolTimes, m_GlodPoolTimes);
        PlayerDataHelper.Instance.SetInt(PersistedKeys.CurGlodPool, m_CurGlodPool);
    }

    internal void ResetState()
    {
        m_GlodPoolTimes = 0;
        m_CurGlodPool = 0;
    }
}
