/*
 * Ends a battle: it shows the result and turns the player's choice into coins, a restart or the
 * menu. Widgets are looked up once in OnInit; OnOpen then reads the result, lets InitForm choose
 * layout and buttons, and either plays the timeline or shows the end state at once. The reward
 * fields are filled when the timeline reaches SetCanGainReward, and the claim buttons pay from
 * those fields. A claim sends a coin event that carries a close event, which comes back to
 * CloseForm; with nothing to pay, CloseForm is called directly. The m_HasClaimed latch is shared
 * by the four buttons, so one opening of the screen ends in one way.
 */
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.UI;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The screen that closes every battle: won or lost, the coins for kills, head kills and in total, the level
/// strip, the level-box progress (win) or a trial-gun offer (loss), and the buttons that end the battle. A claim
/// flies the coins to the top coin bar, credits each as it lands, and the last one leaves for the menu. The game
/// stays paused while the screen is open, so everything here runs on unscaled time. The opening timeline is the
/// second part of this class.
/// </summary>
public sealed partial class ResultForm : UGuiForm
{
    /// <summary>
    /// Used for both the "X2" label and the coins paid by the video claim. The dollar report in
    /// AdsMulCallback has its own literal 2, which has to be kept in step with this value.
    /// </summary>
    public const int mAdsGainMul = 2;
    public const string AdsClaimPlacement = "ads_rv_pathresultdiamond";
    public const string TryGunPlacement = "ads_rv_pathtryweapon";
    public const string mPassLevelIconName = ResultFormPrefab.PassedMark;
    public const string mCurLevelIconName = ResultFormPrefab.PlayedMark;
    public const string mLaterLevelIconName = ResultFormPrefab.LaterMark;

    private Text TotalKillReward_Txt = null!;
    private Text HeadKillReward_Txt = null!;
    private Text AllReward_Txt = null!;
    private GameObject WinIcon_Obj = null!;
    private GameObject LoseIcon_Obj = null!;
    private GameObject MaskPanel_Obj = null!;
    private Transform Coin_Trans = null!;
    /// <summary>
    /// Blocks the timeline moves by index: 0 is the title, 1 to 4 the rows, 5 the side panel, 6
    /// comes in with the buttons and 7 is the plain claim. Slot 5 is pointed at another object on
    /// each opening, so don't cache it elsewhere.
    /// </summary>
    private readonly Transform[] Anim_Trans = new Transform[8];
    private Sprite[] Res_Sprite = Array.Empty<Sprite>();
    private Image[] LevelProg_Imgs = Array.Empty<Image>();
    private Text[] LevelProg_Txts = Array.Empty<Text>();
    private Image LPSlider_Img = null!;
    private GameObject BossLv_Obj = null!;
    private GameObject ActorProg_Obj = null!;
    private Image ActiveActorProg_Img = null!;
    private Text ActiveActorProg_Txt = null!;
    private Transform APCircle_Trans = null!;
    private Transform Box_Anim = null!;
    private GameObject TryGun_Obj = null!;
    private GameObject DimWindow_Obj = null!;
    private Text TryGunName_Txt = null!;
    private RectTransform TryGunNameBG_Rect = null!;
    private AttrItem[] TryGunAttrItems_Com = Array.Empty<AttrItem>();
    private GameObject FireStarPartice_Obj = null!;
    private Transform Result_Trans = null!;
    private Transform LevelPro_Trans = null!;
    private Transform Score_Trans = null!;
    /// <summary>
    /// Position markers for the three layouts, in the order title, strip, rows.
    /// SetResultObjPosition reads nothing but their local Y, so a marker's X has no effect.
    /// </summary>
    private readonly Transform[] m_OnlyRefs = new Transform[3];
    private readonly Transform[] m_BoxRefs = new Transform[3];
    private readonly Transform[] m_TryRefs = new Transform[3];
    private GameObject BtnParent_Obj = null!;
    private GameObject AdsClaim_Obj = null!;
    private Button AdsClaim_Btn = null!;
    private Text AdsMul_Txt = null!;
    private Text AdsCoinTip_Txt = null!;
    private Button NoTanks_Btn = null!;
    private Transform NoTanks_Trans = null!;
    private GameObject Again_Obj = null!;
    private GameObject TryGunBtn_Obj = null!;

    private bool mIsPassLevel;
    /// <summary>
    /// The four reward values are set by SetCanGainReward and are not cleared on open or close. An
    /// opening without the timeline relies on this: ReturnFormNoAnim writes whatever they still
    /// hold into the rows.
    /// </summary>
    private float mTotalGainReward;
    private int mKillGainReward;
    private int mHeadKillGainReward;
    private float mAllGainReward;
    /// <summary>
    /// Zero-based place of the selected level on the strip. SetLevelProgShow sets it, and SizeMark
    /// depends on it.
    /// </summary>
    private int mCurLvProgressIndex;
    /// <summary>
    /// Gun offered for trial; zero or less means there is no offer. It is also set after a win, so
    /// code that acts on it has to check for a loss as well.
    /// </summary>
    private int mTryGunId;
    private ArmAimType mGun_AimType;
    private ProcedureBattle? m_ProcedureBattle;
    private WalletAnimation? m_CoinAnim;
    /// <summary>
    /// Kept from one opening to the next, so that a coin bar that is still open is reused and no
    /// second one is stacked on it.
    /// </summary>
    private int? m_TopCoinPageSerial;
    private RewardedVideoOffer m_ClaimVideo = null!;
    private RewardedVideoOffer m_TryGunVideo = null!;
    /// <summary>
    /// Set by the first button that ends the screen and cleared in OnOpen. Without it, a second
    /// press, or a video result arriving after a plain claim, would pay or restart twice.
    /// </summary>
    private bool m_HasClaimed;

    public bool IsWin => mIsPassLevel;

    public float TotalGainReward => mTotalGainReward;

    public int KillGainReward => mKillGainReward;

    public int HeadKillGainReward => mHeadKillGainReward;

    public float AllGainReward => mAllGainReward;

    public int CurLvProgressIndex => mCurLvProgressIndex;

    public string FirstRowText => TotalKillReward_Txt.Content;

    public string HeadRowText => HeadKillReward_Txt.Content;

    public string TotalRowText => AllReward_Txt.Content;

    /// <summary>
    /// The group can be hidden in two ways: the timeline deactivates it, while HideClaims leaves it
    /// active and moves it out of view. Both have to be tested.
    /// </summary>
    public bool AreButtonsShown => BtnParent_Obj.ActiveSelf && !UIExtension.isFarAway(BtnParent_Obj);

    public bool IsPlainClaimShown => NoTanks_Btn.GameObject.ActiveInHierarchy;

    public bool IsVideoClaimShown => AdsClaim_Obj.ActiveSelf;

    public bool IsAgainShown => Again_Obj.ActiveSelf;

    public bool IsBoxPanelShown => ActorProg_Obj.ActiveSelf;

    public bool IsTrialPanelShown => TryGun_Obj.ActiveSelf;

    public float BoxProgressFill => ActiveActorProg_Img.FillAmount;

    public string BoxProgressText => ActiveActorProg_Txt.Content;

    /// <summary>
    /// Includes the label hidden under the boss badge; StripAsShown shows that one as "-".
    /// </summary>
    public IReadOnlyList<string> StripLabels => LevelProg_Txts.Select(t => t.Content).ToArray();

    /// <summary>The strip's labels as a player reads them: a hidden label (under the boss badge) reads as "-".</summary>
    public string StripAsShown => string.Join(" ", LevelProg_Txts.Select(t => t.GameObject.ActiveSelf ? t.Content : "-"));

    public float StripFill => LPSlider_Img.FillAmount;

    public bool IsBossBadgeShown => BossLv_Obj.ActiveSelf;

    /// <summary>
    /// The names used here must match the object names in the layout. The other methods use the
    /// cached fields without null checks, so this has to run before them.
    /// </summary>
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        TotalKillReward_Txt = ScreenWidgets.Get<Text>(root, "TotalKillReward_Txt");
        HeadKillReward_Txt = ScreenWidgets.Get<Text>(root, "HeadKillReward_Txt");
        AllReward_Txt = ScreenWidgets.Get<Text>(root, "AllReward_Txt");
        WinIcon_Obj = ScreenWidgets.Object(root, "WinIcon_Obj");
        LoseIcon_Obj = ScreenWidgets.Object(root, "LoseIcon_Obj");
        MaskPanel_Obj = ScreenWidgets.Object(root, "MaskPanel_Obj");
        Coin_Trans = ScreenWidgets.Object(root, "Coin_Trans").Transform;
        // Slot 5 gets its layout object here as a first value, and ChekPassLvel replaces it on
        // opening.
        for (int i = 0; i < Anim_Trans.Length; i++) Anim_Trans[i] = ScreenWidgets.Object(root, "Anim_Trans" + i).Transform;
        Res_Sprite = ResultFormPrefab.MarkSprites();
        LevelProg_Imgs = Enumerable.Range(0, ResultFormPrefab.StripLength).Select(k => ScreenWidgets.Get<Image>(root, "LevelProg_Img" + k)).ToArray();
        LevelProg_Txts = Enumerable.Range(0, ResultFormPrefab.StripLength).Select(k => ScreenWidgets.Get<Text>(root, "LevelProg_Txt" + k)).ToArray();
        LPSlider_Img = ScreenWidgets.Get<Image>(root, "LPSlider_Img");
        BossLv_Obj = ScreenWidgets.Object(root, "BossLv_Obj");
        ActorProg_Obj = ScreenWidgets.Object(root, "ActorProg_Obj");
        ActiveActorProg_Img = ScreenWidgets.Get<Image>(root, "ActiveActorProg_Img");
        ActiveActorProg_Txt = ScreenWidgets.Get<Text>(root, "ActiveActorProg_Txt");
        APCircle_Trans = ScreenWidgets.Object(root, "APCircle_Trans").Transform;
        Box_Anim = ScreenWidgets.Object(root, "Box_Anim").Transform;
        TryGun_Obj = ScreenWidgets.Object(root, "TryGun_Obj");
        DimWindow_Obj = ScreenWidgets.Object(root, ResultFormPrefab.DimWindowName);
        TryGunName_Txt = ScreenWidgets.Get<Text>(root, "TryGunName_Txt");
        TryGunNameBG_Rect = (RectTransform)ScreenWidgets.Object(root, "TryGunNameBG_Rect").Transform;
        // Passing true takes in inactive rows too, since the trial panel may be switched off at
        // this moment.
        TryGunAttrItems_Com = ScreenWidgets.Object(root, ResultFormPrefab.TryGunAttrRowsName).GetComponentsInChildren<AttrItem>(true);
        FireStarPartice_Obj = ScreenWidgets.Object(root, "FireStarPartice_Obj");
        Result_Trans = ScreenWidgets.Object(root, "Result_Trans").Transform;
        LevelPro_Trans = ScreenWidgets.Object(root, "LevelPro_Trans").Transform;
        Score_Trans = ScreenWidgets.Object(root, "Score_Trans").Transform;
        // Rows are the plain, box and trial layouts; columns are title, strip and rows of coins.
        // The column order has to match the indexes read in SetResultObjPosition.
        string[][] refs =
        {
            new[] { "WholeOnly_Trans", "LevelProOnly_Level", "ScoreOnly_Trans" },
            new[] { "tWholeBox_Trans", "LevelProBox_Trans", "ScoreBox_Trans" },
            new[] { "WholeTryGun_Trans", "LevelProTryGun_Trans", "ScoreTryGun_Trans" },
        };
        for (int i = 0; i < 3; i++)
        {
            m_OnlyRefs[i] = ScreenWidgets.Object(root, refs[0][i]).Transform;
            m_BoxRefs[i] = ScreenWidgets.Object(root, refs[1][i]).Transform;
            m_TryRefs[i] = ScreenWidgets.Object(root, refs[2][i]).Transform;
        }

        BtnParent_Obj = ScreenWidgets.Object(root, "BtnParent_Obj");
        AdsClaim_Obj = ScreenWidgets.Object(root, "AdsClaim_Obj");
        AdsClaim_Btn = ScreenWidgets.Get<Button>(root, ResultFormPrefab.VideoClaimButtonName);
        AdsMul_Txt = ScreenWidgets.Get<Text>(root, "AdsMul_Txt");
        AdsCoinTip_Txt = ScreenWidgets.Get<Text>(root, "AdsCoinTip_Txt");
        NoTanks_Btn = ScreenWidgets.Get<Button>(root, ResultFormPrefab.PlainClaimButtonName);
        NoTanks_Trans = ScreenWidgets.Object(root, "NoTanks_Trans").Transform;
        Again_Obj = ScreenWidgets.Object(root, "Again_Obj");
        TryGunBtn_Obj = ScreenWidgets.Object(root, "TryGunBtn_Obj");
        SafeArea.AdjustTop((RectTransform)ScreenWidgets.Object(root, "TopAnchor_Rect").Transform);

        // Listeners are added here and not in OnOpen because the screen can be opened again;
        // adding them there would make one press run its handler several times.
        AdsClaim_Btn.OnClick.AddListener(PressAdsWinRewardCallback);
        NoTanks_Btn.OnClick.AddListener(PressNoThankCallback);
        ScreenWidgets.Get<Button>(root, ResultFormPrefab.AgainButtonName).OnClick.AddListener(PressAgainCallback);
        ScreenWidgets.Get<Button>(root, ResultFormPrefab.TryGunButtonName).OnClick.AddListener(PressTryGunCallback);
        m_ClaimVideo = new RewardedVideoOffer(this, AdsClaimPlacement);
        m_TryGunVideo = new RewardedVideoOffer(this, TryGunPlacement);
        m_CoinAnim = new WalletAnimation();
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Both subscriptions last while the screen is open and are undone in OnClose. The close
        // event reaches CloseForm by this route once a claim has been paid out.
        GameController.Event.Subscribe(ResultViewCloseEventArgs.EventId, CloseForm);
        GameController.Event.Subscribe(GoldUpdateAnimEventArgs.EventId, GoldUpdateAnimEventCallback);
        // Expected items: the battle procedure, whether the level was won, and whether to play the
        // timeline. A missing item or one of another type counts as null or false, so the screen
        // still opens, as a loss.
        object?[] items = userData as object?[] ?? Array.Empty<object?>();
        if (items.Length < 3) Log.Warning("The result screen was opened without its three items; it shows a loss without its timeline.");
        // Keeps a procedure that is already set. OnClose clears the field, which lets the next
        // opening take its own battle's procedure.
        m_ProcedureBattle ??= items.Length > 0 ? items[0] as ProcedureBattle : null;
        MaskPanel_Obj.SetActive(false);
        mIsPassLevel = items.Length > 1 && items[1] is true;
        bool playTimeline = items.Length > 2 && items[2] is true;
        m_HasClaimed = false;
        NoTanks_Trans.GameObject.SetActive(true);
        AdsMul_Txt.Content = "X" + mAdsGainMul;
        // Has to come before either display path: the timeline slides in whatever panel is in slot
        // 5 and checks mTryGunId, and both are set in here. ReturnFormNoAnim then replaces the
        // chosen layout with the plain one.
        InitForm();
        if (playTimeline) OpenFormAnim();
        else ReturnFormNoAnim();
    }

    /// <summary>The battle's end is decided on this screen's own buttons; back does nothing here.</summary>
    public override bool OnBackKey() => true;

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameController.Event.Unsubscribe(ResultViewCloseEventArgs.EventId, CloseForm);
        GameController.Event.Unsubscribe(GoldUpdateAnimEventArgs.EventId, GoldUpdateAnimEventCallback);
        m_ClaimVideo.Cancel();
        m_TryGunVideo.Cancel();
        m_ProcedureBattle = null;
    }

    /// <summary>Leaves for the menu: resumes the game and asks the battle procedure for the main menu.</summary>
    public void CloseForm(object? sender, GameEventArgs? e)
    {
        AdsSDKManager.Instance.RemoveNative();
        GameController.Base.ResumeGame();
        // Must be done before Close, as OnClose drops the procedure reference.
        if (m_ProcedureBattle is not null) m_ProcedureBattle.m_GotoMenu = true;
        GameController.GunShop?.UnloadArmsRes();
        GameController.GunShop?.HideArmsCamera();
        // A timeline left running could still fire its callbacks, such as the hand-over to the
        // level box, on a screen that has closed.
        KillAllAnim();
        Close();
    }

    public void GoldUpdateAnimEventCallback(object sender, GameEventArgs e)
    {
        // The claim handlers raise this event themselves. CallBackEventArgs is the close event
        // they packed into it, handed on so that the screen leaves after the coins have flown and
        // not before.
        var ne = (GoldUpdateAnimEventArgs)e;
        m_CoinAnim?.StartFloatGoldFunc(ne.GoldCount, ne.GoldStartPos, ne.GoldSource, ne.CallBackEventArgs);
    }

    /// <summary>
    /// The order matters: ChekPassLvel picks the side panel, CheckIsTryGun sets the layout and
    /// tells whether a trial is offered, and the button choice below needs that answer.
    /// </summary>
    private void InitForm()
    {
        ChekPassLvel();
        bool tryPanel = CheckIsTryGun();
        foreach (Image image in LevelProg_Imgs) image.Sprite = FindSprite(mLaterLevelIconName);
        // Opens the bar when no serial is recorded or when the recorded form is gone.
        if (m_TopCoinPageSerial is not { } coinBar || !GameController.UI.HasUIForm(coinBar))
        {
            m_TopCoinPageSerial = GameController.UI.OpenUIForm(EnumUIForm.TopCoinForm, (object)Coin_Trans.Position);
        }

        GameController.Event.Fire(this, TopCoinViewShowEventArgs.Create(true, Coin_Trans.Position, 1));
        GameController.Event.Fire(this, TopCoinViewRefreshEventArgs.Create());
        // A win shows the video claim, a loss with an offer shows the trial button, and a loss
        // without one shows the restart button.
        AdsClaim_Obj.SetActive(mIsPassLevel);
        Again_Obj.SetActive(!mIsPassLevel && !tryPanel);
        TryGunBtn_Obj.SetActive(!mIsPassLevel && tryPanel);
        AdsCoinTip_Txt.GameObject.SetActive(mIsPassLevel);
        SetLevelProgShow();
    }

    private void ChekPassLvel()
    {
        foreach (Transform block in Anim_Trans) SetChildGraphicDoFade(block, 0f, null, 0f);
        // The side panel is the box progress after a win and the trial gun after a loss. The fade
        // above still reached the panel of the previous opening; OpenFormAnim fades the blocks
        // again with the new one in place.
        Anim_Trans[5] = (mIsPassLevel ? ActorProg_Obj : TryGun_Obj).Transform;
        GameController.Sound.PlayUISound(mIsPassLevel ? EnumUISound.ui_resultwin : EnumUISound.ui_resultfail);
        AdsSDKManager.Instance.ShowNative(GameController.DataNode.GetData(Constant.GameGlobalData.NATIVE, string.Empty), "ResultForm");
    }

    /// <summary>
    /// Sets the layout and returns true just for a loss with a gun on offer. A win with an offer
    /// keeps mTryGunId but gets the box or plain layout.
    /// </summary>
    private bool CheckIsTryGun()
    {
        bool hasBox = mIsPassLevel && UnlockBoxGFManager.Instance.HasNextUnlockBox(LevelGFManager.Instance.GetCurSelectLevel());
        // Falls back to TommyArm when there is no current role data, so that an offer can still be
        // looked up.
        mGun_AimType = PlayerDataHelper.Instance.GamerData.GetCurPlayerRoleData()?.GetRoleType() ?? ArmAimType.TommyArm;
        mTryGunId = MainForm.OfferedTrialGun(mGun_AimType);
        bool isTry = false;
        if (mTryGunId <= 0)
        {
            SetResultObjPosition(hasBox, false);
        }
        else
        {
            // The two arguments can't both be true here: a box needs a win and the trial panel
            // needs a loss.
            SetResultObjPosition(hasBox, !mIsPassLevel);
            if (!mIsPassLevel)
            {
                ShowTryGun();
                isTry = true;
            }
        }

        // For SetFarAway, true brings the object into view and false moves it away. Both icons
        // stay active, and one of them is out of sight.
        UIExtension.SetFarAway(WinIcon_Obj, mIsPassLevel);
        UIExtension.SetFarAway(LoseIcon_Obj, !mIsPassLevel);
        return isTry;
    }

    /// <summary>Places the title, the strip and the rows for the plain, box or trial-gun layout (trial wins over box).</summary>
    public void SetResultObjPosition(bool isHasBox, bool isTry)
    {
        Transform[] refs = isTry ? m_TryRefs : isHasBox ? m_BoxRefs : m_OnlyRefs;
        SetLocalY(Result_Trans, refs[0].LocalPosition.Y);
        SetLocalY(LevelPro_Trans, refs[1].LocalPosition.Y);
        SetLocalY(Score_Trans, refs[2].LocalPosition.Y);
        // Both side panels are switched here, so a call with false for both, as ReturnFormNoAnim
        // makes, closes them together.
        ActorProg_Obj.SetActive(isHasBox);
        TryGun_Obj.SetActive(isTry);
        // The backdrop opens over the trial window so the gun's preview under the interface shows.
        DimWindow_Obj.SetActive(!isTry);
    }

    /// <summary>The first level shown on a strip of <paramref name="marks"/> marks around the selected level.</summary>
    public static int FirstStripLevel(int selected, int maxLevel, int marks)
    {
        // Puts the selected level third, except near either end. With 5 marks and 20 levels, level
        // 2 gives 1, level 7 gives 5 (5 to 9), and level 19 gives 16 (16 to 20). The fixed 2
        // centres a strip of five, and maxLevel must be at least marks for the result to stay at 1
        // or above.
        int first = selected > marks / 2 ? selected - 2 : 1;
        if (selected > maxLevel - 3) first = maxLevel - marks + 1;
        return first;
    }

    private void SetLevelProgShow()
    {
        int n = LevelProg_Imgs.Length;
        int sel = LevelGFManager.Instance.GetCurSelectLevel();
        int max = LevelDataContrll.Instance.GetMaxLvId();
        int first = FirstStripLevel(sel, max, n);
        mCurLvProgressIndex = sel - first;
        // -1 means no boss to badge. If several levels on the strip have one, the loop leaves the
        // last.
        int bossMark = -1;
        for (int k = 0; k < n; k++)
        {
            int level = first + k;
            // A boss id of -1 means no boss, and a level without a row fails the pattern too, so
            // it counts as an ordinary level.
            bool boss = LevelDataContrll.Instance.GetSelectDRLevel(level) is { GFBossId: not -1 };
            Text label = LevelProg_Txts[k];
            label.Content = boss ? "BOSS" : level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // An earlier opening may have hidden this label under the badge, so it is shown again
            // first.
            label.GameObject.SetActive(true);
            string sprite = k < mCurLvProgressIndex ? mPassLevelIconName : k == mCurLvProgressIndex ? mCurLevelIconName : mLaterLevelIconName;
            LevelProg_Imgs[k].Sprite = FindSprite(sprite);
            SizeMark(k);
            // The selected level is left out, so its own "BOSS" label stays readable.
            if (boss && level != sel) bossMark = k;
        }

        // A quarter for each step between marks, which fits a strip of five: index 2 fills 0.5 and
        // index 4 fills it whole, so the bar ends at the selected mark.
        LPSlider_Img.FillAmount = mCurLvProgressIndex * 0.25f;
        // The badge stands for a later boss level only; a boss level at an earlier position keeps its "BOSS" label.
        BossLv_Obj.SetActive(bossMark > 2);
        if (bossMark <= 2) return;
        LevelProg_Txts[bossMark].GameObject.SetActive(false);
        // Copying the local position lines the badge up as long as badge and marks share the same
        // parent space.
        BossLv_Obj.Transform.LocalPosition = LevelProg_Imgs[bossMark].Transform.LocalPosition;
    }

    /// <summary>
    /// Enlarges the selected level's mark and sets the others back to normal size. ReturnFormNoAnim
    /// calls it as well, so mCurLvProgressIndex must be set by then.
    /// </summary>
    private void SizeMark(int k)
    {
        bool played = k == mCurLvProgressIndex;
        LevelProg_Txts[k].FontSize = played ? 45 : 40;
        ((RectTransform)LevelProg_Imgs[k].Transform).SizeDelta = played ? new Vector2(160f, 160f) : new Vector2(100f, 100f);
    }

    /// <summary>
    /// Gives null when no sprite has that name, and the first one when several do.
    /// </summary>
    private Sprite? FindSprite(string name) => Res_Sprite.FirstOrDefault(s => s.Name == name);

    /// <summary>The rewards: kills (win) or head kills (loss) times the foe reward, plus the head-kill reward.</summary>
    public void SetCanGainReward(bool won)
    {
        (mTotalGainReward, mKillGainReward, mHeadKillGainReward, mAllGainReward) = BattleRewards(won);
        TotalKillReward_Txt.Content = "+0";
        HeadKillReward_Txt.Content = "+0";
        AllReward_Txt.Content = "+0";
        // Runs after the fields are set, since it counts the rows up to them. The first row's
        // target, total or head kills, is chosen by mIsPassLevel and not by the won argument.
        ScoreAnim();
    }

    /// <summary>The rewards of the battle just played, from its enemies and the selected level.</summary>
    public static (float Total, int Kill, int Head, float All) BattleRewards(bool won)
    {
        double foe = LevelAwardControl.Instance.GetOneFoeReward();
        double headFoe = LevelAwardControl.Instance.GetOneFoeHeadKillReward();
        MonsterControl? monsters = GameController.EnemyController?.monsterControl;
        // Without a monster control both counts are 0, the rewards come to 0, and a claim then
        // closes the screen with no coin flight. The counts are read live, so call this while the
        // battle's enemies are still loaded.
        int count = monsters?.LevelAllEnemyCount ?? 0;
        int heads = monsters?.m_HeadKillValue ?? 0;
        bool boss = LevelDataContrll.Instance.GetSelectDRLevel(LevelGFManager.Instance.GetCurSelectLevel()) is { GFBossId: not -1 };
        return Rewards(won, foe, headFoe, count, heads, boss);
    }

    /// <summary>
    /// The reward arithmetic: a boss level counts two more kills; a loss pays head kills in the first row. The win's
    /// kill coins stay as they come: a boss level's two extra shares are rarely whole (900 coins over 14 enemies), and
    /// the coin counters show such a balance in their rounded units.
    /// </summary>
    public static (float Total, int Kill, int Head, float All) Rewards(bool won, double foe, double headFoe, int count, int heads, bool boss)
    {
        // With foe 2.5, headFoe 1.2, 11 enemies, 3 head kills and no boss, total is 27.5, kill is
        // 7.5 rounded up to 8, and head is 3.6 rounded up to 4. A win pays 31.5 and a loss 12.
        // With a boss, total would be 13 times 2.5, or 32.5.
        float total = (float)(foe * (boss ? count + 2 : count));
        int kill = (int)Math.Ceiling(foe * heads);
        int head = (int)Math.Ceiling(headFoe * heads);
        float all = won ? total + head : kill + head;
        return (total, kill, head, all);
    }

    private void ShowTryGun()
    {
        WeaponUseGFManager.Instance.ResetNextBattleTryGunnId(mGun_AimType);
        WeaponUseGFManager.Instance.CheckLoadTempBattleTryGun();
        // May be null when the shop or the gun's data isn't there; the name is then empty and the
        // attribute rows are left as they were.
        GunData? gun = GameController.GunShop?.GetArmsData(mTryGunId);
        TryGunName_Txt.Content = gun?.DRGun?.GFGunName ?? string.Empty;
        // Measured after the name is set. The plate is the text plus 100, but at least 300 wide: a
        // text of 150 gives 300, one of 260 gives 360.
        TryGunNameBG_Rect.SizeDelta = new Vector2(MathF.Max(UIExtension.GetAdvanceAtText(TryGunName_Txt) + 100f, 300f), TryGunNameBG_Rect.SizeDelta.Y);
        if (gun is not null)
        {
            // Against the class's best; the lower bar is the gun equipped in the class.
            GunData? equipped = GameController.GunShop?.GetArmsData(PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId((ArmAimType)gun.AimType));
            GunAttrRows.Show(TryGunAttrItems_Com, gun, equipped, 0f, compareWithSelf: true);
        }
    }

    private void PressNoThankCallback()
    {
        if (m_HasClaimed) return;
        m_HasClaimed = true;
        // With no coins to fly there would be no last coin to raise the close event, so the screen
        // has to be closed here.
        if (mAllGainReward != 0f)
        {
            GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(mAllGainReward, NoTanks_Btn.Transform.Position, "ResultViewNormalClaim", ResultViewCloseEventArgs.Create()));
        }
        else
        {
            CloseForm(this, null);
        }

        // The cast drops the fraction: 31.5 coins are reported as 31.
        FireSDKEventUtil.AddDollars("battleresult", (int)mAllGainReward);
        FireSDKEventUtil.GameResultDollars(1, false);
        HideClaims();
        // A loss claimed while a trial gun was on offer is also reported as an offer not taken;
        // AdsTryGunCallback sends 1, 1 where this sends 0, 0.
        if (!mIsPassLevel && mTryGunId > 0) FireSDKEventUtil.TryGunUseDisplay(0, 0, mTryGunId, (int)mGun_AimType, 2);
    }

    private void PressAdsWinRewardCallback()
    {
        // The latch is not set yet, because the video may fail. IsWaiting blocks a second request,
        // while the plain claim can still be pressed in the meantime.
        if (m_HasClaimed || m_ClaimVideo.IsWaiting) return;
        m_ClaimVideo.Show(AdsMulCallback);
    }

    private void AdsMulCallback(bool isShow)
    {
        FireSDKEventUtil.DisplayRV(AdsClaimPlacement, isShow);
        // A failed video leaves the buttons usable for another try. The latch is checked again
        // because the plain claim may have been taken while the video was pending.
        if (!isShow || m_HasClaimed) return;
        m_HasClaimed = true;
        float doubled = mAllGainReward * mAdsGainMul;
        if (doubled != 0f)
        {
            // The start position is read here, before HideClaims moves the button group out of
            // view.
            GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(doubled, AdsClaim_Btn.Transform.Position, "ResultViewAdsClaim", ResultViewCloseEventArgs.Create()));
        }
        else
        {
            CloseForm(this, null);
        }

        FireSDKEventUtil.AddDollars("battleresult", 2 * (int)mAllGainReward);
        FireSDKEventUtil.GameResultDollars(1, true);
        HideClaims();
    }

    // Once claimed, no claim is left to take: the plain claim stands apart from the button group and goes with it.
    private void HideClaims()
    {
        UIExtension.SetFarAway(BtnParent_Obj, false);
        NoTanks_Btn.GameObject.SetActive(false);
    }

    private void PressAgainCallback()
    {
        if (m_HasClaimed) return;
        m_HasClaimed = true;
        // Raises no coin event, so this screen credits nothing for the battle when the player
        // restarts.
        CloseForm(this, null);
        GameController.Event.Fire(this, GAME_REFRASHEventArgs.Create());
        WeaponUseGFManager.Instance.ResetBattleTryGunIdId();
    }

    private void PressTryGunCallback()
    {
        if (m_HasClaimed || m_TryGunVideo.IsWaiting) return;
        m_TryGunVideo.Show(AdsTryGunCallback);
    }

    private void AdsTryGunCallback(bool isShow)
    {
        // The loss can also have been claimed while the video was pending; that choice stands and
        // the trial is dropped.
        if (!isShow || m_HasClaimed) return;
        m_HasClaimed = true;
        // Does CloseForm's clean-up step by step, since calling CloseForm would also set
        // m_GotoMenu and ask for the menu.
        GameController.GunShop?.UnloadArmsRes();
        GameController.GunShop?.HideArmsCamera();
        KillAllAnim();
        Close();
        // Set before the refresh event, so that whoever handles the event finds the trial gun
        // chosen. The id is still valid after Close, as OnClose doesn't touch it.
        WeaponUseGFManager.Instance.SetBattleTryGunId(mTryGunId, 2);
        GameController.Event.Fire(this, GAME_REFRASHEventArgs.Create());
        AdsSDKManager.Instance.RemoveNative();
        FireSDKEventUtil.TryGunUseDisplay(1, 1, mTryGunId, (int)mGun_AimType, 2);
    }

    private static void SetLocalY(Transform transform, float y)
    {
        Vector3 p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
