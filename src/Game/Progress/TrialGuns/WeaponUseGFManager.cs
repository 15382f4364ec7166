using System.Globalization;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The trial-gun offers: per weapon class the candidate guns (catalogue guns marked for trial use) and the one
/// gun on offer, the remote cadence that decides whether an offer is made before a battle, and the trial gun the
/// player took for the coming battle.
/// </summary>
public sealed class WeaponUseGFManager : SingletonPattern<WeaponUseGFManager>
{
    public const string DefaultCadence = "3:2";
    private const int CandidateWeight = 10;

    private static readonly ArmAimType[] Classes = { ArmAimType.TommyArm, ArmAimType.SniperArm, ArmAimType.RocketArm };

    public int mShowMainBattleTryGunTimes;
    public int mShowBattleBattleTryGunTimes;
    public int mTotalMainBattleTryGunTimes;
    public int mTotalBattleBattleTryGunTimes;
    public int mCurBattleTryGunId;
    private readonly Dictionary<ArmAimType, List<int>> _BattleTryGunByAimTypeDic = new();
    private int _RoundShowBattleTryGunTimes;

    private WeaponUseGFManager()
    {
    }

    /// <summary>The gun on offer per weapon class; -1 is no offer.</summary>
    public Dictionary<ArmAimType, int> _NextLevelBattleTryGunIdDics { get; } = new();

    /// <summary>Offers shown from the main menu in the current cycle of battles.</summary>
    public int RoundShowBattleTryGunTimes => _RoundShowBattleTryGunTimes;

    /// <summary>Draws a whole number in [min, max); the tests replace it to pin the draws.</summary>
    internal Func<int, int, int> RandomRange { get; set; } = static (min, max) => Platform.Engine.Random.Range(min, max);

    /// <summary>Start-up, after the record and the gun catalogue: counters, the candidates and one offer per class.</summary>
    public void InitBattleTryGun()
    {
        InitTryWeaponTimes();
        mCurBattleTryGunId = GameDataToPrefsGFHelper.Instance.GetCurUseTryGunId();
        InitConfig();
        InitBattleTryGunId();
    }

    /// <summary>
    /// The record's counters and trial gun, read as the record loads, so a save before the start-up's
    /// <see cref="InitBattleTryGun"/> writes back what was stored.
    /// </summary>
    public void LoadTrialRecord()
    {
        InitTryWeaponTimes();
        mCurBattleTryGunId = GameDataToPrefsGFHelper.Instance.GetCurUseTryGunId();
    }

    public void InitTryWeaponTimes()
    {
        GameDataToPrefsGFHelper prefs = GameDataToPrefsGFHelper.Instance;
        mShowMainBattleTryGunTimes = prefs.GetMainShowTryUseTimes();
        mShowBattleBattleTryGunTimes = prefs.GetBattleUseTryGunTimes();
        mTotalMainBattleTryGunTimes = prefs.GetMainTotalUseTryGunTimes();
        mTotalBattleBattleTryGunTimes = prefs.GetBattleTotalUseTryGunTimes();
    }

    /// <summary>The candidates: per class, in catalogue order, every gun whose row is marked for trial use.</summary>
    public void InitConfig()
    {
        _BattleTryGunByAimTypeDic.Clear();
        ArmsShopController? catalogue = GameController.GunShop;
        foreach (ArmAimType aimType in Classes)
        {
            var list = new List<int>();
            _BattleTryGunByAimTypeDic[aimType] = list;
            if (catalogue is null) continue;
            foreach (GunData gun in catalogue.GetArmsTypeData(aimType))
            {
                if (gun.DRGun?.GFIsUse == 1 && !list.Contains(gun.GunId)) list.Add(gun.GunId);
            }
        }
    }

    /// <summary>Picks an offer for every class that has none (or -1); offers already made stay.</summary>
    public void InitBattleTryGunId()
    {
        foreach (ArmAimType aimType in Classes)
        {
            if (!_NextLevelBattleTryGunIdDics.TryGetValue(aimType, out int offer) || offer == -1)
            {
                _NextLevelBattleTryGunIdDics[aimType] = GetBattleTryGunId(aimType);
            }
        }
    }

    /// <summary>The candidates of a class, or none before the catalogue was read.</summary>
    public IReadOnlyList<int>? CandidatesOf(ArmAimType aimType) => _BattleTryGunByAimTypeDic.TryGetValue(aimType, out List<int>? list) ? list : null;

    /// <summary>
    /// A random candidate the player neither owns nor has equipped nor has already taken as the trial gun, each
    /// equally likely; -1 when there is none.
    /// </summary>
    public int GetBattleTryGunId(ArmAimType aimType)
    {
        if (!_BattleTryGunByAimTypeDic.TryGetValue(aimType, out List<int>? list)) return -1;
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        int equipped = gamer.GetPlayerWeaponId(aimType);
        int total = 0;
        Span<int> weights = list.Count <= 64 ? stackalloc int[list.Count] : new int[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            int id = list[i];
            bool eligible = id != mCurBattleTryGunId && !gamer.GetIsUnlockWepaon(id) && id != equipped;
            weights[i] = eligible ? CandidateWeight : 0;
            total += weights[i];
        }

        if (total == 0) return -1;
        int r = RandomRange(1, total + 1);
        for (int i = 0; i < list.Count; i++)
        {
            if (weights[i] == 0) continue;
            if (weights[i] >= r) return list[i];
            r -= weights[i];
        }

        return -1;
    }

    /// <summary>The gun on offer for the class when the cadence allows an offer now, else -1; the offer stays.</summary>
    public int GetNextBattleTryGunIdNotReset(ArmAimType aimType)
    {
        if (!_NextLevelBattleTryGunIdDics.TryGetValue(aimType, out int offer)) return -1;
        return IsCanBattleTryGun() ? offer : -1;
    }

    public bool IsCanBattleTryGun() => LevelConstantSetting.IsOpenTryGunLevel() && CheckShowBattleTryGunInterval();

    public void AddRoundShowBattleTryGunTimes() => _RoundShowBattleTryGunTimes++;

    /// <summary>
    /// Whether this battle may carry an offer: of every L battles, S carry one, spread at random over the cycle;
    /// offers still owed near the cycle's end come for certain. The draw is made afresh at every call.
    /// </summary>
    public bool CheckShowBattleTryGunInterval()
    {
        (int battlesPerCycle, int offersPerCycle) = ParseCadence(DataServerControll.Instance.GetUseWeaponIntervalNewRemoteConfig());
        int battles = AnalyzeControl.Instance.battleCounts;
        int b = battlesPerCycle switch
        {
            0 => battles,
            -1 => 0,
            _ => battles % battlesPerCycle,
        };

        int shown;
        if (b != 0)
        {
            shown = _RoundShowBattleTryGunTimes;
        }
        else
        {
            _RoundShowBattleTryGunTimes = 0;
            shown = 0;
        }

        int owed = offersPerCycle - shown;
        if (owed <= 0) return false;
        return CalRemainLv(owed, battlesPerCycle - b);
    }

    /// <summary>Yes for certain when fewer battles remain than offers owed; else one draw among owed yes and the rest no.</summary>
    public bool CalRemainLv(int owed, int remaining)
    {
        if (remaining < owed) return true;
        return RandomRange(0, remaining) < owed;
    }

    /// <summary>"battles:offers"; a text that is not two whole numbers is warned about and the default is used.</summary>
    public static (int BattlesPerCycle, int OffersPerCycle) ParseCadence(string text)
    {
        string[] parts = text.Split(':');
        if (parts.Length == 2
            && int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int battles)
            && int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int offers)
            && battles >= -1)
        {
            return (battles, offers);
        }

        RemoteWarnings.Once("trial cadence:" + text, "Trial-gun cadence '{0}' is not two whole numbers joined by ':'; '{1}' is used.", text, DefaultCadence);
        return (3, 2);
    }

    /// <summary>Takes the offer of a class (-1 when it has none) and at once picks the next one.</summary>
    public int ResetNextBattleTryGunnId(ArmAimType aimType)
    {
        if (!_NextLevelBattleTryGunIdDics.TryGetValue(aimType, out int offer)) return -1;
        _NextLevelBattleTryGunIdDics[aimType] = -1;
        InitBattleTryGunId();
        return offer;
    }

    /// <summary>Asks the gun showcase to load every offered gun it does not hold yet.</summary>
    public void CheckLoadTempBattleTryGun()
    {
        ArmsShopController? showcase = GameController.GunShop;
        if (showcase is null) return;
        foreach (ArmAimType aimType in Classes)
        {
            if (!_NextLevelBattleTryGunIdDics.TryGetValue(aimType, out int offer) || offer <= 0) continue;
            if (!showcase.GetExistArmsTypeId(aimType).Contains(offer)) showcase.LoadArms(offer, null);
        }
    }

    /// <summary>The player takes a trial gun for the coming battle; path 1 is the offer before the battle, others the result screen's.</summary>
    public void SetBattleTryGunId(int _weaponId, int path)
    {
        mCurBattleTryGunId = _weaponId;
        if (path == 1) mTotalMainBattleTryGunTimes++;
        else mTotalBattleBattleTryGunTimes++;
        AnalyzeControl.Instance.SetGameUseZQGun(_weaponId);
    }

    /// <summary>Forgets the trial gun: entering the main menu, the replay button and the managers' start.</summary>
    public void ResetBattleTryGunIdId() => mCurBattleTryGunId = 0;

    public void SaveBattleTryGun()
    {
        GameDataToPrefsGFHelper prefs = GameDataToPrefsGFHelper.Instance;
        prefs.SetCurUseTryGunId(mCurBattleTryGunId);
        prefs.SetBattleTotalUseTryGunTimes(mTotalBattleBattleTryGunTimes);
        prefs.SetMainShowTryUseTimes(mShowMainBattleTryGunTimes);
        prefs.SetMainTotalUseTryGunTimes(mTotalMainBattleTryGunTimes);
        prefs.SetBattleUseTryGunTimes(mShowBattleBattleTryGunTimes);
    }

    /// <summary>The trial gun of the coming or running battle, 0 for none.</summary>
    public int GetCurBattleTryGunId() => mCurBattleTryGunId;

    public List<int> GetNextAllTypeBattleTryGunList() => new(_NextLevelBattleTryGunIdDics.Values);

    public void AddShowBattleTryGunTimes(int path)
    {
        if (path == 1) mShowMainBattleTryGunTimes++;
        else mShowBattleBattleTryGunTimes++;
    }

    public void AddBattleTryGunTimes(int path)
    {
        if (path == 1) mTotalMainBattleTryGunTimes++;
        else mTotalBattleBattleTryGunTimes++;
    }

    /// <summary>Kept for the debug tools; choosing the next offer by hand is not supported.</summary>
    public void SetGMNextBattleTryGunIdId(int id) => Log.Debug("Choosing the next trial gun by hand ({0}) is not supported.", id);

    internal void ResetState()
    {
        mShowMainBattleTryGunTimes = 0;
        mShowBattleBattleTryGunTimes = 0;
        mTotalMainBattleTryGunTimes = 0;
        mTotalBattleBattleTryGunTimes = 0;
        mCurBattleTryGunId = 0;
        _RoundShowBattleTryGunTimes = 0;
        _BattleTryGunByAimTypeDic.Clear();
        _NextLevelBattleTryGunIdDics.Clear();
        RandomRange = static (min, max) => Platform.Engine.Random.Range(min, max);
    }
}
