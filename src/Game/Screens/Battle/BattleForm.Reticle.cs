/*
 * Runs the aiming and ammunition part of the battle display. InitReticleWidgets has to come first,
 * since the rest works on the widgets it finds. ChooseReticleKind and PrepareAmmunition set the
 * widgets for the game mode; from then on event callbacks show and tint the reticle, kick it on a
 * shot, and redraw the bullets or start the reload countdown. An ordinary gun's reticle jumps in
 * size and is shrunk by a looped timer, while the sniper's gets a scale kick and a firing-interval
 * countdown. Some widgets are hidden with SetActive and others with UIExtension.SetFarAway, so
 * each must be shown by the same means that hid it.
 */
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The battle display's aiming and ammunition: the reticle that kicks on every shot and shrinks back, the
/// sniper's reticle, scope and firing-interval countdown, the reticle's colour over an enemy, the rocket tip,
/// the magazine count, the sniper's row of bullets and the reload panel with its button.
/// </summary>
public sealed partial class BattleForm
{
    /// <summary>
    /// A shot sets the reticle to 140 and it shrinks to 70 at 300 units a second, so a full kick
    /// lasts 70 / 300, about 0.23 s.
    /// </summary>
    public const float ReticleTargetSize = 140f;
    public const float ReticleDefaultSize = 70f;
    public const float ReticleSizeVelocity = 300f;
    private static readonly Color AimColor = new(0f, 1f, 0f, 1f);

    private GameObject Reticle_Obj = null!;
    private GameObject TommyReticle_Obj = null!;
    private Image TommyReticle_Img = null!;
    private GameObject SniperReticle_Obj = null!;
    private Image SniperReticle_Img = null!;
    private Transform SniperReticle_Anim = null!;
    private GameObject SniperShootReticle_Obj = null!;
    private GameObject SniperShootTip_Obj = null!;
    private Text SniperShootTip_Txt = null!;
    private GameObject RocketShootTip_Obj = null!;
    private Text RocketShootTip_Txt = null!;
    private GameObject FiringInterval_Obj = null!;
    private Image FiringInterval_Img = null!;
    private Text FiringInterval_Txt = null!;
    private Transform trans_sniperBullet = null!;
    private Image img_sniperBullet = null!;
    private Text txt_sniperBulletCount = null!;
    private Text BulletCount_Txt = null!;
    private Button ReloadBullet_Btn = null!;
    private GameObject ReloadBullet_Obj = null!;
    private Image ReloadBulletSlider_Img = null!;
    private Text ReloadBullet_Txt = null!;
    private readonly Color color_sniperBulletNomal = ScreenPalette.Text;
    private readonly Color color_sniperBulletNotice = ScreenPalette.Danger;

    private Timer? ReticleAnimm_Timer;
    /// <summary>
    /// Divides the countdown in ShowFiringInterval, so it must stay above zero; BattleGunShootTime
    /// sees to that by returning 1 for a missing or non-positive interval.
    /// </summary>
    private float mSniperShootFiringIntervalTime = 1f;
    private float mCurSniperShootFiringIntervalTime;
    private Timer? shootTimer;
    /// <summary>
    /// Holds one icon per round of the magazine, in row order: RedrawSniperBullets compares an
    /// icon's index with the bullet count.
    /// </summary>
    private readonly List<Image> img_sniperBullets = new();

    public bool IsReticleShown => Reticle_Obj.ActiveSelf;

    /// <summary>The battle gun's firing interval the sniper countdown runs (seconds).</summary>
    public float FiringIntervalTime => mSniperShootFiringIntervalTime;

    public float TommyReticleSize => ((RectTransform)TommyReticle_Img.Transform).SizeDelta.X;

    public Color TommyReticleColor => TommyReticle_Img.Color;

    public Color SniperReticleColor => SniperReticle_Img.Color;

    public bool IsScopeShown => SniperShootReticle_Obj.ActiveSelf;

    public bool IsRocketTipShown => RocketShootTip_Obj.ActiveSelf;

    public bool IsFiringIntervalShown => !UIExtension.isFarAway(FiringInterval_Obj);

    public string FiringIntervalText => FiringInterval_Txt.Content;

    public float FiringIntervalFill => FiringInterval_Img.FillAmount;

    public string BulletCountText => BulletCount_Txt.Content;

    public string SniperBulletCountText => txt_sniperBulletCount.Content;

    public Color SniperBulletCountColor => txt_sniperBulletCount.Color;

    public IReadOnlyList<Image> SniperBullets => img_sniperBullets;

    public bool IsReloadPanelShown => !UIExtension.isFarAway(ReloadBullet_Obj);

    public bool IsReloadButtonShown => ReloadBullet_Btn.GameObject.ActiveSelf;

    public string ReloadText => ReloadBullet_Txt.Content;

    public float ReloadFill => ReloadBulletSlider_Img.FillAmount;

    private void InitReticleWidgets(Transform root)
    {
        Reticle_Obj = ScreenWidgets.Object(root, "Reticle_Obj");
        TommyReticle_Obj = ScreenWidgets.Object(root, "TommyReticle_Obj");
        TommyReticle_Img = ScreenWidgets.Get<Image>(root, "TommyReticle_Img");
        SniperReticle_Obj = ScreenWidgets.Object(root, "SniperReticle_Obj");
        SniperReticle_Img = ScreenWidgets.Get<Image>(root, "SniperReticle_Img");
        SniperReticle_Anim = SniperReticle_Img.Transform;
        SniperShootReticle_Obj = ScreenWidgets.Object(root, "SniperShootReticle_Obj");
        SniperShootTip_Obj = ScreenWidgets.Object(root, "SniperShootTip_Obj");
        SniperShootTip_Txt = ScreenWidgets.Get<Text>(root, "SniperShootTip_Txt");
        RocketShootTip_Obj = ScreenWidgets.Object(root, "RocketShootTip_Obj");
        RocketShootTip_Txt = ScreenWidgets.Get<Text>(root, "RocketShootTip_Txt");
        FiringInterval_Obj = ScreenWidgets.Object(root, "FiringInterval_Obj");
        FiringInterval_Img = ScreenWidgets.Get<Image>(root, "FiringInterval_Img");
        FiringInterval_Txt = ScreenWidgets.Get<Text>(root, "FiringInterval_Txt");
        trans_sniperBullet = ScreenWidgets.Object(root, "trans_sniperBullet").Transform;
        img_sniperBullet = ScreenWidgets.Get<Image>(root, "img_sniperBullet");
        txt_sniperBulletCount = ScreenWidgets.Get<Text>(root, "txt_sniperBulletCount");
        BulletCount_Txt = ScreenWidgets.Get<Text>(root, "BulletCount_Txt");
        ReloadBullet_Btn = ScreenWidgets.Get<Button>(root, BattleFormPrefab.ReloadButtonName);
        ReloadBullet_Obj = ScreenWidgets.Object(root, "ReloadBullet_Obj");
        ReloadBulletSlider_Img = ScreenWidgets.Get<Image>(root, "ReloadBulletSlider_Img");
        ReloadBullet_Txt = ScreenWidgets.Get<Text>(root, "ReloadBullet_Txt");
    }

    /// <summary>
    /// Worked out on each use, so m_GameMode must be set before ChooseReticleKind and
    /// PrepareAmmunition run. The bullet callbacks decide by the type of m_CurrentGame instead.
    /// </summary>
    private bool IsSniper => m_GameMode == GameMode.SniperMode;

    /// <summary>
    /// Switches the scope and its tip on for a sniper, whereas PrepareAmmunition closes them in
    /// either mode, so the order of the two calls decides what is left showing.
    /// </summary>
    private void ChooseReticleKind()
    {
        TommyReticle_Obj.SetActive(!IsSniper);
        SniperReticle_Obj.SetActive(IsSniper);
        SniperShootReticle_Obj.SetActive(IsSniper);
        SniperShootTip_Obj.SetActive(IsSniper);
        // The flag means "in place": false moves the widget away, which IsFiringIntervalShown then
        // reads as hidden.
        UIExtension.SetFarAway(FiringInterval_Obj, false);
        UIExtension.SetFarAway(FiringInterval_Txt.GameObject, false);
    }

    private void PrepareAmmunition()
    {
        RocketShootTip_Obj.SetActive(false);
        // Read once here and reused for each shot, so a change of gun shows in the countdown only
        // after this method runs again.
        mSniperShootFiringIntervalTime = BattleGunShootTime();
        ActiveReloadBtn(!IsSniper);
        trans_sniperBullet.GameObject.SetActive(IsSniper);
        if (IsSniper) BuildSniperBullets();
        string releaseTip = GameController.Localization.GetString(LocalizationConfig.BattleForm_ReleaseShootNotice);
        SniperShootTip_Txt.Content = releaseTip;
        RocketShootTip_Txt.Content = releaseTip;
        // A missing role or weapon shows as X0 instead of failing.
        SetBulletCountTxt(Role_Data?.Weapon_Oracle?.CurBulletNumber ?? 0);
        ShowReloadBullet(false);
        OpenSniperReticleLens(false);
        Reticle_Obj.SetActive(false);
    }

    /// <summary>
    /// Prefers the try-out gun when its id is above zero, else the weapon of the player's current
    /// role. With no role the id is -1, and any gap in the shop lookup gives 0, which the last line
    /// turns into 1 s.
    /// </summary>
    private static float BattleGunShootTime()
    {
        int gunId = WeaponUseGFManager.Instance.GetCurBattleTryGunId();
        if (gunId <= 0)
        {
            RoleData? role = PlayerDataHelper.Instance.GamerData.GetCurPlayerRoleData();
            gunId = role is null ? -1 : PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(role.GetRoleType());
        }

        float shootTime = GameController.GunShop?.GetArmsData(gunId)?.DRGun?.GFShootTime ?? 0f;
        // A gun without a firing interval would divide the countdown by zero.
        return shootTime > 0f ? shootTime : 1f;
    }

    private void ActiveReloadBtn(bool isShow)
    {
        ReloadBullet_Btn.GameObject.SetActive(isShow);
        BulletCount_Txt.GameObject.SetActive(isShow);
    }

    /// <summary>
    /// Writes both labels, so the one the mode shows is right without asking which mode it is.
    /// Negative counts are not clamped here; BulletNumberCallback does that before calling.
    /// </summary>
    public void SetBulletCountTxt(int count)
    {
        string text = "X" + count;
        BulletCount_Txt.Content = text;
        txt_sniperBulletCount.Content = text;
    }

    private void ShowReloadBullet(bool isShow)
    {
        UIExtension.SetFarAway(ReloadBullet_Obj, isShow);
        UIExtension.SetFarAway(ReloadBullet_Txt.GameObject, isShow);
    }

    private void OpenSniperReticleLens(bool isOpen)
    {
        SniperShootReticle_Obj.SetActive(isOpen);
        SniperShootTip_Obj.SetActive(isOpen);
    }

    /// <summary>
    /// Hides the reload panel and the reticle as well as clearing both tints. The reticle's size is
    /// left to ShrinkReticle.
    /// </summary>
    private void ResetReticleColours()
    {
        ShowReloadBullet(false);
        Reticle_Obj.SetActive(false);
        TommyReticle_Img.Color = Color.White;
        SniperReticle_Img.Color = Color.White;
    }

    /// <summary>
    /// The timer serves for its per-update callback: its completion does nothing, and the loop
    /// keeps updates coming past the first second. Any earlier timer is stopped first, since two
    /// running together would shrink the reticle at double speed.
    /// </summary>
    private void StartReticleTimer()
    {
        StopReticleTimer();
        ReticleAnimm_Timer = TimerService.Default.Register(1f, () => { }, _ => ShrinkReticle(), isLooped: true);
    }

    private void StopReticleTimer()
    {
        GameExtensions.CancelAndCallBack(ReticleAnimm_Timer);
        ReticleAnimm_Timer = null;
    }

    /// <summary>The kick's way back: 300 units a second of game time down to the resting 70.</summary>
    private void ShrinkReticle()
    {
        var rect = (RectTransform)TommyReticle_Img.Transform;
        float w = rect.SizeDelta.X;
        // The last step may overshoot, and the next call then snaps the size to 70: from 72, a
        // frame of 0.02 s takes off 6 and leaves 66, which the other branch corrects. Testing the
        // width alone is enough because the kick sets both sides equal and each step takes the
        // same from both.
        if (w > ReticleDefaultSize)
        {
            float step = ReticleSizeVelocity * Time.DeltaTime;
            rect.SizeDelta = new Vector2(w - step, rect.SizeDelta.Y - step);
        }
        else if (w != ReticleDefaultSize)
        {
            rect.SizeDelta = new Vector2(ReticleDefaultSize, ReticleDefaultSize);
        }
    }

    private void OpenReticleCallback(object sender, GameEventArgs e)
    {
        // An event that comes while mIsInit is false is dropped, not kept for later.
        if (mIsInit) Reticle_Obj.SetActive(((BattleViewAimEnableEventArgs)e).IsAimAt);
    }

    private void ReticleShootColor(object sender, GameEventArgs e)
    {
        if (!mIsInit) return;
        Color color = ((BattleViewAimColorEventArgs)e).IsAimAt ? AimColor : Color.White;
        if (IsSniper) SniperReticle_Img.Color = color;
        else TommyReticle_Img.Color = color;
    }

    /// <summary>
    /// Opens the scope only for a sniper, but the end of a shot closes it in any mode. That end
    /// also resets the scope's transform and whitens both reticles, so an enemy tint does not
    /// outlast the shot.
    /// </summary>
    private void SniperGunShootChangeLens(object sender, GameEventArgs e)
    {
        bool isShoot = ((BattleViewIsSniperShootEventArgs)e).IsShoot;
        OpenSniperReticleLens(IsSniper && isShoot);
        if (isShoot) return;
        UIExtension.SetTransformOrigin(SniperShootReticle_Obj.Transform);
        TommyReticle_Img.Color = Color.White;
        SniperReticle_Img.Color = Color.White;
    }

    private void ShowRocketAimCallback(object sender, GameEventArgs e) => RocketShootTip_Obj.SetActive(((BattleViewRocketAimEventArgs)e).IsAimAt);

    /// <summary>
    /// The ordinary reticle's size is set outright, not added to, so rapid fire holds it at 140 at
    /// most. It comes back down only while the timer from StartReticleTimer is running.
    /// </summary>
    private void ShootReticleAnim(object sender, GameEventArgs e)
    {
        if (IsSniper)
        {
            KickSniperReticle();
            StartFiringInterval();
            return;
        }

        ((RectTransform)TommyReticle_Img.Transform).SizeDelta = new Vector2(ReticleTargetSize, ReticleTargetSize);
    }

    // The sniper reticle's "openToshoot" kick.
    private void KickSniperReticle()
    {
        // An older scale tween would go on driving the same scale against the new kick.
        SniperReticle_Anim.DOKill();
        SniperReticle_Anim.LocalScale = Vector3.One * 1.25f;
        SniperReticle_Anim.DOScale(1f, 0.25f).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// Each shot starts the countdown afresh. The earlier timer is cancelled so that its completion
    /// cannot hide the widgets partway through the new interval, and the call with zero elapsed
    /// draws the full value before the timer's first update.
    /// </summary>
    private void StartFiringInterval()
    {
        mCurSniperShootFiringIntervalTime = mSniperShootFiringIntervalTime;
        UIExtension.SetFarAway(FiringInterval_Obj, true);
        UIExtension.SetFarAway(FiringInterval_Txt.GameObject, true);
        GameExtensions.CancelAndCallBack(shootTimer);
        ShowFiringInterval(0f);
        shootTimer = TimerService.Default.Register(mSniperShootFiringIntervalTime, () =>
        {
            UIExtension.SetFarAway(FiringInterval_Obj, false);
            UIExtension.SetFarAway(FiringInterval_Txt.GameObject, false);
        }, ShowFiringInterval);
    }

    /// <summary>The remaining fraction of the interval, rounded up to hundredths, with "s".</summary>
    public static string FiringIntervalTextOf(float remainingFraction) =>
        (MathF.Ceiling(100f * remainingFraction) / 100f).ToString(System.Globalization.CultureInfo.InvariantCulture) + "s";

    /// <summary>
    /// Here r is a fraction of the interval, not seconds: with an interval of 2 s and 0.5 s elapsed
    /// it is (2 - 0.5) / 2 = 0.75, giving the text "0.75s" and a fill of 0.75.
    /// </summary>
    private void ShowFiringInterval(float elapsed)
    {
        float r = (mCurSniperShootFiringIntervalTime - elapsed) / mSniperShootFiringIntervalTime;
        FiringInterval_Txt.Content = FiringIntervalTextOf(r);
        FiringInterval_Img.FillAmount = r;
    }

    private void BulletNumberCallback(object sender, GameEventArgs e)
    {
        var ne = (BattleViewBulletCountEventArgs)e;
        // A negative count is shown as X0 and draws every icon empty.
        int n = Math.Max(0, ne.Count);
        // While reloading, the magazine label keeps its old number and only the countdown starts.
        if (ne.IsReloadBullet) StartReloadCountdown(ne.ReloadTime);
        else SetBulletCountTxt(n);
        // Only this game type goes on to the icon row, which is redrawn for reload events too.
        if (m_ProcedureBattle?.m_CurrentGame is not Korvane) return;
        RedrawSniperBullets(n);
        txt_sniperBulletCount.Content = "X" + n;
        RefreshSniperCountColour();
    }

    /// <summary>
    /// The bar is driven by the tween and the text by a separate count of the seconds left, both
    /// over reloadTime; the linear ease keeps them in step. The old tween is killed first because
    /// its update would write its own remaining time into the same text. Reaching zero does not
    /// hide the panel: StopReloadBulletCallback or one of the resets does.
    /// </summary>
    private void StartReloadCountdown(float reloadTime)
    {
        ShowReloadBullet(true);
        ReloadBulletSlider_Img.DOKill();
        ReloadBulletSlider_Img.FillAmount = 1f;
        float remaining = reloadTime;
        string prefix = GameController.Localization.GetString(LocalizationConfig.BattleForm_ReloadTips);
        ReloadBulletSlider_Img.DOFillAmount(0f, reloadTime).SetEase(Ease.Linear).OnUpdate(() =>
        {
            // Written before the frame time is taken off, so the first text shows the whole reload
            // time. Exact halves go to the even digit: 2.25 shows as 2.2.
            ReloadBullet_Txt.Content = prefix + Math.Round(remaining, 1, MidpointRounding.ToEven).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
            remaining -= Time.DeltaTime;
        });
    }

    private void StopReloadBulletCallback(object sender, GameEventArgs e)
    {
        ReloadBulletSlider_Img.DOKill();
        ShowReloadBullet(false);
    }

    /// <summary>
    /// The actor decides whether a reload starts, and only an accepted press is counted. A refused
    /// press shows the tip if the magazine is full; for any other reason it passes silently.
    /// </summary>
    private void PressReload()
    {
        ActorControl? actor = m_ProcedureBattle?.m_CurrentGame?.actorControl;
        if (actor is null) return;
        if (actor.ReloadBulletClick())
        {
            AnalyzeControl.Instance.AddReloadCount();
            return;
        }

        ArmsEntityData? weapon = Role_Data?.Weapon_Oracle;
        if (weapon is not null && weapon.Gun_Data is { } gun && weapon.CurBulletNumber >= gun.Magazine)
        {
            GameController.Event.Fire(this, TipViewShowEventArgs.Create(GameController.Localization.GetString(LocalizationConfig.BattleForm_FullBullet), 2f));
        }
    }

    /// <summary>Where icon i of a row of n sits: spacing w − 10, centred with w − 9 and the count's width a.</summary>
    public static float SniperBulletX(int i, int n, float w, float a) => (w - 10f) * i - (a + (w - 9f) * (n - 1)) * 0.5f;

    /// <summary>
    /// Rebuilds the row from the magazine size, removing the old icons first so that repeated
    /// preparation does not stack them. Without a gun there are no icons, lastX stays 0 and the
    /// count sits half an icon's width right of the centre.
    /// </summary>
    private void BuildSniperBullets()
    {
        DestroySniperBullet();
        int n = Role_Data?.Weapon_Oracle?.Gun_Data?.Magazine ?? 0;
        float w = ((RectTransform)img_sniperBullet.Transform).SizeDelta.X;
        float a = UIExtension.GetAdvanceAtText(txt_sniperBulletCount);
        float lastX = 0f;
        for (int i = 0; i < n; i++)
        {
            Image icon = Platform.Engine.Object.Instantiate(img_sniperBullet, trans_sniperBullet, false);
            // Activated explicitly, so the template image may itself stay inactive.
            icon.GameObject.SetActive(true);
            // For n = 3, w = 30 and a = 40 the icons land at x = -41, -21 and -1, and the count is
            // then placed at -1 + 15 = 14, just past the last one.
            lastX = SniperBulletX(i, n, w, a);
            icon.Transform.LocalPosition = new Vector3(lastX, 0f, 0f);
            img_sniperBullets.Add(icon);
        }

        Vector3 p = txt_sniperBulletCount.Transform.LocalPosition;
        txt_sniperBulletCount.Transform.LocalPosition = new Vector3(lastX + w * 0.5f, p.Y, p.Z);
        RefreshSniperCountColour();
    }

    /// <summary>
    /// Icon k is full when k is below n: with 2 rounds in a row of 5, icons 0 and 1 are full and 2
    /// to 4 are empty and lose their shadow. A count above the row's length just fills every icon.
    /// The old shake is killed first so that two never move the label at once.
    /// </summary>
    private void RedrawSniperBullets(int n)
    {
        txt_sniperBulletCount.Transform.DOKill();
        txt_sniperBulletCount.Transform.DOShakePosition(0.5f, 10f, 10, 90f, fadeOut: true);
        for (int k = img_sniperBullets.Count - 1; k >= 0; k--)
        {
            bool full = k < n;
            img_sniperBullets[k].Sprite = full ? ScreenIcons.BulletFull : ScreenIcons.BulletEmpty;
            if (img_sniperBullets[k].GameObject.GetComponent<Shadow>() is { } shadow) shadow.Enabled = full;
        }
    }

    /// <summary>
    /// Asks the game for its current count instead of using the event's number. The warning colour
    /// covers 0, 1 and 2 rounds; any other game type gets the normal colour.
    /// </summary>
    private void RefreshSniperCountColour()
    {
        bool low = m_ProcedureBattle?.m_CurrentGame is Korvane sniper && sniper.CurBulletCount() < 3;
        txt_sniperBulletCount.Color = low ? color_sniperBulletNotice : color_sniperBulletNomal;
    }

    private void DestroySniperBullet()
    {
        foreach (Image icon in img_sniperBullets) Platform.Engine.Object.Destroy(icon.GameObject);
        // Emptied along with the destruction, or RedrawSniperBullets would go on to touch
        // destroyed images.
        img_sniperBullets.Clear();
        // A shake still running would move the count label again after BuildSniperBullets has
        // placed it.
        txt_sniperBulletCount.Transform.DOKill();
    }
}
