/*
 * Runs the main menu from opening to closing. OnInit looks up the widgets by the names
 * MainFormPrefab gives them, wires the buttons and builds the seats, map, air drop and pool;
 * OnOpen subscribes to events, starts timers and looping tweens and refreshes what is shown;
 * OnClose undoes that. Page changes and battle requests go through m_ProcedureMainUI, which is set
 * while the form is open and null otherwise. The supply box has its own small state,
 * isTimerOver_bool plus main_boxTimer_timer, which decides between countdown and ready.
 */
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;
using Platform.Framework.UI;

namespace Korvane;

/// <summary>
/// The main menu: the chapter's place, one seat per weapon class, the coin pool, side buttons with their red
/// badges, the coin bar on top and the start button that leads into the next level. Every opening refreshes
/// what it shows from the player's state; the start button works once per opening.
/// </summary>
public sealed partial class MainForm : UGuiForm
{
    public const string MissionButtonName = "button_TaskCpm";
    public const string TitleName = "text_gameTitle";
    /// <summary>
    /// How far left of its resting place the missions button waits while missions are locked. From
    /// x = −440 it goes to −640, where its 200 wide holder ends at −540, the left edge of a 1080
    /// wide screen.
    /// </summary>
    private const float MissionsAsideOffset = 200f;

    private Button button_GMCpm = null!;
    private Button button_GunGMCpm = null!;
    private Button button_TaskCpm = null!;
    private Transform transform_TaskCpm = null!;
    private Button button_SignCpm = null!;
    private Button button_actorShopCpm = null!;
    private Button button_weaponShopCpm = null!;
    private Transform transform_gunShopCpm = null!;
    private Button button_settingCpm = null!;
    private Transform transform_coinCpm = null!;
    private Button? button_enterGamecpmCpm;
    private Transform? transform_enterGameCpm;
    private Text text_LevelCountCpm = null!;
    private Image image_btnLightCpm = null!;
    private Button button_collectCoin = null!;
    private Image image_fullImgCpm = null!;
    private Text text_onlineCoinNum = null!;
    private Transform transform_SupplyCpm = null!;
    private Button button_SupplyCpm = null!;
    private Text text_timeCpm = null!;
    private GameObject object_adsSayobj = null!;
    /// <summary>
    /// Not null while a countdown is registered; ShowCheckBoxTime relies on this to avoid starting
    /// a second one, so whoever cancels it must also clear it.
    /// </summary>
    private Timer? main_boxTimer_timer;
    /// <summary>
    /// True once the stored box can be opened; PressShowSupplies chooses the screen to open by it.
    /// </summary>
    private bool isTimerOver_bool;
    /// <summary>
    /// Filled in OnInit. Notice types without an entry have no badge here, and requests for them
    /// are ignored.
    /// </summary>
    private readonly Dictionary<ObserveType, GameObject> main_noticeIconDictionary = new();

    /// <summary>
    /// Taken from OnOpen's user data and cleared in OnClose. While it is null, the shop buttons
    /// change no page and RequestBattle does nothing.
    /// </summary>
    private ProcedureMainUI? m_ProcedureMainUI;
    /// <summary>
    /// Kept across closings, so the next opening can reuse a coin bar that is still there.
    /// </summary>
    private int? m_TopCoinPageSerial;
    private bool isClickStartGameBtn;
    /// <summary>
    /// The missions button's resting x, read once in OnInit before anything moves it. Reading it
    /// again later could pick up the shifted place and let the button drift.
    /// </summary>
    private float main_rightDistance_float;
    private Timer? main_taskTipsTimer;
    private Timer? main_popTimer_timer;

    /// <summary>Runs <see cref="RefreshForm"/>; the debug panel calls it after changing the progress level.</summary>
    public Action? refeshCallbackAction;

    /// <summary>The trial gun offered for a weapon class (0 or less: none). The trial-gun offers fill it in.</summary>
    public static Func<ArmAimType, int> OfferedTrialGun { get; set; } = static aimType => WeaponUseGFManager.Instance.GetNextBattleTryGunIdNotReset(aimType);

    /// <summary>Shows the first queued after-battle pop-up; run 0.4 s after an opening unless the start button came first.</summary>
    public static Action? ShowAfterBattlePopUp { get; set; } = static () => AutoDialogControl.Instance.DoPopViewPop();

    public bool IsStartPressed => isClickStartGameBtn;

    public Transform CoinAnchor => transform_coinCpm;

    /// <summary>
    /// Badges are moved far away instead of being deactivated, so the position is tested and not
    /// the active flag. A type without a badge gives false.
    /// </summary>
    public bool IsBadgeShown(ObserveType type) =>
        main_noticeIconDictionary.TryGetValue(type, out GameObject? badge) && !UIExtension.isFarAway(badge);

    public override void OnInit(object? userData)
    {
        // Registered before base.OnInit so that the exclusion is already known while the base
        // runs. The prefab sets this font on the level count and the supply countdown.
        AddExculdFontName(GameFonts.MapTitle);
        base.OnInit(userData);
        isClickStartGameBtn = false;
        Transform root = CachedTransform;
        if (root is RectTransform rootRect) SafeArea.AdjustTop(rootRect);

        button_GMCpm = ScreenWidgets.Get<Button>(root, "button_GMCpm");
        button_GunGMCpm = ScreenWidgets.Get<Button>(root, "button_GunGMCpm");
        button_TaskCpm = ScreenWidgets.Get<Button>(root, MissionButtonName);
        transform_TaskCpm = ScreenWidgets.Object(root, "transform_TaskCpm").Transform;
        button_SignCpm = ScreenWidgets.Get<Button>(root, "button_SignCpm");
        button_actorShopCpm = ScreenWidgets.Get<Button>(root, "button_actorShopCpm");
        button_weaponShopCpm = ScreenWidgets.Get<Button>(root, "button_weaponShopCpm");
        transform_gunShopCpm = ScreenWidgets.Object(root, "transform_gunShopCpm").Transform;
        button_settingCpm = ScreenWidgets.Get<Button>(root, "button_settingCpm");
        transform_coinCpm = ScreenWidgets.Object(root, "transform_coinCpm").Transform;
        // The start button and its holder are looked up with a search that may give null, and
        // later code checks for it: without a button no listener is added, and without a holder
        // the press animation is skipped.
        button_enterGamecpmCpm = root.FindDeep("button_enterGamecpmCpm")?.GameObject.GetComponent<Button>();
        transform_enterGameCpm = root.FindDeep("transform_enterGameCpm");
        text_LevelCountCpm = ScreenWidgets.Get<Text>(root, "text_LevelCountCpm");
        image_btnLightCpm = ScreenWidgets.Get<Image>(root, "image_btnLightCpm");
        button_collectCoin = ScreenWidgets.Get<Button>(root, "button_collectCoin");
        image_fullImgCpm = ScreenWidgets.Get<Image>(root, "image_fullImgCpm");
        text_onlineCoinNum = ScreenWidgets.Get<Text>(root, "text_onlineCoinNum");
        transform_SupplyCpm = ScreenWidgets.Object(root, "transform_SupplyCpm").Transform;
        button_SupplyCpm = ScreenWidgets.Get<Button>(root, MainFormPrefab.SupplyButtonName);
        text_timeCpm = ScreenWidgets.Get<Text>(root, "text_timeCpm");
        object_adsSayobj = ScreenWidgets.Object(root, "object_adsSayobj");
        if (transform_SupplyCpm is RectTransform supplyRect) SafeArea.AdjustTop(supplyRect);
        // Each entry ties a notice type to the badge object of one side button. A new badge needs
        // an object in the prefab and an entry here.
        main_noticeIconDictionary[ObserveType.ActorShopEnum] = ScreenWidgets.Object(root, "object_actorShopTipsobj");
        main_noticeIconDictionary[ObserveType.DailyMissionEnum] = ScreenWidgets.Object(root, "object_taskTipsobj");
        main_noticeIconDictionary[ObserveType.SignInEnum] = ScreenWidgets.Object(root, "object_SignInTipsobj");
        main_noticeIconDictionary[ObserveType.GunShopEnum] = ScreenWidgets.Object(root, "object_gunShopTipsobj");

        button_GMCpm.OnClick.AddListener(() => GameController.UI.OpenUIForm(EnumUIForm.GMForm));
        button_GunGMCpm.OnClick.AddListener(() => { });
        button_collectCoin.OnClick.AddListener(CollectCoinPool);
        button_SupplyCpm.AddListenerWithSound(PressShowSupplies);
        button_SignCpm.AddListenerWithSound(() => GameController.UI.OpenUIForm(EnumUIForm.SignInForm));
        button_TaskCpm.AddListenerWithSound(() => GameController.UI.OpenUIForm(EnumUIForm.RoutineTaskForm));
        button_actorShopCpm.AddListenerWithSound(OpenRoleShop);
        button_weaponShopCpm.AddListenerWithSound(() =>
            m_ProcedureMainUI?.ChangeMainShowType(MainUIShowPage.WeaponShopPage, new object[] { m_ProcedureMainUI }));
        button_settingCpm.AddListenerWithSound(() => GameController.UI.OpenUIForm(EnumUIForm.SettingForm));
        button_enterGamecpmCpm?.AddListenerWithSound(PressEnterGame);
        // Must stay ahead of the first OnOpen, which slides or shifts the button relative to this
        // value.
        main_rightDistance_float = transform_TaskCpm.LocalPosition.X;
        // These four continue in the other parts of the class and search the same root for their
        // own widgets. They come before OnOpen, whose refreshes use the fields they fill.
        CreateRoleSeat(root);
        InitMap(root);
        InitAirDrop(root);
        InitPool(root);
        // Set after the seats and the map exist, since the refresh touches both.
        refeshCallbackAction = RefreshForm;

        bool testMode = GameController.Base.TestMode;
        button_GMCpm.GameObject.SetActive(testMode);
        button_GunGMCpm.GameObject.SetActive(testMode);
        GameController.Event.Fire(this, MainViewMaskEventArgs.Create());
        JackpotController.Instance.StartTimerCycles();
        GameController.UI.OpenUIForm(EnumUIForm.TipForm);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The game's name is not a language key: written after the base has localized the keyed texts.
        ScreenWidgets.Get<Text>(CachedTransform, TitleName).Content = LoadingCanvas.GameTitle;
        // Gives null when the user data is of another type; the screen still opens, but the shops
        // and the battle cannot be reached from it.
        m_ProcedureMainUI = userData as ProcedureMainUI;
        // Opens the coin bar if none was opened yet or if the remembered one is gone; otherwise
        // the existing bar stays and just receives the show event further down.
        if (m_TopCoinPageSerial is not { } coinBar || !GameController.UI.HasUIForm(coinBar))
        {
            m_TopCoinPageSerial = GameController.UI.OpenUIForm(EnumUIForm.TopCoinForm, (object)transform_coinCpm.Position);
        }

        // Each of these subscriptions has its counterpart in OnClose with the same handler. Add
        // new ones in both places, or a closed form keeps reacting and a reopened one subscribes
        // again.
        GameController.Event.Subscribe(MainViewOnlineEventArgs.EventId, OnPoolChanged);
        GameController.Event.Subscribe(NoticeShowEventArgs.EventId, OnNoticeShow);
        GameController.Event.Subscribe(MainViewBoxTimeEventArgs.EventId, OnBoxKept);
        GameController.Event.Subscribe(MainViewBoxShowCloseEventArgs.EventId, OnBoxOpened);
        GameController.Event.Subscribe(MainViewAirEventArgs.EventId, OnAirDropStarted);
        GameController.CameraMgr?.m_SceneCamera.ActiveCamera(false);
        main_isCanShowLineAnimation = true;
        ShowMoveAirDrop();

        main_taskTipsTimer = TimerService.Default.Register(1f, () => DayAssignmentController.Instance.FnishShowAssignmentTips(), owner: this);
        // The action is read when the timer fires, not when it is registered, so a replacement set
        // within the 0.4 s is the one that runs.
        main_popTimer_timer = TimerService.Default.Register(0.4f, () => ShowAfterBattlePopUp?.Invoke(), owner: this);

        transform_TaskCpm.DOKill();
        // With missions open, the button slides from wherever it stands to its resting x, so it
        // comes in from the side if an earlier opening had put it there. Otherwise it is placed
        // aside at once, without a tween.
        if (LevelConstantSetting.IsOpenTaskLevel()) transform_TaskCpm.DOLocalMoveX(main_rightDistance_float, 0.3f).SetEase(Ease.Linear);
        else SetLocalX(transform_TaskCpm, main_rightDistance_float - MissionsAsideOffset);

        // A box kept from before resumes its countdown or ready state; without one the whole
        // holder is hidden until OnBoxKept shows it.
        if (HandUpBoxControl.Instance.HasStoredBox) ShowCheckBoxTime();
        else transform_SupplyCpm.GameObject.SetActive(false);
        RefreshForm();
        RefreshPool();

        // The old tween is ended before the alpha is reset, as both write the same colour. The new
        // one swings between 0 and 1 without end, 1.8 s each way, until OnClose kills it.
        image_btnLightCpm.DOKill();
        SetAlpha(image_btnLightCpm, 0f);
        image_btnLightCpm.DOFade(1f, 1.8f).SetLoops(-1, LoopType.Yoyo);
        StartPoolGlow();
        GameController.Event.Fire(this, TopCoinViewShowEventArgs.Create(true, transform_coinCpm.Position, 0));
        ShowRipAni();

        // Each opening starts with the badges put away; notice events bring them back through
        // OnNoticeShow. The enum's NULL value is part of this loop and is skipped inside
        // RedPointEnable.
        foreach (ObserveType type in Enum.GetValues<ObserveType>()) RedPointEnable(type, false);
        SetLightLinePointAni();
        if (!BeginnerGuidanceControll.Instance.GetIsFinishLead()) BeginnerGuidanceControll.Instance.TriggerLeadMainUI();
        transform_gunShopCpm.GameObject.SetActive(LevelConstantSetting.IsOpenGunShopLevel());
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameController.Event.Unsubscribe(MainViewOnlineEventArgs.EventId, OnPoolChanged);
        GameController.Event.Unsubscribe(NoticeShowEventArgs.EventId, OnNoticeShow);
        GameController.Event.Unsubscribe(MainViewBoxTimeEventArgs.EventId, OnBoxKept);
        GameController.Event.Unsubscribe(MainViewBoxShowCloseEventArgs.EventId, OnBoxOpened);
        GameController.Event.Unsubscribe(MainViewAirEventArgs.EventId, OnAirDropStarted);
        CloseAirpop();
        // Looped, so it has to be cancelled here or it would go on writing to the countdown of a
        // closed screen.
        StopBoxTimer();
        // The bobbing of a ready box repeats without end and needs an explicit stop, as do the
        // glows below.
        button_SupplyCpm.Transform.DOKill();
        GameExtensions.CancelAndCallBack(main_taskTipsTimer);
        GameExtensions.CancelAndCallBack(main_popTimer_timer);
        main_taskTipsTimer = null;
        main_popTimer_timer = null;
        GameExtensions.CancelAndCallBack(main_lightLineTimer_timer);
        main_lightLineTimer_timer = null;
        foreach (MainMapLevelPoint marker in transform_levelParentCpm.GameObject.GetComponentsInChildren<MainMapLevelPoint>(true)) marker.ClearMechaAnim();
        image_btnLightCpm.DOKill();
        StopPoolLooks();
        StopLineShare();
        main_isCanShowLineAnimation = false;
        ClearRipAni();
        transform_TaskCpm.DOKill();
        transform_enterGameCpm?.DOKill();
        m_ProcedureMainUI = null;
        UnloadRes();
        // Arms the start button for the next opening; nothing else in the press path resets it.
        isClickStartGameBtn = false;
    }

    /// <summary>Shows the progress level's chapter, refreshes the seats and sets the start button back to its size.</summary>
    public void RefreshForm()
    {
        text_LevelCountCpm.Content = TextUtilityFormat(LocalizationConfig.BattleForm_LevelTips, PlayerDataHelper.Instance.GetCurNearestLevel());
        ShowProgressChapter();
        RefreshRoleSeats();
        // A press animation that OnClose cut short can leave the button anywhere between 0.8 and
        // 1, so its full size is restored here.
        if (transform_enterGameCpm is not null) transform_enterGameCpm.LocalScale = Vector3.One;
    }

    /// <summary>The start button: works once per opening; after its press animation it asks for the battle (or the trial-gun offer).</summary>
    public void PressEnterGame()
    {
        // Guards against a second tap during the 0.2 s press animation, which would restart it and
        // could ask for the battle again.
        if (isClickStartGameBtn) return;
        isClickStartGameBtn = true;
        GameController.CameraMgr?.m_SceneCamera.SetReadyDoPathAnim(true);
        // Keeps the after-battle pop-up from appearing once the player has chosen to go on.
        GameExtensions.CancelAndCallBack(main_popTimer_timer);
        if (button_enterGamecpmCpm is null) Debug.Log("mainform1533： button_enterGamecpmCpm be null");
        // A missing button is just logged; the animation below needs the holder alone.
        if (transform_enterGameCpm is null)
        {
            Debug.Log("mainform1537： transform_enterGameCpm be null");
            RequestBattle();
            return;
        }

        Transform start = transform_enterGameCpm;
        // Starts from a known size: any running tween is stopped and the scale set to 1. It then
        // shrinks to 0.8 and grows back, 0.1 s each, and the battle is asked for when the second
        // half completes.
        start.DOKill();
        start.LocalScale = Vector3.One;
        start.DOScale(0.8f, 0.1f).OnComplete(() => start.DOScale(1f, 0.1f).OnComplete(RequestBattle));
    }

    /// <summary>Shows or hides one kind of red badge; a badge already in the asked state is left alone.</summary>
    public void RedPointEnable(ObserveType type, bool enable)
    {
        if (type == ObserveType.NULL || !main_noticeIconDictionary.TryGetValue(type, out GameObject? badge)) return;
        // Equality means the badge is in the wrong state: far away although wanted, or in place
        // although unwanted. The second argument of SetFarAway is passed as the wanted visibility,
        // so false puts the badge away.
        if (UIExtension.isFarAway(badge) == enable) UIExtension.SetFarAway(badge, enable);
    }

    private void RequestBattle()
    {
        // Can be reached from the end of a tween, so the procedure is checked again.
        if (m_ProcedureMainUI is null) return;
        ArmAimType aimType = PlayerDataHelper.Instance.GamerData.GetCurPlayerRoleData()?.GetRoleType() ?? ArmAimType.TommyArm;
        // Only flags are set on the procedure. An offered id of 0 or less sets IsChangeToBattle; a
        // positive one sets IsOpenTryGun, unless a change to battle is already under way, in which
        // case nothing happens.
        if (OfferedTrialGun(aimType) <= 0)
        {
            if (!m_ProcedureMainUI.IsChangeToBattle) m_ProcedureMainUI.IsChangeToBattle = true;
        }
        else if (!m_ProcedureMainUI.IsChangeToBattle)
        {
            m_ProcedureMainUI.IsOpenTryGun = true;
        }
    }

    private void OpenRoleShop()
    {
        if (m_ProcedureMainUI is null) return;
        // Without a current role the shop is opened with role id 0.
        int roleId = PlayerDataHelper.Instance.GamerData.GetCurPlayerRoleData()?.GetRoleId() ?? 0;
        m_ProcedureMainUI.ChangeMainShowType(MainUIShowPage.ActorShopPage, new object[] { m_ProcedureMainUI, roleId });
    }

    // The pool can be collected whenever it holds coins, also from 20 cycles on.
    private void CollectCoinPool()
    {
        JackpotController pool = JackpotController.Instance;
        // Coins and fill are both read before CollectResetTimer, because the animation and the
        // statistics after it must report what was collected.
        int coins = pool.GetCurCacheCoin();
        if (coins <= 0) return;
        float fill = pool.GetCyclesProgress();
        pool.CollectResetTimer();
        GameController.Event.Fire(this, GoldUpdateAnimEventArgs.Create(coins, button_collectCoin.Transform.Position, "goldpool", null));
        // The fill is sent as a whole percentage, cut off and not rounded: 0.456 gives 45.
        FireSDKEventUtil.MoneyPoolCollect((int)(fill * 100f));
        RefreshPool();
    }

    private void OnPoolChanged(object sender, GameEventArgs e) => OnlineEarnings(((MainViewOnlineEventArgs)e).IsMax);

    public bool IsSupplyBoxShown => transform_SupplyCpm.GameObject.ActiveSelf;

    public bool IsSupplyBoxReady => isTimerOver_bool;

    /// <summary>
    /// Empty while the countdown label is hidden, so an old time left in the text is not reported.
    /// </summary>
    public string SupplyCountdownText => text_timeCpm.GameObject.ActiveSelf ? text_timeCpm.Content : string.Empty;

    private void OnBoxKept(object sender, GameEventArgs e) => ShowCheckBoxTime();

    private void OnBoxOpened(object sender, GameEventArgs e)
    {
        // Clears both halves of the box state, timer and flag, so the next kept box starts afresh.
        StopBoxTimer();
        transform_SupplyCpm.GameObject.SetActive(false);
        isTimerOver_bool = false;
    }

    /// <summary>Shows the stored box: popping in, counting down to its free opening, or ready.</summary>
    private void ShowCheckBoxTime()
    {
        // Hides both extras first, since the early returns below rely on them being off.
        object_adsSayobj.SetActive(false);
        text_timeCpm.GameObject.SetActive(false);
        transform_SupplyCpm.GameObject.SetActive(true);
        Transform box = button_SupplyCpm.Transform;
        box.DOKill();
        box.LocalScale = Vector3.Zero;
        box.DOScale(1.3f, 0.1f).OnComplete(() => box.DOScale(1f, 0.1f));
        isTimerOver_bool = false;
        // Called before the list is read so that the remaining time below is up to date.
        HandUpBoxControl.Instance.UpdateOnlineBoxTime();
        List<HandUpBoxInfo> boxes = HandUpBoxControl.Instance._boxInfoList;
        // The box then stays visible with neither countdown nor ready state.
        if (boxes.Count == 0) return;
        // Only the first box in the list is shown. If its time has run out, BoxTimeOut replaces
        // the pop-in just started with the bobbing.
        if (boxes[0].GetBoxRemainderTime() <= 0)
        {
            BoxTimeOut();
            return;
        }

        object_adsSayobj.SetActive(true);
        text_timeCpm.GameObject.SetActive(true);
        text_timeCpm.Content = GameExtensions.ConverSecondToMMSS(boxes[0].GetBoxRemainderTime());
        // Another OnBoxKept during a countdown keeps the running timer; a second registration
        // would leave one that StopBoxTimer could no longer reach.
        main_boxTimer_timer ??= TimerService.Default.Register(1f, UpdateBoxTime, isLooped: true, owner: this);
    }

    private void UpdateBoxTime()
    {
        List<HandUpBoxInfo> boxes = HandUpBoxControl.Instance._boxInfoList;
        // The box can disappear between two ticks; the timer then ends itself without marking
        // anything ready.
        if (boxes.Count == 0)
        {
            StopBoxTimer();
            return;
        }

        text_timeCpm.Content = GameExtensions.ConverSecondToMMSS(boxes[0].GetBoxRemainderTime());
        if (boxes[0].GetBoxRemainderTime() > 0) return;
        BoxTimeOut();
        StopBoxTimer();
    }

    /// <summary>The box is ready: its countdown goes and the box bobs until it is opened.</summary>
    private void BoxTimeOut()
    {
        isTimerOver_bool = true;
        text_timeCpm.GameObject.SetActive(false);
        object_adsSayobj.SetActive(false);
        Transform box = button_SupplyCpm.Transform;
        // The pop-in may still be running and drives the same scale, so it is stopped and the size
        // set to 1 before the box starts swinging between 1 and 1.08, 0.5 s each way.
        box.DOKill();
        box.LocalScale = Vector3.One;
        box.DOScale(1.08f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopBoxTimer()
    {
        GameExtensions.CancelAndCallBack(main_boxTimer_timer);
        // Cleared so that the ??= in ShowCheckBoxTime can register a new countdown.
        main_boxTimer_timer = null;
    }

    /// <summary>A ready box opens its reward (and leaves the screen); a counting one shows its countdown screen.</summary>
    public void PressShowSupplies()
    {
        // Runs before the branch: a ready box disappears at once, while a counting one stays
        // visible behind its countdown screen.
        transform_SupplyCpm.GameObject.SetActive(!isTimerOver_bool);
        if (isTimerOver_bool)
        {
            StopBoxTimer();
            GameController.UI.OpenUIForm(EnumUIForm.BoxRewardTypeForm, (object)new object[] { false, 0 });
        }
        else
        {
            GameController.UI.OpenUIForm(EnumUIForm.BoxRewardForm, (object)BoxRewardForm.StoredBox);
        }
    }

    /// <summary>
    /// Takes the same path as the pool event, but asks for the full state itself instead of reading
    /// it from event data.
    /// </summary>
    private void RefreshPool() => OnlineEarnings(JackpotController.Instance.IsMaxCycles());

    private void OnNoticeShow(object sender, GameEventArgs e)
    {
        var ne = (NoticeShowEventArgs)e;
        RedPointEnable(ne.NoticeUIType, ne.IsShowNotice);
    }

    /// <summary>
    /// Puts the number into the localized pattern, independent of the device's culture: "Level {0}"
    /// with 12 becomes "Level 12".
    /// </summary>
    private static string TextUtilityFormat(string key, int value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, GameController.Localization.GetString(key), value);

    private static void SetLocalX(Transform transform, float x)
    {
        Vector3 p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>
    /// Changes the opacity and keeps the tint; the pool's glow and stage icon use it too.
    /// </summary>
    private static void SetAlpha(Graphic graphic, float alpha)
    {
        Color c = graphic.Color;
        graphic.Color = new Color(c.R, c.G, c.B, alpha);
    }
}
