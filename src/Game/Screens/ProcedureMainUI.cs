using Platform.Framework.Fsm;
using Platform.Framework.Procedure;

namespace Korvane;

/// <summary>
/// Everything between battles. It owns three pages of which one is live at a time (main, role shop, gun shop)
/// and acts on two request flags the screens raise: start the battle of the progress level, or open the
/// trial-gun offer. Screens never change the procedure themselves.
/// </summary>
public sealed class ProcedureMainUI : ProcedureBase
{
    public const string NextSceneIdKey = ProcedureChangeScene.NextSceneIdKey;
    public const string GameModeKey = Constant.GameGlobalData.GameMode;

    private readonly Dictionary<MainUIShowPage, MainUIShowPageBase> m_MainUIPageDic = new();
    private MainUIShowPageBase? m_CurMainUIPage;
    private MainUIShowPage m_CurMainUIShowPageType;
    private bool isOpenMainForm;

    public ProcedureMainUI()
    {
        FillPages();
    }

    public override bool UseNativeDialog => false;

    /// <summary>Request read at the next update: change to the battle of the progress level.</summary>
    public bool IsChangeToBattle { get; set; }

    /// <summary>Request read at the next update: open the trial-gun offer.</summary>
    public bool IsOpenTryGun { get; set; }

    public MainUIShowPageBase? CurrentPage => m_CurMainUIPage;

    public MainUIShowPage CurrentPageType => m_CurMainUIShowPageType;

    public MainUIShowPageBase Page(MainUIShowPage page) => m_MainUIPageDic[page];

    /// <summary>Serial id of the main screen while the main page has it open.</summary>
    public int? MainFormSerialId => m_CurMainUIPage is MainPage main ? main.m_MainUISeriID : null;

    public override void OnInit(Fsm<ProcedureComponent> procedureOwner)
    {
        base.OnInit(procedureOwner);
        FillPages();
    }

    public override void OnEnter(Fsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        AdsSDKManager.Instance.RemoveBanner();
        // A level's fog and ambience stay set when its battle is left; the menu's showcase has its own light.
        SceneUtil.SetLightRenderSettingsScene();
        GameController.Sound.StopAllLoadedSounds();
        WeaponUseGFManager.Instance.ResetBattleTryGunIdId();
        LevelGFManager levels = LevelGFManager.Instance;
        levels.SetCurSelectLevel(levels.GetNeweastLevel());
        GameController.Sound.PlayMusic(EnumMusic.bgm_main);
        DayAssignmentController.Instance.SetAssignmentCount(PursuitType.LoginTask);
        // Read before the flag is cleared: the map draws the newly passed stretch of its path.
        MainForm.NewestLevelJustWon = levels.IsBattleWinNewLv();
        levels.SetBattleNewLv(false);
        ExpenseControl.Instance.ResetToBattleCoinFunc();
        isOpenMainForm = false;
        IsChangeToBattle = false;
        IsOpenTryGun = false;
    }

    public override void OnUpdate(Fsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (GameController.Base.IsGamePaused) return;
        if (!isOpenMainForm && GameController.GunShop is { IsPreLoadFinish: true })
        {
            ChangeMainShowType(MainUIShowPage.MainPage, new object[] { this, -1 });
            isOpenMainForm = true;
        }

        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        m_CurMainUIPage?.Update(elapseSeconds, realElapseSeconds);

        if (IsChangeToBattle)
        {
            IsChangeToBattle = false;
            DRLevel? level = LevelDataContrll.Instance.GetDRLevel();
            if (level is null)
            {
                Platform.Framework.Logging.Log.Error("No level row to start a battle with (progress level {0}).", PlayerDataHelper.Instance.GetCurNearestLevel());
            }
            else
            {
                procedureOwner.SetData(NextSceneIdKey, level.GFSceneId);
                procedureOwner.SetData(GameModeKey, (byte)level.GFLevelOfAimType);
                ChangeState<ProcedureChangeScene>(procedureOwner);
                return;
            }
        }

        if (IsOpenTryGun)
        {
            GameController.UI.OpenUIForm(EnumUIForm.TryUseForm, (object)this);
            WeaponUseGFManager.Instance.AddRoundShowBattleTryGunTimes();
            IsOpenTryGun = false;
        }
    }

    public override void OnLeave(Fsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        m_CurMainUIPage?.Shutdown();
        m_CurMainUIPage = null;
        GameController.Sound.StopMusic();
    }

    /// <summary>Makes another page live; the live page's own key shuts it down and brings it up again.</summary>
    public void ChangeMainShowType(MainUIShowPage showType, object[] userData)
    {
        m_CurMainUIPage?.Shutdown();
        m_CurMainUIShowPageType = showType;
        m_CurMainUIPage = m_MainUIPageDic[showType];
        m_CurMainUIPage.Initialize(userData);
    }

    private void FillPages()
    {
        if (m_MainUIPageDic.Count == 3) return;
        m_MainUIPageDic.Clear();
        m_MainUIPageDic.Add(MainUIShowPage.MainPage, new MainPage());
        m_MainUIPageDic.Add(MainUIShowPage.ActorShopPage, new ActorShopPage());
        m_MainUIPageDic.Add(MainUIShowPage.WeaponShopPage, new WeaponShopPage());
    }
}
