using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// The seven-day sign-in: one claim per local calendar day, seven claims to a cycle. Missed days neither reset
/// nor advance the count; after the seventh claim the count starts again at day 1 on a later day. A clock set
/// back before the last claim keeps today claimed, so nothing is paid twice.
/// </summary>
public sealed class RemarkGFControl : SingletonPattern<RemarkGFControl>
{
    public const int CycleDays = 7;

    private readonly int[] m_diamonds_gf = new int[CycleDays];
    private int m_signinDays_gf;
    private double m_signinTime_gf;
    private bool m_isClaimGun_gf;
    private bool m_isDiamondType_gf;
    private readonly Dictionary<int, DRSignIn> m_DaySignInDictionary = new();
    private bool m_ReportedFutureClaim;

    private RemarkGFControl()
    {
    }

    public int CheckInDay => m_signinDays_gf;

    public void InitSignIn()
    {
        InitData();
        GetSignInDaysDBSignIn();
        if (m_signinDays_gf < 0 || m_signinDays_gf > CycleDays)
        {
            Platform.Framework.Logging.Log.Warning("The stored sign-in day {0} is outside 0 to 7; the cycle starts again.", m_signinDays_gf);
            SetSignInDaysDBSignIn(0);
        }

        GetSigninTimeSignIn();
        // A cycle finished on an earlier day starts again shortly after start-up.
        TimerService.Default.Register(0.3f, () => IsSignIn());
    }

    public void InitData()
    {
        m_isClaimGun_gf = GameDataToPrefsGFHelper.Instance.GetSignInIsClaimGun();
        m_isDiamondType_gf = GameDataToPrefsGFHelper.Instance.GetSignInIsClaimDiamond();
        m_DaySignInDictionary.Clear();
        Array.Clear(m_diamonds_gf);
        foreach (DRSignIn row in ProgressServices.Tables.SignIn.GetAllDataRows())
        {
            m_DaySignInDictionary.TryAdd(row.Id, row);
            if (row.GFRewardType == 0 && row.Id >= 1 && row.Id <= CycleDays) m_diamonds_gf[row.Id - 1] = row.GFRewardCount;
        }
    }

    /// <summary>Today's claim is done.</summary>
    public bool IsSignIn()
    {
        if (m_signinTime_gf == 0) return false;
        if (m_signinTime_gf > GameExtensions.GetNowActTime())
        {
            // The clock was set back: today stays claimed until the clock passes the last claim's date.
            if (!m_ReportedFutureClaim) Platform.Framework.Logging.Log.Warning("The last sign-in lies ahead of the clock; today counts as claimed.");
            m_ReportedFutureClaim = true;
            return true;
        }

        return CheckAlike();
    }

    /// <summary>The last claim fell on today's date; a complete cycle claimed on an earlier day starts over.</summary>
    public bool CheckAlike()
    {
        if (GameExtensions.IsAlikeDay(GameExtensions.SecondToDateTime(m_signinTime_gf), DailyClock.LocalNow)) return true;
        if (m_signinDays_gf <= CycleDays - 1) return false;
        SetSignInDaysDBSignIn(0);
        if (m_isClaimGun_gf) m_isDiamondType_gf = true;
        return false;
    }

    /// <summary>Claims the next day: <paramref name="doubleTimes"/> times its coins fly from <paramref name="pos"/>. Answers the day claimed, or −1 when today is claimed already.</summary>
    public int SigninSignIn(int doubleTimes, Vector3 pos)
    {
        if (IsSignIn()) return -1;
        int day = m_signinDays_gf + 1;
        int reward = GetRewardCountByDaySignIn(day);
        SetSignInDaysDBSignIn(day);
        SetSigninTimeSignIn();
        ProgressServices.Fire(this, GoldUpdateAnimEventArgs.Create((double)reward * doubleTimes, pos, string.Empty, null));
        FireSDKEventUtil.CheckIn(day, doubleTimes != 1);
        return day;
    }

    /// <summary>The day's coins at the present level coin unit; 0 for a day without a row.</summary>
    public int GetRewardCountByDaySignIn(int day) =>
        m_DaySignInDictionary.TryGetValue(day, out DRSignIn? row) ? (int)(row.GFRewardCount * LevelAwardControl.Instance.GetNewLevelTotalReward()) : 0;

    public int GetSignInDaysDBSignIn() => m_signinDays_gf = PlayerDataHelper.Instance.GetInt(PersistedKeys.CheckInDay, 0);

    public void SetSignInDaysDBSignIn(int day)
    {
        m_signinDays_gf = day;
        PlayerDataHelper.Instance.SetInt(PersistedKeys.CheckInDay, day);
    }

    public double GetSigninTimeSignIn() => m_signinTime_gf = PlayerDataHelper.Instance.GetDouble(PersistedKeys.CheckInTime, 0);

    public void SetSigninTimeSignIn()
    {
        m_signinTime_gf = GameExtensions.GetNowActTime();
        PlayerDataHelper.Instance.SetDouble(PersistedKeys.CheckInTime, m_signinTime_gf);
    }

    public void SaveSignIn()
    {
        PlayerDataHelper data = PlayerDataHelper.Instance;
        data.SetInt(PersistedKeys.CheckInDay, m_signinDays_gf);
        data.SetDouble(PersistedKeys.CheckInTime, m_signinTime_gf);
        GameDataToPrefsGFHelper.Instance.SetSignInIsClaimGun(m_isClaimGun_gf);
        GameDataToPrefsGFHelper.Instance.SetSignInIsClaimDiamond(m_isDiamondType_gf);
    }

    public int GetSignInDays() => m_signinDays_gf;

    public int[] GetDiamondsSignIn() => m_diamonds_gf;

    public bool IsClaimGunSignIn() => m_isClaimGun_gf;

    public bool IsDiamondTypeSignIn() => true;

    public DRSignIn? GetConfigStructSignIn(int id) => m_DaySignInDictionary.GetValueOrDefault(id);

    internal void ResetState()
    {
        m_signinDays_gf = 0;
        m_signinTime_gf = 0;
        m_isClaimGun_gf = false;
        m_isDiamondType_gf = false;
        m_DaySignInDictionary.Clear();
        Array.Clear(m_diamonds_gf);
        m_ReportedFutureClaim = false;
    }
}
