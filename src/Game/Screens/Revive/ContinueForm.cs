/*
 * Runs the revive offer from opening to a single decision. OnInit finds the widgets and attaches
 * the listeners, and OnOpen resets what an earlier opening left behind and starts the ring, which
 * then drives OnCountDown. Button clicks, the video's result and the ring reaching zero lead to
 * either Revive or GiveUp. Both set m_IsDecided before anything else, stop the ring and leave
 * through CloseScreen. A revive goes out as a GAME_CONTINUE event, while a give-up calls the
 * actor's death action directly.
 */
using Platform.Framework.Logging;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The one revive a battle offers: an 8 s ring counts down on real time (the battle is paused under it); a
/// rewarded video revives, the give-up button (shown after 3 s) or the close cross give up, and the ring running
/// out gives up by itself. The revive or the give-up happens once per opening, whatever else reports late.
/// </summary>
public sealed class ContinueForm : UGuiForm
{
    /// <summary>
    /// Seconds on the ring, and also the divisor that turns the time left into the ring's fill, so
    /// both follow a change here.
    /// </summary>
    public const float mConsiderReviveTime = 8f;
    /// <summary>
    /// Seconds after opening at which the give-up button appears. The automatic give-up itself
    /// comes when the ring reaches zero.
    /// </summary>
    public const float mAutoGiveUpTime = 3f;
    public const string RevivePlacement = "ads_rv_pathrevive";

    private CountDownMono CountDown_Com = null!;
    private Image CountDown_Img = null!;
    private Text CountDown_Txt = null!;
    private Platform.Engine.GameObject obj_nomalAds = null!;
    private Platform.Engine.GameObject obj_sniperAds = null!;
    private Text text_adsSniperRevive = null!;
    private Button GiveUpRevive_Btn = null!;
    private Text GiveUpRevive_Txt = null!;
    private Image GiveUpRevive_Img = null!;
    private Platform.Engine.GameObject Revive_Obj = null!;
    private Platform.Engine.GameObject GuideRevive_Obj = null!;
    /// <summary>
    /// Null when the form is opened with anything but a ProcedureBattle. The ordinary offer is then
    /// shown, and giving up only closes the screen.
    /// </summary>
    private ProcedureBattle? m_ProcedureBattle;
    private RewardedVideoOffer m_Video = null!;
    /// <summary>
    /// Keeps OnCountDown from restarting the fade on each later tick.
    /// </summary>
    private bool m_IsGiveUpShowing;
    private bool m_IsDecided;

    public CountDownMono CountDown => CountDown_Com;

    public float RingFill => CountDown_Img.FillAmount;

    public string SecondsText => CountDown_Txt.Content;

    public bool IsGiveUpShown => GiveUpRevive_Btn.GameObject.ActiveSelf;

    public bool IsGiveUpClickable => GiveUpRevive_Btn.GameObject.ActiveInHierarchy && GiveUpRevive_Btn.Interactable;

    public bool IsSniperOffer => obj_sniperAds.ActiveSelf;

    public string SniperOfferText => text_adsSniperRevive.Content;

    public override void OnInit(object? userData)
    {
        AddExculdFontName(GameFonts.ReviveNumbers);
        base.OnInit(userData);
        var root = CachedTransform;
        // The layout already adds this component; adding it here covers only a root that lacks it.
        CountDown_Com = GameObject.GetComponent<CountDownMono>() ?? GameObject.AddComponent<CountDownMono>();
        CountDown_Img = ScreenWidgets.Get<Image>(root, "CountDown_Img");
        CountDown_Txt = ScreenWidgets.Get<Text>(root, "CountDown_Txt");
        obj_nomalAds = ScreenWidgets.Object(root, "obj_nomalAds");
        obj_sniperAds = ScreenWidgets.Object(root, "obj_sniperAds");
        text_adsSniperRevive = ScreenWidgets.Get<Text>(root, "text_adsSniperRevive");
        GiveUpRevive_Btn = ScreenWidgets.Get<Button>(root, ContinueFormPrefab.GiveUpButtonName);
        GiveUpRevive_Txt = ScreenWidgets.Get<Text>(root, "GiveUpRevive_Txt");
        GiveUpRevive_Img = ScreenWidgets.Get<Image>(root, "GiveUpRevive_Img");
        Revive_Obj = ScreenWidgets.Object(root, "Revive_Obj");
        GuideRevive_Obj = ScreenWidgets.Object(root, "GuideRevive_Obj");
        m_Video = new RewardedVideoOffer(this, RevivePlacement);

        ScreenWidgets.Get<Button>(root, ContinueFormPrefab.VideoButtonName).AddListenerWithSound(VideoRevive);
        ScreenWidgets.Get<Button>(root, ContinueFormPrefab.SniperVideoButtonName).AddListenerWithSound(VideoRevive);
        GiveUpRevive_Btn.AddListenerWithSound(GiveUp);
        ScreenWidgets.Get<Button>(root, ContinueFormPrefab.CloseButtonName).AddListenerWithSound(GiveUp);
        ScreenWidgets.Get<Button>(root, "GratisRevive_Btn").AddListenerWithSound(FreeRevive);
        // Attached here and not in OnOpen, so that reopening the form doesn't add a second
        // listener.
        CountDown_Com.AddUpdateListener(OnCountDown);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_ProcedureBattle = userData as ProcedureBattle;
        m_IsDecided = false;
        Revive_Obj.SetActive(true);
        GuideRevive_Obj.SetActive(false);

        // Has to be set on each opening, because VideoRevive may have switched the ring to game
        // time during an earlier one.
        CountDown_Com.mIsTimeScale = false;
        CountDown_Com.PlayCountDown(mConsiderReviveTime);
        CountDown_Img.FillAmount = 1f;
        CountDown_Txt.Content = ((int)mConsiderReviveTime).ToString(System.Globalization.CultureInfo.InvariantCulture);

        m_IsGiveUpShowing = false;
        // A fade left from an earlier opening would go on raising the alpha, and its completion
        // would make the hidden button clickable, so both fades are stopped before the reset.
        GiveUpRevive_Txt.DOKill();
        GiveUpRevive_Img.DOKill();
        GiveUpRevive_Btn.GameObject.SetActive(false);
        GiveUpRevive_Btn.Interactable = false;
        SetAlpha(GiveUpRevive_Txt, 0f);
        SetAlpha(GiveUpRevive_Img, 0f);
        AdsSDKManager.Instance.ShowNative(GameController.DataNode.GetData(Constant.GameGlobalData.NATIVE, string.Empty), "ContinueForm");
        var imageRect = (RectTransform)GiveUpRevive_Img.Transform;
        imageRect.SizeDelta = new Platform.Engine.Vector2(UIExtension.GetAdvanceAtText(GiveUpRevive_Txt) + 50f, imageRect.SizeDelta.Y);

        // The offer follows the runtime type of the current game. With no procedure or no game the
        // test is false and the ordinary button shows.
        bool sniper = m_ProcedureBattle?.m_CurrentGame is Korvane;
        obj_sniperAds.SetActive(sniper);
        obj_nomalAds.SetActive(!sniper);
        if (m_ProcedureBattle?.m_CurrentGame is Korvane sniperGame)
        {
            text_adsSniperRevive.Content = GameController.Localization.GetString(LocalizationConfig.Continue_FOR) + " +" + sniperGame.GetSniperReliveBulletCount();
        }
    }

    /// <summary>The battle's end is decided on this screen's own buttons; back does nothing here.</summary>
    public override bool OnBackKey() => true;

    /// <summary>
    /// Repeats the stop and the cancel, so a close that didn't come through a decision also ends
    /// the ring and the pending video.
    /// </summary>
    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        CountDown_Com.StopCountDown();
        m_Video.Cancel();
    }

    /// <summary>The ring's listener with <paramref name="t"/> seconds left.</summary>
    public void OnCountDown(double t)
    {
        // With 6 seconds left the fill is 6 / 8 = 0.75.
        CountDown_Img.FillAmount = (float)(t / mConsiderReviveTime);
        // Rounds up, so 7.2 seconds left reads 8 and 0 appears only once the time is up.
        CountDown_Txt.Content = ((int)Math.Ceiling(t)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // With 8 and 3 seconds this first holds when less than 5 seconds are left; at exactly 5 it
        // doesn't yet.
        if (mConsiderReviveTime - t > mAutoGiveUpTime && !m_IsGiveUpShowing) ShowGiveUp();
        if (t <= 0d) GiveUp();
    }

    /// <summary>
    /// The button is visible at once but can be clicked only when the text's one-second fade ends,
    /// about 4 seconds after opening. The fades use real time because game time stands still in the
    /// paused battle.
    /// </summary>
    private void ShowGiveUp()
    {
        m_IsGiveUpShowing = true;
        GiveUpRevive_Txt.DOKill();
        GiveUpRevive_Img.DOKill();
        GiveUpRevive_Btn.GameObject.SetActive(true);
        GiveUpRevive_Btn.Interactable = false;
        GiveUpRevive_Txt.DOFade(1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateType.Real).OnComplete(() => GiveUpRevive_Btn.Interactable = true);
        GiveUpRevive_Img.DOFade(1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateType.Real);
    }

    /// <summary>
    /// Serves both video buttons. A click does nothing once the screen is decided or while a video
    /// is already pending.
    /// </summary>
    private void VideoRevive()
    {
        if (m_IsDecided || m_Video.IsWaiting) return;
        // While the video plays the ring counts on game time, which stands still in the paused battle.
        m_Video.Show(OnVideoResult, () => CountDown_Com.mIsTimeScale = true);
    }

    private void OnVideoResult(bool watched)
    {
        // A video that ends after the decision no longer revives, but its outcome is still
        // reported below.
        if (watched && !m_IsDecided)
        {
            // Set before Revive, so that listeners to the event it fires already see the record.
            // The free revive leaves it alone.
            AnalyzeControl.Instance.reviveRecord = 1;
            Revive();
        }

        FireSDKEventUtil.DisplayRV(RevivePlacement, watched);
    }

    private void FreeRevive()
    {
        if (m_IsDecided) return;
        Revive();
    }

    private void Revive()
    {
        // Set first, so that a call arriving while the event is handled or the screen closes finds
        // the matter decided.
        m_IsDecided = true;
        CountDown_Com.StopCountDown();
        GameController.Event.Fire(this, GAME_CONTINUEEventArgs.Create("CONTINUEFORM"));
        CloseScreen();
    }

    /// <summary>The final death: the battle ends with the failure result.</summary>
    public void GiveUp()
    {
        // Reached, for example, when the ring runs out after a button has already decided. The
        // death action must not run twice.
        if (m_IsDecided)
        {
            Log.Warning("The revive screen was already decided; the give-up is ignored.");
            return;
        }

        m_IsDecided = true;
        m_Video.Cancel();
        // The pattern needs the procedure, its game and the actor to be present. If one is null
        // the death action is skipped and the screen still closes.
        if (m_ProcedureBattle is { m_CurrentGame.actorControl: { } actor }) actor.PlayerDeathAction(m_ProcedureBattle);
        CountDown_Com.StopCountDown();
        CloseScreen();
    }

    private void CloseScreen()
    {
        // Stops the low-health sound only if an id is recorded; any null along the chain skips it.
        if (m_ProcedureBattle?.m_CurrentGame?.actorControl?.Battle_FrequentDeath_SerialId is { } lowHealthSound) GameController.Sound.StopSound(lowHealthSound);
        Close();
        AdsSDKManager.Instance.RemoveNative();
    }

    /// <summary>
    /// Replaces the alpha and keeps the colour, so the later fades bring back the layout's own
    /// tint.
    /// </summary>
    private static void SetAlpha(Graphic graphic, float alpha)
    {
        Platform.Engine.Color c = graphic.Color;
        graphic.Color = new Platform.Engine.Color(c.R, c.G, c.B, alpha);
    }
}
