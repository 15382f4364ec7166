namespace Korvane;

/// <summary>The trial-gun offers. Minimal for now: keeps the five trial counters; choosing offers comes with the trial guns.</summary>
public sealed class WeaponUseGFManager : SingletonPattern<WeaponUseGFManager>
{
    private int m_MainShowTryUseTimes;
    private int m_BattleUseTryGunTimes;
    private int m_MainTotalUseTryGunTimes;
    private int m_BattleTotalUseTryGunTimes;
    private int m_CurUseTryGunId;

    private WeaponUseGFManager()
    {
    }

    public void ResetBattleTryGunIdId()
    {
        GameDataToPrefsGFHelper prefs = GameDataToPrefsGFHelper.Instance;
        m_MainShowTryUseTimes = prefs.GetMainShowTryUseTimes();
        m_BattleUseTryGunTimes = prefs.GetBattleUseTryGunTimes();
        m_MainTotalUseTryGunTimes = prefs.GetMainTotalUseTryGunTimes();
        m_BattleTotalUseTryGunTimes = prefs.GetBattleTotalUseTryGunTimes();
        m_CurUseTryGunId = prefs.GetCurUseTryGunId();
    }

    public void SaveBattleTryGun()
    {
        GameDataToPrefsGFHelper prefs = GameDataToPrefsGFHelper.Instance;
        prefs.SetMainShowTryUseTimes(m_MainShowTryUseTimes);
        prefs.SetBattleUseTryGunTimes(m_BattleUseTryGunTimes);
        prefs.SetMainTotalUseTryGunTimes(m_MainTotalUseTryGunTimes);
        prefs.SetBattleTotalUseTryGunTimes(m_BattleTotalUseTryGunTimes);
        prefs.SetCurUseTryGunId(m_CurUseTryGunId);
    }

    internal void ResetState()
    {
        m_MainShowTryUseTimes = 0;
        m_BattleUseTryGunTimes = 0;
        m_MainTotalUseTryGunTimes = 0;
        m_BattleTotalUseTryGunTimes = 0;
        m_CurUseTryGunId = 0;
    }
}
