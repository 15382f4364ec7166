namespace Korvane;

/// <summary>
/// The trial-gun offers. Minimal for now: keeps the five trial counters and offers no trial gun in any class
/// (-1); choosing and loading offers comes with the trial guns.
/// </summary>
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

    /// <summary>The trial gun offered for the next battle per weapon class; -1 is no offer.</summary>
    public Dictionary<ArmAimType, int> _NextLevelBattleTryGunIdDics { get; } = new();

    /// <summary>Start-up choice of the offers, after the catalogue is built.</summary>
    public void InitBattleTryGun()
    {
        _NextLevelBattleTryGunIdDics.Clear();
        ResetNextBattleTryGunnId(ArmAimType.TommyArm);
        ResetNextBattleTryGunnId(ArmAimType.SniperArm);
        ResetNextBattleTryGunnId(ArmAimType.RocketArm);
    }

    /// <summary>Chooses the offer of one class again; no offers yet.</summary>
    public void ResetNextBattleTryGunnId(ArmAimType aimType) => _NextLevelBattleTryGunIdDics[aimType] = -1;

    /// <summary>Loads offered models the showcase does not hold yet; with no offers there is nothing to load.</summary>
    public void CheckLoadTempBattleTryGun()
    {
    }

    /// <summary>The trial gun of the coming or running battle, 0 or less for none.</summary>
    public int GetCurBattleTryGunId() => m_CurUseTryGunId;

    /// <summary>Takes a trial gun for the coming battle (the path says where it was offered).</summary>
    public void SetBattleTryGunId(int gunId, int path)
    {
        m_CurUseTryGunId = gunId;
        // The battle's analytics report the trial gun it was played with.
        AnalyzeControl.Instance.SetGameUseZQGun(gunId);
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
        _NextLevelBattleTryGunIdDics.Clear();
    }
}
