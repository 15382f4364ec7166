using Platform.Timers;

namespace Korvane;

/// <summary>
/// The main menu's badges: once a second it works out, while the main menu is the current procedure, whether a
/// character can be unlocked, a daily mission is finished, today's sign-in is open and a gun is affordable, and
/// fires the state of every badge kind. Outside the main menu the states keep their last values.
/// </summary>
public sealed class RedPointControl : SingletonPattern<RedPointControl>
{
    private Timer? timer_notice;
    private readonly float[] _noticeTime = { 1f, 3f };
    private int _noticeTimes;
    private readonly Dictionary<ObserveType, bool> _noticeDic = new();

    private RedPointControl()
    {
    }

    /// <summary>The character-shop condition: the role shop's badge rule (tests put their own here).</summary>
    public static Func<bool> ActorShopNotice { get; set; } = static () => RoleShopControl.Instance.IsEnableNotice();

    /// <summary>Whether the badges are worked out now; by default only while the main menu is the current procedure.</summary>
    internal Func<bool> IsInMainMenu { get; set; } = InMainMenuProcedure;

    public int NoticeTimes => _noticeTimes;

    public void InitRedpoint()
    {
        if (_noticeDic.Count == 0)
        {
            foreach (ObserveType type in Enum.GetValues<ObserveType>()) _noticeDic[type] = false;
        }

        if (timer_notice is null)
        {
            timer_notice = TimerService.Default.Register(GetNoticeTime(), () =>
            {
                InspectShowNotice();
                _noticeTimes++;
            }, isLooped: true);
        }
    }

    public float GetNoticeTime() => _noticeTimes == 0 ? _noticeTime[0] : _noticeTime[1];

    public void InspectShowNotice()
    {
        InspectNotice();
        foreach (KeyValuePair<ObserveType, bool> pair in _noticeDic) ProgressServices.Fire(this, NoticeShowEventArgs.Create(pair.Value, pair.Key));
    }

    public void InspectNotice()
    {
        if (!IsInMainMenu()) return;
        _noticeDic[ObserveType.ActorShopEnum] = ActorShopNotice();
        _noticeDic[ObserveType.DailyMissionEnum] = DayAssignmentController.Instance.HasFinishAssignment();
        _noticeDic[ObserveType.SignInEnum] = !RemarkGFControl.Instance.IsSignIn();
        _noticeDic[ObserveType.GunShopEnum] = GameController.GunShop is { } shop && shop.IsArmsShopEnoughMoney();
    }

    public bool IsShowNotice(ObserveType noticeType) => _noticeDic.TryGetValue(noticeType, out bool show) && show;

    public void ResetShowNotice(ObserveType noticeType)
    {
        if (_noticeDic.ContainsKey(noticeType)) _noticeDic[noticeType] = false;
    }

    internal void ResetState()
    {
        timer_notice?.Cancel();
        timer_notice = null;
        _noticeTimes = 0;
        _noticeDic.Clear();
        IsInMainMenu = InMainMenuProcedure;
    }

    private static bool InMainMenuProcedure() => GameController.Procedure?.CurrentProcedure is ProcedureMainUI;
}
