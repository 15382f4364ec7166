using System.Globalization;
using Platform.Framework.Logging;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// The idle reward box: after some won battles a box is offered; it is opened at once with a video or kept,
/// and a kept box counts down its row's seconds on real time and then opens for free. One box is stored at a
/// time, in the record, and it is removed only when its reward is claimed.
/// </summary>
public sealed class HandUpBoxControl : SingletonPattern<HandUpBoxControl>
{
    public const int OfferIntervalSeconds = 80;

    private readonly int _onlineBoxTypeNormal = 1;
    private readonly int _onlineBoxTypeHigh = 2;
    private readonly int _onlineBoxTypeRateNormal = 70;
    private readonly int _onlineBoxTypeRateHigh = 30;
    private readonly int _onlineBoxMaxCount = 1;
    private readonly int _showOnlineBoxRate = 70;
    private int _curOnlineBoxType;
    private double _showOnlineBoxTime;
    private Timer? boxTimer;
    private readonly Dictionary<int, List<DROnlineBox>> _drOnlineBoxDic = new();
    public readonly List<HandUpBoxInfo> _boxInfoList = new();

    private HandUpBoxControl()
    {
    }

    /// <summary>A whole number from <c>min</c> up to, not including, <c>max</c>; tests script the draws.</summary>
    internal Func<int, int, int> Roll { get; set; } = static (min, max) => max <= min ? min : Random.Shared.Next(min, max);

    public int CurOnlineBoxType => _curOnlineBoxType;

    public void InitOnlineBox()
    {
        _boxInfoList.Clear();
        string stored = PlayerDataHelper.Instance.GetString(PersistedKeys.OnlineChest, string.Empty);
        if (stored.Length > 0)
        {
            foreach (string part in stored.Split(','))
            {
                HandUpBoxInfo? info = HandUpBoxInfo.SetOnlineBoxInfo(part);
                if (info is null)
                {
                    Log.Warning("A stored idle box '{0}' cannot be read; it is dropped.", part);
                    continue;
                }

                _boxInfoList.Add(info);
            }
        }

        initConfig();
        GameExtensions.CancelAndCallBack(boxTimer);
        boxTimer = null;
    }

    public void initConfig()
    {
        _drOnlineBoxDic.Clear();
        foreach (DROnlineBox row in ProgressServices.Tables.OnlineBox.GetAllDataRows())
        {
            if (!_drOnlineBoxDic.TryGetValue(row.GFOnlineBoxType, out List<DROnlineBox>? rows)) _drOnlineBoxDic[row.GFOnlineBoxType] = rows = new List<DROnlineBox>();
            rows.Add(row);
        }
    }

    /// <summary>Writes the stored boxes; the countdown goes on after a save.</summary>
    public void SaveOnlineBox() =>
        PlayerDataHelper.Instance.SetString(PersistedKeys.OnlineChest, string.Join(',', _boxInfoList.Select(b => b.GetOnlineBoxInfo())));

    /// <summary>Starts the 1 s countdown on real time while a box is stored.</summary>
    public void UpdateOnlineBoxTime()
    {
        if (_boxInfoList.Count == 0) return;
        GameExtensions.CancelAndCallBack(boxTimer);
        boxTimer = TimerService.Default.Register(1f, timeUpdate, isLooped: true, useRealTime: true);
    }

    public void timeUpdate()
    {
        foreach (HandUpBoxInfo box in _boxInfoList)
        {
            if (box.GetBoxRemainderTime() > 0) box.ReduceBoxRemainderTime();
        }
    }

    /// <summary>The offer roll at a battle end: from progress level 5, at least 80 s after the last offer, on an odd win streak, 71 draws in 100.</summary>
    public bool IsRandomShowOneBox()
    {
        _curOnlineBoxType = 0;
        if (!LevelConstantSetting.IsOpenOnlineBoxLevel()) return false;
        double now = GameExtensions.GetActTime();
        if (now - _showOnlineBoxTime < OfferIntervalSeconds) return false;
        if (LevelGFManager.Instance.GetGameinTimes() % 2 == 0) return false;
        if (Roll(0, 100) > _showOnlineBoxRate) return false;
        if (_boxInfoList.Any(b => b.GetOnlineBoxType() == _onlineBoxTypeHigh))
        {
            _curOnlineBoxType = _onlineBoxTypeNormal;
            return true;
        }

        RandomBoxType();
        _showOnlineBoxTime = now;
        return true;
    }

    public void RandomBoxType() =>
        _curOnlineBoxType = Roll(0, _onlineBoxTypeRateNormal + _onlineBoxTypeRateHigh) < _onlineBoxTypeRateNormal ? _onlineBoxTypeNormal : _onlineBoxTypeHigh;

    public bool CanShowBoxForm() => _curOnlineBoxType > 0;

    /// <summary>The debug panel's offer of a box of this type.</summary>
    public void SetOnlineBoxTypeGM(int type) => _curOnlineBoxType = type;

    /// <summary>Keeps the offered box when none is stored; answers whether one was stored.</summary>
    public bool AddBoxIntoList()
    {
        if (_curOnlineBoxType == 0 || _boxInfoList.Count >= _onlineBoxMaxCount) return false;
        DROnlineBox? row = GetDROnlineBoxRandom();
        if (row is null) return false;
        _boxInfoList.Add(new HandUpBoxInfo(row.Id, _curOnlineBoxType, row.GFCostTime, row.GFRewardTime, row.GFRewardAds));
        return true;
    }

    /// <summary>A row of the offered type picked by weight; null when the type has no rows (logged).</summary>
    public DROnlineBox? GetDROnlineBoxRandom()
    {
        if (!_drOnlineBoxDic.TryGetValue(_curOnlineBoxType, out List<DROnlineBox>? rows) || rows.Count == 0)
        {
            Log.Warning("The OnlineBox table has no row of box type {0}.", _curOnlineBoxType);
            return null;
        }

        return rows[GetOnlineBoxTypeByRandom(rows.Select(r => r.GFRate).ToArray())];
    }

    public int GetOnlineBoxTypeByRandom(int[] randoms)
    {
        int sum = randoms.Sum();
        int r = Roll(0, Math.Max(1, sum));
        for (int i = 0; i < randoms.Length; i++)
        {
            if (randoms[i] >= r) return i;
            r -= randoms[i];
        }

        return 0;
    }

    /// <summary>Reads "kind|amount" or "kind|from~to"; coins are scaled by the level coin unit. A text that does not read is worth 0 (logged).</summary>
    public HandUpBox OnlineBoxReward(string reward)
    {
        string[] parts = (reward ?? string.Empty).Split('|');
        if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int kind))
        {
            Log.Warning("The idle-box reward '{0}' cannot be read; it is worth nothing.", reward);
            return new HandUpBox(0, 0);
        }

        string[] amount = parts[1].Split('~');
        int count = 0;
        bool read = amount.Length switch
        {
            1 => int.TryParse(amount[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out count),
            2 => TryRange(amount[0], amount[1], out count),
            _ => false,
        };
        if (!read)
        {
            Log.Warning("The idle-box reward '{0}' cannot be read; it is worth nothing.", reward);
            count = 0;
        }

        if (kind == HandUpBox.CoinKind) count = (int)(LevelAwardControl.Instance.GetNewLevelTotalReward() * count);
        return new HandUpBox(kind, count);
    }

    /// <summary>The reward of the stored box at <paramref name="index"/>, or null; the box stays until <see cref="RemoveOnlineBox"/>.</summary>
    public HandUpBox? GetOnlineBoxRewardByOpenTime(int index)
    {
        if (index < 0 || index >= _boxInfoList.Count) return null;
        return OnlineBoxReward(_boxInfoList[index].GetBoxRewardTime());
    }

    /// <summary>Removes the stored box whose reward was claimed, and reports the claim.</summary>
    public void RemoveOnlineBox(int index, int rewardCount)
    {
        if (index < 0 || index >= _boxInfoList.Count) return;
        HandUpBoxInfo box = _boxInfoList[index];
        _boxInfoList.RemoveAt(index);
        if (_boxInfoList.Count == 0)
        {
            GameExtensions.CancelAndCallBack(boxTimer);
            boxTimer = null;
        }

        FireSDKEventUtil.BoxPopTime(box.GetOnlineBoxId(), rewardCount, false);
    }

    /// <summary>The reward of a video opening of the offer, from a row picked anew; 0 coins when the type has no rows.</summary>
    public HandUpBox GetOnlineBoxRewardAds()
    {
        DROnlineBox? row = GetDROnlineBoxRandom();
        if (row is null) return new HandUpBox(HandUpBox.CoinKind, 0);
        HandUpBox reward = OnlineBoxReward(row.GFRewardAds);
        FireSDKEventUtil.BoxPopAds(row.Id, reward.GetBoxRewardCount());
        return reward;
    }

    public void CleanShowBoxForm() => _curOnlineBoxType = 0;

    public void GMForcedPopOnlineBox(int type) => _curOnlineBoxType = type;

    public bool IsOpenOnlineBoxTime(HandUpBoxInfo info) => info.GetBoxRemainderTime() <= 0;

    public List<HandUpBoxInfo> GetBoxInfoList() => _boxInfoList;

    public bool HasStoredBox => _boxInfoList.Count > 0;

    internal void ResetState()
    {
        _boxInfoList.Clear();
        _drOnlineBoxDic.Clear();
        _curOnlineBoxType = 0;
        _showOnlineBoxTime = 0;
        boxTimer?.Cancel();
        boxTimer = null;
        Roll = static (min, max) => max <= min ? min : Random.Shared.Next(min, max);
    }

    private bool TryRange(string from, string to, out int count)
    {
        count = 0;
        if (!int.TryParse(from, NumberStyles.Integer, CultureInfo.InvariantCulture, out int low)
            || !int.TryParse(to, NumberStyles.Integer, CultureInfo.InvariantCulture, out int high))
        {
            return false;
        }

        count = Roll(low, high);
        return true;
    }
}
