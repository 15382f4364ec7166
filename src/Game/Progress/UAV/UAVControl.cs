using Platform.Timers;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// The air drop: from level 5 on, an opening of the main screen may send a drone across it (on odd win streaks or
/// even fail streaks, at least 90 s apart). It flies for 44 s with its coins fixed at the start; claiming it,
/// free or by video, ends the drop. The claim count picks the chance of the video offer and is kept in the record.
/// </summary>
public sealed class UAVControl : SingletonPattern<UAVControl>
{
    public const float FlightSeconds = 44f;
    public const int DropIntervalSeconds = 90;
    /// <summary>The interface's reference width: the drone's x runs in the main screen's local space.</summary>
    public const float ScreenWidth = 1080f;

    private readonly float showUAVTime = 0.03f;
    private Timer? timer_uav;
    private float _curUAVCoin;
    private double _showUAVTime;
    private int _curUAVAdsId;
    private readonly float[] _adsBtnProb = { 0f, 100f, 90f, 80f, 70f };
    private int _adsMul;
    private Tween? airDropTween;

    private UAVControl()
    {
    }

    public float AirDropPos { get; private set; }

    public bool IsShowAirDrop { get; private set; }

    public float AirAnimTime { get; private set; }

    public int AdsCountId => _curUAVAdsId;

    /// <summary>A whole number from <c>min</c> up to, not including, <c>max</c>; tests script the draws.</summary>
    internal Func<int, int, int> Roll { get; set; } = static (min, max) => max <= min ? min : Random.Shared.Next(min, max);

    public void InitUAV()
    {
        _curUAVAdsId = GameDataToPrefsGFHelper.Instance.GetUAVAdsCountId();
        if (_curUAVAdsId >= _adsBtnProb.Length || _curUAVAdsId < 0) _curUAVAdsId = 0;
        ClearAirDrop();
    }

    public void SaveUAV() => GameDataToPrefsGFHelper.Instance.SetUAVAdsCountId(_curUAVAdsId);

    /// <summary>Whether a drop may come now; a yes stamps the time.</summary>
    public bool InspectShowUAV()
    {
        if (!LevelConstantSetting.IsOpenAirdropLevel()) return false;
        double now = GameExtensions.GetActTime();
        if (now - _showUAVTime < DropIntervalSeconds) return false;
        int wins = LevelGFManager.Instance.GetGameinTimes();
        int fails = LevelGFManager.Instance.GetBattleFailTimes();
        bool comes = wins is 1 or 3 or 5 or 7 or 9 || (fails is >= 1 and <= 10 && fails % 2 == 0);
        if (comes) _showUAVTime = now;
        return comes;
    }

    public void StartTimerUAV()
    {
        if (!InspectShowUAV()) return;
        if (timer_uav is { IsDone: false })
        {
            timer_uav.Resume();
            return;
        }

        FireSDKEventUtil.AirPlaneDisplay();
        timer_uav = TimerService.Default.Register(showUAVTime, TimerOutUAV);
    }

    /// <summary>Starts a drop: its coins are fixed now, and the drone sets off.</summary>
    public void TimerOutUAV()
    {
        ClearAirDrop();
        timer_uav = null;
        _curUAVCoin = ExpenseControl.Instance.GetToCurrentSecondCoin() * Roll(50, 100);
        IsShowAirDrop = true;
        AirDropAnim();
        ProgressServices.Fire(this, MainViewAirEventArgs.Create());
    }

    private void AirDropAnim()
    {
        float h = ScreenWidth * 0.5f;
        AirAnimTime = FlightSeconds;
        AirDropPos = -300f - h;
        airDropTween = Leg(h - 100f, 12f, 1, () =>
            airDropTween = Leg(100f - h, 10f, 2, () =>
                airDropTween = Leg(-300f - h, 12f, 1, ClearAirDrop)));
    }

    private Tween Leg(float to, float seconds, int loops, Action done)
    {
        Tween leg = Tween.To(() => AirDropPos, x => AirDropPos = x, to, seconds).SetEase(Ease.Linear);
        if (loops > 1) leg.SetLoops(loops, LoopType.Yoyo);
        leg.OnUpdate(() => AirAnimTime = Math.Max(0f, AirAnimTime - Platform.Engine.Time.DeltaTime));
        leg.OnComplete(done);
        return leg;
    }

    public void ClearAirDrop()
    {
        AirAnimTime = 0f;
        IsShowAirDrop = false;
        airDropTween?.Kill();
        airDropTween = null;
    }

    public void CancelTimerUAV()
    {
        GameExtensions.CancelAndCallBack(timer_uav);
        timer_uav = null;
    }

    public bool IsAdsOnUAV() => _adsBtnProb[_curUAVAdsId] > Roll(0, 100);

    public float GetAdsCoinCount()
    {
        _adsMul = Roll(3, 6);
        return _curUAVCoin * _adsMul;
    }

    public int GetAdsMul() => _adsMul;

    public float GetCurUAVCoin() => _curUAVCoin;

    /// <summary>Every claim ends the drop and moves the video chance on.</summary>
    public void ClaimUAV()
    {
        _adsMul = 0;
        _curUAVAdsId++;
        if (_curUAVAdsId >= _adsBtnProb.Length) _curUAVAdsId = 0;
        ClearAirDrop();
    }

    internal void ResetState()
    {
        _curUAVAdsId = 0;
        _curUAVCoin = 0f;
        _showUAVTime = 0;
        _adsMul = 0;
        timer_uav?.Cancel();
        timer_uav = null;
        airDropTween?.Kill();
        airDropTween = null;
        AirAnimTime = 0f;
        IsShowAirDrop = false;
        Roll = static (min, max) => max <= min ? min : Random.Shared.Next(min, max);
    }
}
