/*
 * Shows the state of a running battle and relays the player's touches to the actor controller.
 * OnInit finds the widgets by name; OnOpen subscribes the event handlers, resets what the last
 * battle left and replays the events cached by the screen flow; OnClose unsubscribes and lets go
 * of the battle. In between, the event handlers turn events into text, fill amounts and tweens,
 * while OnUpdate watches for the kill shot. Tween, timer and flag fields are shared state: a reset
 * kills the running tween before it writes a value, since a live tween would overwrite it on its
 * next step.
 */
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.UI;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The battle's heads-up display: hit points, enemy count, level, coins, portrait, the level tip, the
/// invincibility bar, the cracked screen, the boss warning and bar, the reticles and ammunition (the second
/// part of this class) and the relay of the pointer to the player controller. It reacts only to the HUD events
/// and to its own timers and tweens. The cover-change, head-kill and combo widgets hook in through the partial
/// methods at the bottom.
/// </summary>
public sealed partial class BattleForm : UGuiForm, ICoinCounterScreen
{
    private InteractionEventHandler ClickScreen_Event = null!;
    private Button Pause_Btn = null!;
    private Button GM_Btn = null!;
    private GameObject BtnParent_Obj = null!;
    /// <summary>
    /// Despite its suffix this is an Image, not a button: the fill of the player's hit-point bar,
    /// driven through HpFillOf.
    /// </summary>
    private Image PlayerHpSlider_Btn = null!;
    private Text PlayerHpSlider_Txt = null!;
    /// <summary>
    /// Unlike its name, this has nothing to do with kills: it is the red overlay on the player's
    /// hit-point bar that StartBlink fades in and out.
    /// </summary>
    private Image KillCount_Img = null!;
    private Image HurtAgony_Img = null!;
    private Text KillCount_Txt = null!;
    private Image KillCountSlider_Img = null!;
    private Image PlayerPortrait_Img = null!;
    /// <summary>
    /// Portraits searched by name in SetPortrait. While the array is empty the search finds nothing
    /// and the weapon-class icon is used.
    /// </summary>
    private Sprite[] Res_Sprite = Array.Empty<Sprite>();
    private Text Level_Txt = null!;
    private Transform CollectCoin_Anim = null!;
    private Text CollectCoin_Txt = null!;
    private RectTransform CollectCoin_Rect = null!;
    private RawImage CrushScreen_RImg = null!;
    private GameObject LevelTips_Obj = null!;
    private Text LevelTips_Txt = null!;
    private Image LevelTip_Img = null!;
    private GameObject KingKongSkill_Obj = null!;
    private Image KingKongSkillSlider_Img = null!;
    private Text KingKongSkill_Txt = null!;
    /// <summary>
    /// Elements that give way to the boss display: ShowBossNotice switches them off after a delay
    /// and OnOpen switches them on again.
    /// </summary>
    private GameObject[] BossHideUI_Objs = Array.Empty<GameObject>();
    private RawImage BossNotice_RImg = null!;
    private GameObject gameObj_bossHp = null!;
    private Transform BossHeadParent_Trans = null!;
    private Image BossHp_Img = null!;
    private Image BossHpBg_Img = null!;

    /// <summary>
    /// Taken from userData in OnOpen and cleared in OnClose. Handlers that can run outside a battle
    /// reach it through null-conditional calls, so they then do nothing.
    /// </summary>
    private ProcedureBattle? m_ProcedureBattle;
    private GameMode m_GameMode;
    private ActorEntityData? Role_Data;
    private bool mIsInit;
    /// <summary>
    /// The kill-shot state applied last. KeepOutOfTheKillShot compares against it so that the alpha
    /// is written on a change and not in each update.
    /// </summary>
    private bool m_HiddenForKillShot;
    /// <summary>
    /// Serial of the tip form opened from here. It outlives OnClose, so a later OnOpen opens
    /// another tip form only if this one no longer exists.
    /// </summary>
    private int? m_TipPageSerial;
    private WalletAnimation? CoinAnim_Com;
    /// <summary>
    /// Non-null while the endless blink of KillCount_Img runs. StartBlink sets it and WarningOff
    /// clears it, so repeated hits do not restart the blink.
    /// </summary>
    private Tween? HpSlider_Tweener;
    /// <summary>
    /// Non-null only for the endless low-health pulse. The single flash of FlashHurt animates the
    /// same image but leaves this field null.
    /// </summary>
    private Tween? HurtAgony_Tweener;
    private Timer? LevelTip_Timer;
    /// <summary>
    /// Allows one level tip per opening: set in OnOpen, spent by the first tip event.
    /// </summary>
    private bool mIsCanShowLevelTip;
    /// <summary>
    /// Set once the boss bar's entrance has begun, so that a second show event, or a live event
    /// after a replayed one, does not start it again from zero.
    /// </summary>
    private bool mIsShowBossLife;

    public Transform CoinFlyTarget => CollectCoin_Anim;

    public Transform ScreenSpace => CachedTransform;

    public GameMode Mode => m_GameMode;

    public string HpText => PlayerHpSlider_Txt.Content;

    public float HpFill => PlayerHpSlider_Btn.FillAmount;

    public string EnemyCountText => KillCount_Txt.Content;

    public float EnemyCountFill => KillCountSlider_Img.FillAmount;

    public string CoinText => CollectCoin_Txt.Content;

    public string LevelText => Level_Txt.Content;

    public bool IsHpBlinking => HpSlider_Tweener is not null;

    /// <summary>
    /// True for the endless pulse only; a single flash from FlashHurt does not count, even while
    /// HurtAlpha is above zero.
    /// </summary>
    public bool IsHurtPulsing => HurtAgony_Tweener is not null;

    public float HurtAlpha => HurtAgony_Img.Color.A;

    public bool IsLevelTipShown => LevelTips_Obj.ActiveSelf;

    public string LevelTipText => LevelTips_Txt.Content;

    public bool IsBossBarShown => gameObj_bossHp.ActiveSelf;

    public bool IsBossNoticeShown => BossNotice_RImg.GameObject.ActiveSelf;

    /// <summary>
    /// All is true for an empty array, so before OnInit fills the array this reports true.
    /// </summary>
    public bool AreBossHiddenElementsShown => BossHideUI_Objs.All(o => o.ActiveSelf);

    public float BossHpFill => BossHp_Img.FillAmount;

    public bool IsInvincibleBarShown => KingKongSkill_Obj.ActiveSelf;

    /// <summary>
    /// Needs both tests: the fade in CrushScreenCallback ends at alpha 0 but leaves the object
    /// active.
    /// </summary>
    public bool IsCrushShown => CrushScreen_RImg.GameObject.ActiveSelf && CrushScreen_RImg.Color.A > 0f;

    public override void OnInit(object? userData)
    {
        AddExculdFontName(GameFonts.BattleNumbers);
        base.OnInit(userData);
        Transform root = CachedTransform;
        // Each lookup below goes by object name, so a rename in BattleFormPrefab has to be matched
        // here. The names shared as constants cannot drift apart; the string literals can.
        ClickScreen_Event = ScreenWidgets.Get<InteractionEventHandler>(root, BattleFormPrefab.TouchAreaName);
        Pause_Btn = ScreenWidgets.Get<Button>(root, BattleFormPrefab.PauseButtonName);
        GM_Btn = ScreenWidgets.Get<Button>(root, "GM_Btn");
        BtnParent_Obj = ScreenWidgets.Object(root, "BtnParent_Obj");
        PlayerHpSlider_Btn = ScreenWidgets.Get<Image>(root, "PlayerHpSlider_Btn");
        PlayerHpSlider_Txt = ScreenWidgets.Get<Text>(root, "PlayerHpSlider_Txt");
        KillCount_Img = ScreenWidgets.Get<Image>(root, "KillCount_Img");
        HurtAgony_Img = ScreenWidgets.Get<Image>(root, "HurtAgony_Img");
        KillCount_Txt = ScreenWidgets.Get<Text>(root, "KillCount_Txt");
        KillCountSlider_Img = ScreenWidgets.Get<Image>(root, "KillCountSlider_Img");
        PlayerPortrait_Img = ScreenWidgets.Get<Image>(root, "PlayerPortrait_Img");
        Level_Txt = ScreenWidgets.Get<Text>(root, "Level_Txt");
        CollectCoin_Anim = ScreenWidgets.Object(root, "CollectCoin_Anim").Transform;
        CollectCoin_Txt = ScreenWidgets.Get<Text>(root, "CollectCoin_Txt");
        CollectCoin_Rect = (RectTransform)ScreenWidgets.Object(root, "CollectCoin_Rect").Transform;
        CrushScreen_RImg = ScreenWidgets.Get<RawImage>(root, "CrushScreen_RImg");
        LevelTips_Obj = ScreenWidgets.Object(root, "LevelTips_Obj");
        LevelTips_Txt = ScreenWidgets.Get<Text>(root, "LevelTips_Txt");
        LevelTip_Img = ScreenWidgets.Get<Image>(root, "LevelTip_Img");
        KingKongSkill_Obj = ScreenWidgets.Object(root, "KingKongSkill_Obj");
        KingKongSkillSlider_Img = ScreenWidgets.Get<Image>(root, "KingKongSkillSlider_Img");
        KingKongSkill_Txt = ScreenWidgets.Get<Text>(root, "KingKongSkill_Txt");
        BossHideUI_Objs = new[] { ScreenWidgets.Object(root, "BossHideUI_0") };
        BossNotice_RImg = ScreenWidgets.Get<RawImage>(root, "BossNotice_RImg");
        gameObj_bossHp = ScreenWidgets.Object(root, "gameObj_bossHp");
        BossHeadParent_Trans = ScreenWidgets.Object(root, "BossHeadParent_Trans").Transform;
        BossHp_Img = ScreenWidgets.Get<Image>(root, "BossHp_Img");
        BossHpBg_Img = ScreenWidgets.Get<Image>(root, "BossHpBg_Img");
        InitReticleWidgets(root);

        // Both top-anchored containers are moved for the safe area, and their children move with
        // them. This belongs in the one-time setup rather than in OnOpen, since it changes the
        // layout itself.
        foreach (RectTransform top in new[] { ScreenWidgets.Object(root, "TopAnchor_Rect"), ScreenWidgets.Object(root, "TopTxtAnchor_Rect") }
                     .Select(o => (RectTransform)o.Transform))
        {
            SafeArea.AdjustTop(top);
        }

        // The three handlers walk from the procedure to the controller at each touch instead of
        // keeping a reference. They therefore follow a change of battle without being wired again,
        // and a touch with no battle or no controller is dropped.
        ClickScreen_Event.mPointerDownAction = _ => m_ProcedureBattle?.m_CurrentGame?.actorControl?.PlayerHandPointDownFunc();
        ClickScreen_Event.mPointerUpAction = _ => m_ProcedureBattle?.m_CurrentGame?.actorControl?.PlayerHandPointUpFunc();
        ClickScreen_Event.mDragAction = _ => m_ProcedureBattle?.m_CurrentGame?.actorControl?.PlayerHandDragFunc();
        Pause_Btn.OnClick.AddListener(PressPause);
        GM_Btn.OnClick.AddListener(() => GameController.UI.OpenUIForm(EnumUIForm.GMForm, (object?)m_ProcedureBattle));
        ReloadBullet_Btn.AddListenerWithSound(PressReload);
        CoinAnim_Com ??= new WalletAnimation();
        GM_Btn.GameObject.SetActive(GameController.Base.TestMode);
        OnInitCombo();
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Subscribing precedes the resets below, and the replay of cached events comes last. If
        // the replay ran earlier, the resets would hide the boss bar and the warning it had just
        // brought up.
        Subscribe(true);
        mIsShowBossLife = false;
        // Keeps a procedure that is already set. OnClose clears the field, which is what lets the
        // next opening take over the new one.
        m_ProcedureBattle ??= userData as ProcedureBattle;
        GameBase? game = m_ProcedureBattle?.m_CurrentGame;
        // Without a running game the mode comes from the byte stored in the procedure state
        // machine, and without that machine it is 0. KingKongSkillCallback depends on this value.
        m_GameMode = game?.GameMode ?? (GameMode)(GameController.Procedure.ProcedureFsm?.GetData<byte>(Constant.GameGlobalData.GameMode, 0) ?? 0);

        KingKongSkill_Txt.Content = GameController.Localization.GetString(LocalizationConfig.BattleForm_InvicibleTime) + ">>";
        ScreenWidgets.Get<Text>(CachedTransform, "BossNotice_Txt").Content = "WARNING";
        if (m_TipPageSerial is not { } tips || !GameController.UI.HasUIForm(tips)) m_TipPageSerial = GameController.UI.OpenUIForm(EnumUIForm.TipForm);

        mIsInit = true;
        mIsCanShowLevelTip = true;
        ResetLevelTip();
        Role_Data = game?.actorControl?.m_ActorData;
        SetCursorScreenPoint();

        SetPortrait();
        Level_Txt.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            GameController.Localization.GetString(LocalizationConfig.BattleForm_LevelTips), LevelGFManager.Instance.GetCurSelectLevel());
        ResetCoinCounter();
        BtnParent_Obj.SetActive(true);
        ChooseReticleKind();
        KingKongSkill_Obj.SetActive(false);
        GameController.Event.Fire(this, TopCoinViewShowEventArgs.Create(false, Vector3.Zero, 2));

        PrepareAmmunition();
        // At the opening the remaining count equals the total, so 12 enemies read "0/12" with an
        // empty bar. Without level data both numbers are 0.
        int allEnemies = game?.levelEnemyControl?.m_LevelData.m_AllEnemyCount ?? 0;
        ShowEnemyCount(allEnemies, allEnemies);
        int maxHp = Role_Data?.HostesMaxHP ?? 0;
        // Warnings stay off here because a missing actor gives a maximum of 0, whose ratio would
        // fall into the lowest health band and start the blink and the pulse.
        ShowHp(maxHp, maxHp, warn: false);

        BossNotice_RImg.GameObject.SetActive(false);
        foreach (GameObject o in BossHideUI_Objs) o.SetActive(true);
        gameObj_bossHp.SetActive(false);
        // Kill first, then set the alpha: a fade still running from the previous battle would
        // otherwise go on changing it.
        CrushScreen_RImg.DOKill();
        SetAlpha(CrushScreen_RImg, 0f);
        CrushScreen_RImg.GameObject.SetActive(false);
        ResetReticleColours();
        SetAlpha(KillCount_Img, 0f);
        StartReticleTimer();
        // Needed even though OnClose calls WarningOff, because that method stops only the pulse
        // held in HurtAgony_Tweener, while a single flash is not recorded there.
        HurtAgony_Img.DOKill();
        SetAlpha(HurtAgony_Img, 0f);
        OnOpenCombo();
        ReplayCachedEvents();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_HiddenForKillShot = false;
        Subscribe(false);
        StopReticleTimer();
        WarningOff();
        OnCloseCombo();
        ResetLevelTip();
        DestroySniperBullet();
        // Cleared after the cleanup calls. From here on touches go nowhere, PressPause returns at
        // once and the next OnOpen can accept a new procedure.
        m_ProcedureBattle = null;
        Role_Data = null;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        KeepOutOfTheKillShot();
    }

    /// <summary>
    /// The kill shot is a ride through the gun camera: the display (reticle, bars, buttons) stays out of it and comes
    /// back when the battle camera does, in time for the kill shot's coins to fly to its counter.
    /// </summary>
    private void KeepOutOfTheKillShot()
    {
        // With no procedure or game the comparison is false, so a display that was hidden becomes
        // visible again. Only the alpha is changed; the form stays active and this check goes on
        // running to notice the end of the kill shot.
        bool killShot = m_ProcedureBattle?.m_CurrentGame?.m_GameLevelStatus == LevelStatus.GAME_KILLTIME;
        if (killShot == m_HiddenForKillShot) return;
        m_HiddenForKillShot = killShot;
        Alpha = killShot ? 0f : 1f;
    }

    /// <summary>The pause button: only while the battle runs; the pause screen opens at the next battle update.</summary>
    public void PressPause()
    {
        GameBase? game = m_ProcedureBattle?.m_CurrentGame;
        // Any status other than started or continued is refused, so a second press while paused or
        // a press after the end has no effect. A non-null game also proves that m_ProcedureBattle
        // is set, which the next line relies on.
        if (game is null || (game.m_GameLevelStatus != LevelStatus.GAME_START && game.m_GameLevelStatus != LevelStatus.GAME_CONTINUE)) return;
        m_ProcedureBattle!.m_BattleUIControl.ShowPauseForm(true);
        GameController.Event.Fire(this, GAME_PAUSEEventArgs.Create());
    }

    public override bool OnBackKey()
    {
        // The back key obeys the same status check as the button; true is returned even when the
        // pause was refused.
        PressPause();
        return true;
    }

    /// <summary>
    /// One list serves both directions, so a handler added here is also removed on closing.
    /// Delegates built from the same method on the same form compare equal, which is how the
    /// removal can match the earlier subscription.
    /// </summary>
    private void Subscribe(bool on)
    {
        Hook(on, BattleViewAimColorEventArgs.EventId, ReticleShootColor);
        Hook(on, BattleViewAimEnableEventArgs.EventId, OpenReticleCallback);
        Hook(on, BattleViewShootAnimEventArgs.EventId, ShootReticleAnim);
        Hook(on, BattleViewIsSniperShootEventArgs.EventId, SniperGunShootChangeLens);
        Hook(on, BattleViewPlayerHpEventArgs.EventId, GamerHealthCallback);
        Hook(on, BattleViewEnemyCountEventArgs.EventId, KillEnemyCountCallback);
        Hook(on, BattleViewBulletCountEventArgs.EventId, BulletNumberCallback);
        Hook(on, BattleViewBrokenScreenventArgs.EventId, CrushScreenCallback);
        Hook(on, BattleViewCoinEventArgs.EventId, CollectCoinCallback);
        Hook(on, BattleViewStopReloadBulletEventArgs.EventId, StopReloadBulletCallback);
        Hook(on, BattleViewInvicibleEventArgs.EventId, KingKongSkillCallback);
        Hook(on, BattleViewTipsEventArgs.EventId, LevelTipCallback);
        Hook(on, BattleViewRocketAimEventArgs.EventId, ShowRocketAimCallback);
        Hook(on, BattleViewBossWarningEventArgs.EventId, BossNoticeCallback);
        Hook(on, BattleViewBossShowHpEventArgs.EventId, ActiveBossHpSliderCallback);
        Hook(on, BattleViewBossHpValueEventArgs.EventId, BossHpSilderCallback);
        Hook(on, BattleGoldUpdateAnimEventArgs.EventId, BattleGoldUpdateAnimCallback);
    }

    private static void Hook(bool on, int id, GameEventHandler handler)
    {
        if (on) GameController.Event.Subscribe(id, handler);
        else GameController.Event.Unsubscribe(id, handler);
    }

    /// <summary>
    /// Gives the game the place of the Tommy reticle as its aiming point, with Z flattened to 0. It
    /// runs after InitReticleWidgets has found the reticle, and does nothing without a game.
    /// </summary>
    private void SetCursorScreenPoint()
    {
        if (m_ProcedureBattle?.m_CurrentGame is not { } game) return;
        Vector3 world = TommyReticle_Img.Transform.Position;
        game.cursorScreenpoint = new Vector3(world.X, world.Y, 0f);
    }

    private void SetPortrait()
    {
        // A null role is tolerated: the name is then null, and the icon falls back to the one for
        // TommyArm.
        RoleData? role = PlayerDataHelper.Instance.GamerData.GetCurPlayerRoleData();
        string? head = role?.GetDRRole().GFHeadResName;
        Sprite? sprite = Res_Sprite.FirstOrDefault(s => s.Name == head);
        // Until role portraits are drawn, the role's weapon class stands for it.
        PlayerPortrait_Img.Sprite = sprite ?? ScreenIcons.WeaponClass(role?.GetRoleType() ?? ArmAimType.TommyArm);
    }

    // ---- hit points ----

    private void GamerHealthCallback(object sender, GameEventArgs e)
    {
        var ne = (BattleViewPlayerHpEventArgs)e;
        ShowHp(ne.CurHp, ne.DefaultHp, warn: true);
    }

    /// <summary>
    /// Ends of the visible fill range. BuildPlayerHpBar sizes the fill image from them, while
    /// HpFillOf has their difference, 0.62, written out; a change to one means changing all three.
    /// </summary>
    public const float HpFillEmpty = 0.3f;
    public const float HpFillFull = 0.92f;

    /// <summary>The bar runs from 0.30 (empty) to 0.92 (full); the warnings follow the hit-point ratio.</summary>
    public static float HpFillOf(int curHp, int defaultHp) => defaultHp == 0 ? HpFillEmpty : curHp * 0.62f / defaultHp - 0.62f + 0.92f;

    private void ShowHp(int curHp, int defaultHp, bool warn)
    {
        // The text stops at 0 but the fill is not clamped. With -5 of 100 the text is "0/100" and
        // the fill 0.269, which lies in the part of the image clipped by the bar's window; 50 of
        // 100 gives 0.61, the middle of the window.
        PlayerHpSlider_Txt.Content = Math.Max(0, curHp) + "/" + defaultHp;
        PlayerHpSlider_Btn.FillAmount = HpFillOf(curHp, defaultHp);
        if (!warn) return;
        // Selects the warning: from 0.5 up none, from 0.4 a flash, from 0.3 a flash and the blink,
        // below that the blink and an endless pulse. So 45 of 100 only flashes. NaN fails each
        // comparison and therefore ends in the lowest band. A blink already running is not stopped
        // by the 0.4 band; it lasts until the ratio is back at 0.5.
        float ratio = defaultHp == 0 ? float.NaN : curHp / (float)defaultHp;
        if (ratio >= 0.5f)
        {
            WarningOff();
        }
        else if (ratio >= 0.4f)
        {
            FlashHurt();
        }
        else if (ratio >= 0.3f)
        {
            FlashHurt();
            StartBlink();
        }
        else
        {
            StartBlink();
            // Starts the pulse once. FlashHurt clears the field, so after a recovery above 0.3 and
            // another drop the pulse can begin anew.
            if (HurtAgony_Tweener is null)
            {
                HurtAgony_Img.DOKill();
                SetAlpha(HurtAgony_Img, 0f);
                HurtAgony_Tweener = HurtAgony_Img.DOFade(1f, 0.4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    private void WarningOff()
    {
        // Each loop is killed only if its field says it runs, and the alpha goes to 0 because a
        // killed yoyo stops at whatever value it had reached.
        if (HpSlider_Tweener is not null)
        {
            KillCount_Img.DOKill();
            HpSlider_Tweener = null;
            SetAlpha(KillCount_Img, 0f);
        }

        GameExtensions.CancelAndCallBack(shootTimer);
        shootTimer = null;
        if (HurtAgony_Tweener is not null)
        {
            HurtAgony_Img.DOKill();
            HurtAgony_Tweener = null;
            SetAlpha(HurtAgony_Img, 0f);
        }
    }

    private void FlashHurt()
    {
        // Ends the pulse, if any, and starts from full alpha. The first fade goes from 1 to 1, so
        // it merely holds the red for 0.4 s before the second takes 1 s to clear it: 1.4 s in all.
        HurtAgony_Img.DOKill();
        HurtAgony_Tweener = null;
        SetAlpha(HurtAgony_Img, 1f);
        HurtAgony_Img.DOFade(1f, 0.4f).SetEase(Ease.InCubic)
            .OnComplete(() => HurtAgony_Img.DOFade(0f, 1f).SetEase(Ease.OutSine));
    }

    private void StartBlink()
    {
        if (HpSlider_Tweener is not null) return;
        KillCount_Img.DOKill();
        SetAlpha(KillCount_Img, 0f);
        HpSlider_Tweener = KillCount_Img.DOFade(1f, 0.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    // ---- enemies, coins ----

    private void KillEnemyCountCallback(object sender, GameEventArgs e)
    {
        var ne = (BattleViewEnemyCountEventArgs)e;
        ShowEnemyCount(ne.CurCount, ne.MaxCount);
    }

    /// <summary>
    /// curCount is the number still alive, and the display shows the number killed: 9 left of 12
    /// reads "3/12" and fills 0.25. A total of 0 gives an empty bar instead of a division by zero.
    /// </summary>
    private void ShowEnemyCount(int curCount, int maxCount)
    {
        KillCount_Txt.Content = (maxCount - curCount) + "/" + maxCount;
        KillCountSlider_Img.FillAmount = maxCount == 0 ? 0f : (maxCount - curCount) / (float)maxCount;
    }

    private void ResetCoinCounter()
    {
        CollectCoin_Txt.Content = "0";
        ResizeCoinCounter();
        HideTransposalButtons();
    }

    private void ResizeCoinCounter()
    {
        // Measures the text as it is now, so callers set the content first. The panel stays 180
        // units wider than the number, which leaves room for the coin: a 60-unit number gives a
        // 240-unit panel.
        float width = UIExtension.GetAdvanceAtText(CollectCoin_Txt);
        var textRect = (RectTransform)CollectCoin_Txt.Transform;
        textRect.SizeDelta = new Vector2(width, textRect.SizeDelta.Y);
        CollectCoin_Rect.SizeDelta = new Vector2(width + 180f, CollectCoin_Rect.SizeDelta.Y);
    }

    private void CollectCoinCallback(object sender, GameEventArgs e)
    {
        PulseCoinCounter();
        // The amount is read from ExpenseControl, not from the event, so several coin events in a
        // row each show the current total.
        CollectCoin_Txt.Content = GameExtensions.CoverFloatToUnit((float)ExpenseControl.Instance.GetToCurrentBattleCoin());
        ResizeCoinCounter();
    }

    // The counter's "scale" pulse.
    private void PulseCoinCounter()
    {
        // A coin arriving during a pulse restarts it from scale 1, so pulses never add up.
        // Unscaled updates keep the 0.06 s growth and 0.12 s return at the same speed when the
        // game's time scale changes.
        CollectCoin_Anim.DOKill();
        CollectCoin_Anim.LocalScale = Vector3.One;
        CollectCoin_Anim.DOScale(1.35f, 0.06f).SetUpdate(UpdateType.Unscaled)
            .OnComplete(() => CollectCoin_Anim.DOScale(1f, 0.12f).SetUpdate(UpdateType.Unscaled));
    }

    private void BattleGoldUpdateAnimCallback(object sender, GameEventArgs e)
    {
        var ne = (BattleGoldUpdateAnimEventArgs)e;
        // Starts the coin animation only; the number on the counter changes in
        // CollectCoinCallback.
        CoinAnim_Com?.StartFloatBattleGoldFunc(ne.GoldCount, 4, ne.GoldPos, 14f);
    }

    // ---- cracked screen, level tip, invincibility ----

    private void CrushScreenCallback(object sender, GameEventArgs e)
    {
        // A new hit cuts off the fade of the previous one and begins again at white with full
        // alpha.
        CrushScreen_RImg.GameObject.SetActive(true);
        CrushScreen_RImg.DOKill();
        CrushScreen_RImg.Color = Color.White;
        // The glass breaks at the screen's edge, never over the reticle: a player under fire still aims.
        var crack = (RectTransform)CrushScreen_RImg.Transform;
        // Size and place are worked out from the parent's current rectangle, so the crack adapts
        // to the screen's shape instead of keeping the size it was built with.
        var screen = ((RectTransform)crack.Parent!).Rect;
        float size = CrackPlacement.Size(new Vector2(screen.Width, screen.Height));
        crack.SizeDelta = new Vector2(size, size);
        Vector2 at = CrackPlacement.Centre(new Vector2(screen.Width, screen.Height), size, Platform.Engine.Random.Range(0, 4), Platform.Engine.Random.Range(0f, 1f));
        crack.LocalPosition = new Vector3(at.X, at.Y, 0f);
        // The cubic ease keeps the crack strong for most of the 3 s: halfway through, the alpha is
        // still 1 - 0.5³ = 0.875.
        CrushScreen_RImg.DOFade(0f, 3f).SetEase(Ease.InCubic);
    }

    private void LevelTipCallback(object sender, GameEventArgs e)
    {
        // Later tips are ignored until the next opening, even after the first has gone. A null
        // text still uses up the turn and shows an empty panel.
        if (!mIsCanShowLevelTip) return;
        mIsCanShowLevelTip = false;
        ResetLevelTip();
        LevelTips_Obj.SetActive(true);
        LevelTips_Txt.DOFade(1f, 1f);
        LevelTip_Img.DOFade(0.8f, 1f);
        LevelTips_Txt.Content = ((BattleViewTipsEventArgs)e).TipStr ?? string.Empty;
        // The delay runs alongside the 1 s fade-in, so the tip stands at full strength for 1.5 s,
        // then takes 1 s to fade: 3.5 s altogether. The text's fade ends with the full reset.
        LevelTip_Timer = TimerService.Default.Register(2.5f, () =>
        {
            LevelTip_Img.DOFade(0f, 1f);
            LevelTips_Txt.DOFade(0f, 1f).OnComplete(ResetLevelTip);
        });
    }

    private void ResetLevelTip()
    {
        LevelTips_Obj.SetActive(false);
        // The timer goes before the tweens, so fades it had started are killed as well, and the
        // alphas are set last, when nothing is left to change them.
        GameExtensions.CancelAndCallBack(LevelTip_Timer);
        LevelTip_Timer = null;
        LevelTips_Txt.DOKill();
        LevelTip_Img.DOKill();
        SetAlpha(LevelTips_Txt, 0f);
        SetAlpha(LevelTip_Img, 0f);
    }

    private void KingKongSkillCallback(object sender, GameEventArgs e)
    {
        // Sniper mode shows no invincibility bar. Elsewhere the bar fills from 0 to 1 over the
        // event's duration and then hides; a new event kills the running fill first, so the
        // earlier hiding step cannot cut the new period short.
        if (m_GameMode == GameMode.SniperMode) return;
        KingKongSkill_Obj.SetActive(true);
        KingKongSkillSlider_Img.DOKill();
        KingKongSkillSlider_Img.FillAmount = 0f;
        KingKongSkillSlider_Img.DOFillAmount(1f, ((BattleViewInvicibleEventArgs)e).InvicibleTime).SetEase(Ease.Linear)
            .OnComplete(() => KingKongSkill_Obj.SetActive(false));
    }

    // ---- boss ----

    private void BossNoticeCallback(object sender, GameEventArgs e) => ShowBossNotice(((BattleViewBossWarningEventArgs)e).IsEnable);

    private void ShowBossNotice(bool isEnable)
    {
        BossNotice_RImg.GameObject.SetActive(isEnable);
        // The delay runs whether the warning is switched on or off, and after 1 s the elements in
        // BossHideUI_Objs disappear in both cases. They stay hidden until OnOpen shows them.
        TimerService.Default.Register(1f, () =>
        {
            foreach (GameObject o in BossHideUI_Objs) o.SetActive(false);
        });
    }

    private void ActiveBossHpSliderCallback(object sender, GameEventArgs e) => PlayBossBarEntrance();

    private void PlayBossBarEntrance()
    {
        if (mIsShowBossLife) return;
        mIsShowBossLife = true;
        gameObj_bossHp.SetActive(true);
        BossHeadParent_Trans.DOKill();
        BossHeadParent_Trans.LocalScale = Vector3.One * 1.8f;
        BossHp_Img.DOKill();
        BossHpBg_Img.DOKill();
        BossHp_Img.FillAmount = 0f;
        BossHpBg_Img.FillAmount = 0f;
        // Three steps run in turn: the head shrinks from 1.8 to 1 in 0.2 s, the background fills
        // in 0.2 s, the bar in 0.1 s. The event that lets the boss be shot hangs on the end of the
        // chain, about 0.5 s after the start, so killing one of these tweens on the way holds it
        // back.
        BossHeadParent_Trans.DOScale(1f, 0.2f).OnComplete(() =>
            BossHpBg_Img.DOFillAmount(1f, 0.2f).OnComplete(() =>
                BossHp_Img.DOFillAmount(1f, 0.1f).SetEase(Ease.Linear).OnComplete(() =>
                    GameController.Event.Fire(this, EnemyBossCanBeShootEventArgs.Create()))));
    }

    private void BossHpSilderCallback(object sender, GameEventArgs e)
    {
        // Drops the previous move so that quick hits do not pull the bar toward an outdated ratio;
        // the new one starts from the fill currently shown.
        BossHp_Img.DOKill();
        BossHp_Img.DOFillAmount(((BattleViewBossHpValueEventArgs)e).HpRatio, 0.05f).SetEase(Ease.Linear);
    }

    // Events that came before this screen was open, kept by the screen flow.
    private void ReplayCachedEvents()
    {
        BattleUIControl? flow = m_ProcedureBattle?.m_BattleUIControl;
        if (flow is null) return;
        // Each flag tells whether there is something to replay. The notice and the cover buttons
        // carry a second value, since a cached "off" must be replayed too.
        if (flow.IsActiveBossHpSlider) PlayBossBarEntrance();
        if (flow.IsRefreshActiveBossNotice) ShowBossNotice(flow.IsActiveBossNotice);
        if (flow.IsRefreshPlayerHide) ShowCachedTransposal(flow.IsShow, flow.IsLeft);
    }

    private static void SetAlpha(Graphic graphic, float alpha)
    {
        // Changes the alpha alone and keeps the colour the prefab gave the graphic, so the later
        // fades show the right tint.
        Color c = graphic.Color;
        graphic.Color = new Color(c.R, c.G, c.B, alpha);
    }

    // ---- the cover-change, head-kill and combo display hooks in here ----

    /// <summary>Finds its widgets and wires its buttons (once per instance).</summary>
    partial void OnInitCombo();

    /// <summary>Subscribes its events and resets its widgets (every opening).</summary>
    partial void OnOpenCombo();

    /// <summary>Unsubscribes and stops its timers (every closing).</summary>
    partial void OnCloseCombo();

    /// <summary>Hides both change-cover buttons.</summary>
    partial void HideTransposalButtons();

    /// <summary>Shows the change-cover buttons as the screen flow last saw them.</summary>
    partial void ShowCachedTransposal(bool isShow, bool isLeft);
}
