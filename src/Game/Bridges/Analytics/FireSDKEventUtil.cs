/*
 * Sends the game's analytics events, from level starts and ends to ads, rewards, guns and
 * promotions. A method fills a new EventParams and passes it through Fire and FireToSDK to
 * FireSDkEventManager.OnEvent, which splits the pairs into key and value arrays for the ad
 * library. The class keeps no state: the level events read AnalyzeControl and LevelGFManager at
 * the moment of the call, so they must run before those counters are reset. Some methods chain
 * into others, so one call can send several events.
 */
namespace Korvane;

/// <summary>
/// The analytics event catalogue: one call per event, each building its parameters in a fixed order and handing them
/// to <see cref="FireSDkEventManager"/>.
/// </summary>
public static class FireSDKEventUtil
{
    public static void TasksSucceed(int tasksSucId) => Fire("TasksSucceed", new EventParams().Add("TasksSucId", tasksSucId));

    /// <summary>After every rewarded video; a watched one is followed by "DisplayRVFinish".</summary>
    public static void DisplayRV(string type, bool isHasDisPlay)
    {
        Fire("DisplayRV", new EventParams().Add("type", type).Add("isHasDisPlay", isHasDisPlay));
        // Sent second, so the finish event follows its display event. A watched video gives two
        // events and an unwatched one gives only "DisplayRV"; a caller that also calls
        // DisplayRVFinish itself would count the finish twice.
        if (isHasDisPlay) DisplayRVFinish(type);
    }

    public static void DisplayRVFinish(string type) => Fire("DisplayRVFinish", new EventParams().Add("type", type));

    public static void EnterGameLevel()
    {
        AnalyzeControl stats = AnalyzeControl.Instance;
        LevelGFManager levels = LevelGFManager.Instance;
        // Some keys differ from those of the level-end events for the same readings: "isNewGameLv"
        // and "selectGameLvId" here, "isNewLv" and "selectLvId" there. Renaming one to match the
        // other changes what is reported.
        Fire("EnterGameLevel", new EventParams()
            .Add("isNewGameLv", levels.IsBattleNewLv())
            .Add("firearmUseId", stats.gunZQUseId)
            .Add("failZQCountToCare", stats.failCopuntToCare)
            .Add("winZQCountToCare", stats.winCopuntToCare)
            .Add("winZQCount", levels.GetGameinTimes())
            .Add("selectGameLvId", levels.GetCurSelectLevel()));
    }

    /// <summary>The end of a level: "EndGameLevel", then "FailGameLevel" on a defeat, "RevGameLevel" after a revive, then "BattleOperation".</summary>
    public static void EndGameLevel(bool finish)
    {
        AnalyzeControl stats = AnalyzeControl.Instance;
        // The two extra keys land after the seven shared ones, which makes nine. Later events of
        // the same level end build their own parameters, so neither "finish" nor "gameTime"
        // reaches them.
        Fire("EndGameLevel", GetGameDict().Add("finish", finish).Add("gameTime", stats.GetCurGameTime()));
        if (!finish) FailGameLevel();
        // Zero means no revive and sends nothing. A defeat with reviveRecord 1 sends four events:
        // "EndGameLevel", "FailGameLevel", "RevGameLevel", "BattleOperation"; a win with
        // reviveRecord 0 sends just the first and last.
        if (stats.reviveRecord > 0) RevGameLevel();
        GameProcess(finish);
    }

    public static void FailGameLevel() =>
        Fire("FailGameLevel", GetGameDict().Add("maxHitType", AnalyzeControl.Instance.GetMaxHurtEnity()));

    /// <summary>
    /// Has no check of its own: the test for a revive is in EndGameLevel, so a direct call sends
    /// the event even with reviveRecord 0.
    /// </summary>
    public static void RevGameLevel()
    {
        AnalyzeControl stats = AnalyzeControl.Instance;
        Fire("RevGameLevel", new EventParams()
            .Add("revType", stats.reviveRecord)
            .Add("firearmUseId", stats.gunZQUseId)
            .Add("failZQCountToCare", stats.failCopuntToCare)
            .Add("winZQCountToCare", stats.winCopuntToCare)
            .Add("DeadRate", stats.GetKillPercepe()));
    }

    /// <summary>
    /// The event goes out as "BattleOperation", not under the method's name. EndGameLevel sends it
    /// last, for wins and defeats alike.
    /// </summary>
    public static void GameProcess(bool succ)
    {
        AnalyzeControl stats = AnalyzeControl.Instance;
        LevelGFManager levels = LevelGFManager.Instance;
        Fire("BattleOperation", new EventParams()
            .Add("suc", succ)
            .Add("firearmUseId", stats.gunZQUseId)
            .Add("failZQCountToCare", stats.failCopuntToCare)
            .Add("winZQCountToCare", stats.winCopuntToCare)
            .Add("isNewLv", levels.IsBattleNewLv())
            .Add("selectLvId", levels.GetCurSelectLevel())
            .Add("runZQCount", stats.moveCount)
            .Add("reloadZQCount", stats.reloadConut)
            .Add("exchangeZQCount", stats.exchangeCount));
    }

    /// <summary>The coin pool is collected; <paramref name="percent"/> is its cycle progress × 100.</summary>
    public static void MoneyPoolCollect(int percent) => Fire("MoneyPoolCollect", new EventParams().Add("preceded", percent));

    /// <summary>scene 1 trial-gun screen, 2 result screen; a taken ad offer is followed by "FirearmUseAds".</summary>
    public static void TryGunUseDisplay(int isUseFirearm, int isTypeAds, int gunId, int gunType, int scene)
    {
        // "isTypeAds" is added before "isUseFirearm", the reverse of the parameter order; both are
        // ints, so a swap compiles unnoticed.
        Fire("TryFirearmUseDisplay", new EventParams()
            .Add("isTypeAds", isTypeAds)
            .Add("isUseFirearm", isUseFirearm)
            .Add("firearmId", gunId)
            .Add("firearmType", gunType)
            .Add("scene", scene));
        // Any non-zero flag counts as yes, and both must be set. Flags 1 and 1 send a second
        // event, while 1 and 0 (gun used without an ad) send only the first.
        if (isUseFirearm != 0 && isTypeAds != 0) UseGunAds(gunId, gunType, scene);
    }

    public static void UseGunAds(int gunId, int gunType, int scene) =>
        Fire("FirearmUseAds", new EventParams().Add("firearmId", gunId).Add("firearmType", gunType).Add("scene", scene));

    public static void AddDollars(string scene, double count) => Fire("AddDollars", new EventParams().Add("scene", scene).Add("num", count));

    /// <summary>Nothing is sent for a count of 0 or less.</summary>
    public static void GameResultDollars(int count, bool isAds)
    {
        if (count <= 0) return;
        // The ad flag goes in ahead of the count, so the sent order is not the parameter order.
        Fire("GameResultDollars", new EventParams().Add("isHasAds", isAds).Add("count", count));
    }

    /// <summary>rewardType 1 role, 2 gun; <paramref name="isHasAds"/> and <paramref name="get"/> are "0" or "1".</summary>
    public static void OpenBox(int rewardType, int rewardId, string isHasAds, string get) =>
        Fire("OpenBox", new EventParams().Add("rewardType", rewardType).Add("rewardId", rewardId).Add("isHasAds", isHasAds).Add("get", get));

    public static void AirPlaneDisplay() => Fire("AirPlaneDisplay", new EventParams());

    public static void AirPlaneClick() => Fire("AirPlaneClick", new EventParams());

    /// <summary>
    /// The multiplier is turned into text here with at most seven significant digits and the
    /// invariant culture, so 1.5f is sent as "1.5" even where the system writes a decimal comma.
    /// </summary>
    public static void AirPlaneGet(bool isHasAds, float mul) => Fire("AirPlaneGet", new EventParams().Add("isHasAds", isHasAds).Add("mul", mul.ToString("G7", System.Globalization.CultureInfo.InvariantCulture)));

    public static void TaskGet(int taskId, bool isHasAds) => Fire("TaskGet", new EventParams().Add("taskId", taskId).Add("isHasAds", isHasAds));

    public static void BoxPop() => Fire("BoxPop", new EventParams());

    public static void BoxPopAds(int popId, int rvId) => Fire("BoxPopAds", new EventParams().Add("popId", popId).Add("rvId", rvId));

    public static void BoxPopTime(int popId, int rvId, bool isHasAds) =>
        Fire("BoxPopTime", new EventParams().Add("popId", popId).Add("rvId", rvId).Add("isHasAds", isHasAds));

    public static void CheckIn(int time, bool isHasAds) => Fire("CheckIn", new EventParams().Add("time", time).Add("isHasAds", isHasAds));

    /// <summary>
    /// The count is sent under the key "times".
    /// </summary>
    public static void DollarsRVGet(int count) => Fire("DollarsRVGet", new EventParams().Add("times", count));

    /// <summary>
    /// Takes the gun's id before its type, whereas GunTabGetOne and GunEquip take the type first.
    /// All are ints, so the compiler does not catch swapped arguments.
    /// </summary>
    public static void GunLevelUp(int firearmId, int firearmType, int getType) =>
        Fire("GunLevelUp", new EventParams().Add("firearmId", firearmId).Add("firearmType", firearmType).Add("getType", getType));

    public static void GunTabPop() => Fire("GunTabPop", new EventParams());

    public static void GunTabGetOne(int firearmType, int firearmId) =>
        Fire("GunTabGetOne", new EventParams().Add("firearmType", firearmType).Add("firearmId", firearmId));

    public static void GunEquip(int firearmType, int firearmId) =>
        Fire("GunEquip", new EventParams().Add("firearmType", firearmType).Add("firearmId", firearmId));

    public static void PromoteAppOpen(string url) => Fire("BonusAppFormTypeOpen", new EventParams().Add("URL", url));

    /// <summary>
    /// The flag is sent as a word: true gives "GetReward", false gives "Close". PromoteH5Finish
    /// uses the same two words.
    /// </summary>
    public static void PromoteAppFinish(bool isReward) => Fire("BonusAppFormTypeFinish", new EventParams().Add("FinishType", isReward ? "GetReward" : "Close"));

    public static void PromoteH5Open(string url) => Fire("BonusH5FormTypeOpen", new EventParams().Add("URL", url));

    public static void PromoteH5Finish(bool isReward) => Fire("BonusH5FormTypeFinish", new EventParams().Add("FinishType", isReward ? "GetReward" : "Close"));

    public static void CrashDebugLog(string message) => Fire("CrashDebugLog", new EventParams().Add("Dmsg", message));

    /// <summary>The seven keys every level-end event starts with.</summary>
    public static EventParams GetGameDict()
    {
        // Each call returns a new EventParams, so a caller can append its own keys without
        // touching another event's. The values are read afresh each time, not shared between the
        // events of one level end.
        AnalyzeControl stats = AnalyzeControl.Instance;
        LevelGFManager levels = LevelGFManager.Instance;
        return new EventParams()
            .Add("revZQType", stats.reviveRecord)
            .Add("firearmZQUseId", stats.gunZQUseId)
            .Add("failZQCountToCare", stats.failCopuntToCare)
            .Add("winZQCountToCare", stats.winCopuntToCare)
            .Add("DeadRate", stats.GetKillPercepe())
            .Add("isNewLv", levels.IsBattleNewLv())
            .Add("selectLvId", levels.GetCurSelectLevel());
    }

    /// <summary>
    /// Takes the parameters first and the name second, the reverse of Fire and OnEvent. The pairs
    /// keep their insertion order up to the library call.
    /// </summary>
    public static void FireToSDK(EventParams map, string name) => FireSDkEventManager.OnEvent(name, map.Items);

    private static void Fire(string name, EventParams map) => FireToSDK(map, name);
}
