namespace Korvane;

/// <summary>
/// The newest and the selected level, the advance after a win, the win and fail streaks on the newest
/// level and the chapter arithmetic (eleven levels a chapter). Nothing here is persisted but the
/// progress level, which lives in the record.
/// </summary>
public sealed class LevelGFManager : SingletonPattern<LevelGFManager>
{
    public const string IsClearLevelPath = "GameGlobalData.IsClearLevel";

    private const int chapterLevelCount = 11;

    private int _neweastLevel = 1;
    private int _curSelectLevel = 1;
    private int _battleFailTimes;
    private int _battleWinTimes;
    private bool _isBattleNewLv;

    private LevelGFManager()
    {
    }

    /// <summary>The chapter shown on the map; set by the main screen.</summary>
    public int CurShowChapterId { get; set; }

    public int ChapterLevelCount => chapterLevelCount;

    /// <summary>The progress level clamped to the highest level of the level table.</summary>
    public int GetNeweastLevel() => Math.Min(PlayerDataHelper.Instance.GetCurNearestLevel(), LevelDataContrll.Instance.GetMaxLvId());

    /// <summary>After a won battle: winning the newest level moves the progress level on by one.</summary>
    public void SetNeweastLevel()
    {
        int newest = GetNeweastLevel();
        _neweastLevel = newest;
        if (newest == _curSelectLevel)
        {
            _neweastLevel = newest + 1;
            PlayerDataHelper.Instance.SetCurNearestLevel(newest + 1);
        }
    }

    /// <summary>Debug panel: jump to a level.</summary>
    public void SetNeweastLevelGM(int lv)
    {
        PlayerDataHelper.Instance.SetCurNearestLevel(lv);
        _curSelectLevel = GetNeweastLevel();
    }

    public void SetCurSelectLevel(int lv) => _curSelectLevel = lv;

    public int GetCurSelectLevel() => _curSelectLevel;

    public bool IsBattleNewLv() => _isBattleNewLv;

    public void SetBattleNewLv(bool temp) => _isBattleNewLv = temp;

    /// <summary>The streak update at the end of a battle on the newest level; older levels change nothing.</summary>
    public void AddBattleFailTimes(IPlayerRunCounter? actorControl, bool isWin)
    {
        if (!_isBattleNewLv)
        {
            return;
        }

        if (isWin)
        {
            _battleFailTimes = 0;
            _battleWinTimes++;
            AnalyzeControl.Instance.SetCareFailCount(0);
            if (LoveController.Instance.GetToIsLoveLvWin())
            {
                AnalyzeControl.Instance.SetCareWinCount(1);
            }

            return;
        }

        _battleFailTimes++;
        _battleWinTimes = 0;
        AnalyzeControl.Instance.SetCareWinCount(0);
        if (LoveController.Instance.GetToIsLoveLvFail())
        {
            AnalyzeControl.Instance.SetCareFailCount(1);
        }

        if (_battleFailTimes > 1)
        {
            actorControl?.CleanCurTotalRunTimesFunc();
        }
    }

    /// <summary>The win streak.</summary>
    public int GetGameinTimes() => _battleWinTimes;

    public int GetBattleFailTimes() => _battleFailTimes;

    public bool IsBattleWinNewLv() => _isBattleNewLv && ProgressServices.DataNode.GetData(IsClearLevelPath, false);

    public bool IsOpenBanner() => DataServerControll.Instance.GetOpenBannerLv() <= GetNeweastLevel();

    public int GetChapterId(int lv) => ((lv - 1) / chapterLevelCount) + 1;

    public int CurUnlockChapterId() => GetChapterId(GetNeweastLevel());

    /// <summary>One more than the last chapter's number when the last level closes a chapter: the map keeps a coming-soon page.</summary>
    public int MaxChapterId() => (LevelDataContrll.Instance.GetMaxLvId() / chapterLevelCount) + 1;

    /// <summary>The level at <paramref name="index"/> (from 1) of chapter <paramref name="chaper"/>.</summary>
    public int GetLevelID(int chaper, int index) => index + (chapterLevelCount * (chaper - 1));

    internal void ResetState()
    {
        _neweastLevel = 1;
        _curSelectLevel = 1;
        _battleFailTimes = 0;
        _battleWinTimes = 0;
        _isBattleNewLv = false;
        CurShowChapterId = 0;
    }
}
