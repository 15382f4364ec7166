namespace Korvane;

/// <summary>The seven-day sign-in. Minimal for now: keeps its record keys; the sign-in itself comes with its screen.</summary>
public sealed class RemarkGFControl : SingletonPattern<RemarkGFControl>
{
    private int m_CheckInDay;
    private double m_CheckInTime;
    private bool m_IsClaimFreeGun;
    private bool m_IsClaimDiamond;

    private RemarkGFControl()
    {
    }

    public int CheckInDay => m_CheckInDay;

    public void InitSignIn()
    {
        PlayerDataHelper data = PlayerDataHelper.Instance;
        m_CheckInDay = data.GetInt(PersistedKeys.CheckInDay, 0);
        m_CheckInTime = data.GetDouble(PersistedKeys.CheckInTime, 0);
        m_IsClaimFreeGun = GameDataToPrefsGFHelper.Instance.GetSignInIsClaimGun();
        m_IsClaimDiamond = GameDataToPrefsGFHelper.Instance.GetSignInIsClaimDiamond();
    }

    public void SaveSignIn()
    {
        PlayerDataHelper data = PlayerDataHelper.Instance;
        data.SetInt(PersistedKeys.CheckInDay, m_CheckInDay);
        data.SetDouble(PersistedKeys.CheckInTime, m_CheckInTime);
        GameDataToPrefsGFHelper.Instance.SetSignInIsClaimGun(m_IsClaimFreeGun);
        GameDataToPrefsGFHelper.Instance.SetSignInIsClaimDiamond(m_IsClaimDiamond);
    }

    internal void ResetState()
    {
        m_CheckInDay = 0;
        m_CheckInTime = 0;
        m_IsClaimFreeGun = false;
        m_IsClaimDiamond = false;
    }
}
