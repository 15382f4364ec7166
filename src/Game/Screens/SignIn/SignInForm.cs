/*
 * Runs the seven-day sign-in screen, from binding its nodes to granting a claim and animating the
 * highlight. OnInit must run first, because it fills the item slots and binds the light objects
 * that ClearTween touches. OnOpen and each successful claim go through RefreshForm, which reads
 * the sign-in state from RemarkGFControl, redraws the items, picks the claim buttons or the
 * claimed label, and hands over to InitSpinTween. That starts a short timer whose callback,
 * ShowTween, builds an endless sequence. The timer and the sequence are shared state that
 * ClearTween ends when the form closes or there is no day to highlight.
 */
using Platform.Engine;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The seven-day sign-in: the seven days with their coins, today's claim once or three times after a video, and
/// two light trails running round the day to claim next. A day already claimed today shows its claimed label.
/// </summary>
public sealed class SignInForm : UGuiForm
{
    /// <summary>
    /// The prefab builds its buttons under these same constants, while the other node names are
    /// plain strings repeated in both classes, so renaming one of those means editing both sides.
    /// </summary>
    public const string ClaimButtonName = "btn_receive";
    public const string VideoButtonName = "btn_adsReceive";
    public const string CloseButtonName = "btn_closeUI";
    public const string VideoPlacement = "ads_rv_pathsignin";
    private const int _loginDay_int = 7;
    private const int _adsReceiveMultiple_int = 3;
    /// <summary>
    /// The item size at which ShowTween's base durations hold; other sizes stretch the durations in
    /// proportion.
    /// </summary>
    private static readonly Vector2 nomalLight_trans = new(258f, 288f);

    private Button btn_receive = null!;
    private GameObject obj_adsReceive = null!;
    private Text txt_received = null!;
    private RectTransform curlight_trans = null!;
    private Transform[] transform_light = Array.Empty<Transform>();
    /// <summary>
    /// Paired by index with transform_light: entry i is the trail on light i.
    /// </summary>
    private TrailRenderer[] m_Trails = Array.Empty<TrailRenderer>();
    private RectTransform object_curRecttransform = null!;
    /// <summary>
    /// Slot day - 1 holds that day: 0 to 5 come from the template, 6 is the separate wide item.
    /// </summary>
    private readonly SignInItem[] signInItems_Array = new SignInItem[_loginDay_int];
    private Sprite[] image_icon = Array.Empty<Sprite>();
    /// <summary>
    /// Days claimed in the current cycle, which is also the zero-based slot of the next day: after
    /// 2 claims, slot 2 is day 3.
    /// </summary>
    private int _receiveLoginDays_int;
    private Timer? spinTimer_Class;
    private Sequence? queue;
    private RewardedVideoOffer m_Video = null!;

    public IReadOnlyList<SignInItem> Items => signInItems_Array;

    /// <summary>
    /// Being active is not enough, since RefreshForm hides the button through SetFarAway and leaves
    /// its active flag alone.
    /// </summary>
    public bool IsClaimShown => btn_receive.GameObject.ActiveInHierarchy && !UIExtension.isFarAway(btn_receive.GameObject);

    public bool IsClaimedShown => !UIExtension.isFarAway(txt_received.GameObject);

    /// <summary>
    /// Stays false during the timer's short delay, until ShowTween has created the sequence and
    /// switched the frame on.
    /// </summary>
    public bool IsLightRunning => queue is { IsActive: true } && object_curRecttransform.GameObject.ActiveSelf;

    public int ShownDayCount => _receiveLoginDays_int;

    public override void OnInit(object? userData)
    {
        AddExculdFontName(GameFonts.PercentNumbers);
        base.OnInit(userData);
        Transform root = CachedTransform;
        btn_receive = ScreenWidgets.Get<Button>(root, ClaimButtonName);
        obj_adsReceive = ScreenWidgets.Object(root, "obj_adsReceive");
        txt_received = ScreenWidgets.Get<Text>(root, "txt_received");
        curlight_trans = (RectTransform)ScreenWidgets.Object(root, "curlight_trans").Transform;
        object_curRecttransform = (RectTransform)ScreenWidgets.Object(root, "object_curRecttransform").Transform;
        transform_light = new[] { ScreenWidgets.Object(root, "light0").Transform, ScreenWidgets.Object(root, "light1").Transform };
        m_Trails = transform_light.Select(t => t.GameObject.GetComponent<TrailRenderer>()!).ToArray();
        image_icon = SignInFormPrefab.DayIcons();
        m_Video = new RewardedVideoOffer(this, VideoPlacement);

        ScreenWidgets.Get<Button>(root, CloseButtonName).AddListenerWithSound(OnPressCloseUIBtn, EnumUISound.ui_viewClose);
        ScreenWidgets.Get<Button>(root, VideoButtonName).AddListenerWithSound(OnPressAds);
        btn_receive.AddListenerWithSound(OnPress);

        Transform parent = ScreenWidgets.Object(root, "itemParent_trans").Transform;
        GameObject template = ScreenWidgets.Object(root, "template_signIn_item");
        for (int i = 0; i < 6; i++)
        {
            // The template itself becomes day 1 and only days 2 to 6 are copies, so no spare
            // template is left on the screen.
            GameObject item = i == 0 ? template : Platform.Engine.Object.Instantiate(template, parent, false);
            item.Name = "signIn_item" + (i + 1);
            item.Transform.LocalPosition = SignInFormPrefab.ItemPosition(i);
            signInItems_Array[i] = item.GetComponent<SignInItem>() ?? item.AddComponent<SignInItem>();
        }

        GameObject seventh = ScreenWidgets.Object(root, "signIn_nomal7_item");
        signInItems_Array[6] = seventh.GetComponent<SignInItem>() ?? seventh.AddComponent<SignInItem>();
        // The prefab leaves the frame and lights active, so they are switched off here. This has
        // to follow the binding above, as it uses the frame, lights and trails.
        ClearTween();
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Not a language key: written after the base has localized the keyed texts.
        ScreenWidgets.Get<Text>(CachedTransform, "text_advertisingReceiveMul").Content = "x" + _adsReceiveMultiple_int;
        RefreshForm();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // Closing also ends the video offer and the endless light sequence, which would not finish
        // by itself.
        base.OnClose(isShutdown, userData);
        m_Video.Cancel();
        ClearTween();
    }

    public override bool OnBackKey()
    {
        OnPressCloseUIBtn();
        return true;
    }

    public void RefreshForm()
    {
        RemarkGFControl signIn = RemarkGFControl.Instance;
        for (int day = 1; day <= 6; day++)
        {
            // With six icons the remainder changes nothing; a shorter array would start again from
            // its first icon.
            signInItems_Array[day - 1].InitSign(day, false, image_icon[(day - 1) % image_icon.Length], signIn.GetRewardCountByDaySignIn(day));
        }

        // Day 7 passes no sprite, so InitSpr leaves the art built by the prefab in place.
        signInItems_Array[6].InitSign(7, !signIn.IsDiamondTypeSignIn(), null, signIn.GetRewardCountByDaySignIn(7));
        _receiveLoginDays_int = signIn.GetSignInDays();
        bool signed = signIn.IsSignIn();
        // The day count may have started over inside IsSignIn: show the items again with it.
        if (_receiveLoginDays_int != signIn.GetSignInDays())
        {
            _receiveLoginDays_int = signIn.GetSignInDays();
            foreach (SignInItem item in signInItems_Array) item.RefreshRemark();
        }

        // The buttons and the claimed label exclude each other, since one needs signed to be false
        // and the other true. If today is unclaimed but IsDiamondTypeSignIn is false, neither
        // appears.
        bool offer = !signed && signIn.IsDiamondTypeSignIn();
        UIExtension.SetFarAway(btn_receive.GameObject, offer);
        UIExtension.SetFarAway(obj_adsReceive, offer);
        UIExtension.SetFarAway(txt_received.GameObject, signed);
        // Comes last because it picks the day from _receiveLoginDays_int, which is only settled
        // after the check above.
        InitSpinTween(signed);
    }

    public void OnPress()
    {
        RemarkGFControl.Instance.SigninSignIn(1, CachedTransform.Position);
        RefreshForm();
    }

    public void OnPressAds()
    {
        // Ignores a press while an earlier video is pending or once today is claimed, so repeated
        // presses cannot queue a second reward.
        if (m_Video.IsWaiting || RemarkGFControl.Instance.IsSignIn()) return;
        m_Video.Show(ShowAdsCBEvent);
    }

    public void ShowAdsCBEvent(bool watched)
    {
        // Reported before the early return, so an unfinished video is recorded too, though it
        // grants nothing.
        FireSDKEventUtil.DisplayRV(VideoPlacement, watched);
        if (!watched) return;
        RemarkGFControl.Instance.SigninSignIn(_adsReceiveMultiple_int, CachedTransform.Position);
        RefreshForm();
    }

    public void OnPressCloseUIBtn()
    {
        Close(true);
        ClearTween();
    }

    /// <summary>The lights run round the next day to claim, unless today is claimed or the cycle is complete.</summary>
    public void InitSpinTween(bool signed)
    {
        if (_receiveLoginDays_int >= _loginDay_int || signed)
        {
            ClearTween();
            return;
        }

        GameExtensions.CancelAndCallBack(spinTimer_Class);
        // Copied to a local so the delayed callback keeps this slot even if the field changes
        // meanwhile.
        int next = _receiveLoginDays_int;
        spinTimer_Class = TimerService.Default.Register(0.01f, () => ShowTween(signInItems_Array[next].Frame), owner: this);
    }

    public void ShowTween(RectTransform frame)
    {
        // The single frame is moved from item to item. Keeping local values on reparenting, then
        // zeroing the position, centres it on the new item.
        object_curRecttransform.SetParent(frame, false);
        object_curRecttransform.LocalPosition = Vector3.Zero;
        object_curRecttransform.GameObject.SetActive(true);
        float w = frame.SizeDelta.X, h = frame.SizeDelta.Y;
        object_curRecttransform.SizeDelta = new Vector2(w + 16f, h + 16f);
        curlight_trans.SetParent(object_curRecttransform, false);
        curlight_trans.LocalPosition = Vector3.Zero;
        curlight_trans.LocalScale = Vector3.One;
        // Each duration grows with its side, so the lights keep their pace on any item. At 258 ×
        // 288 the steps take 0.2, 0.4, 0.467, 0.4 and 0.2 s, about 1.67 s a lap; the 838-wide day
        // 7 needs about 1.3 s per horizontal side, about 3.47 s a lap.
        float t1 = h / nomalLight_trans.Y * 0.2f, t2 = w / nomalLight_trans.X * 0.4f, t3 = h / nomalLight_trans.Y * (7f / 15f);
        float t4 = t2, t5 = t1;
        for (int i = 0; i < transform_light.Length; i++)
        {
            transform_light[i].DOKill();
            m_Trails[i].Clear();
            transform_light[i].GameObject.SetActive(true);
            m_Trails[i].Emitting = true;
        }

        Transform a = transform_light[0], b = transform_light[1];
        a.LocalPosition = new Vector3(-w / 2f, 0f, 0f);
        b.LocalPosition = new Vector3(w / 2f, 0f, 0f);
        queue?.Kill();
        queue = Tween.Sequence();
        // Join runs b's move alongside a's. Light a goes from the middle of the left side up,
        // right, down, left and back up, while b mirrors it through the centre. Both end where
        // they began, so the loop restarts without a jump.
        queue.Append(a.DOLocalMoveY(h / 2f, t1).SetEase(Ease.Linear)).Join(b.DOLocalMoveY(-h / 2f, t1).SetEase(Ease.Linear));
        queue.Append(a.DOLocalMoveX(w / 2f, t2).SetEase(Ease.Linear)).Join(b.DOLocalMoveX(-w / 2f, t2).SetEase(Ease.Linear));
        queue.Append(a.DOLocalMoveY(-h / 2f, t3).SetEase(Ease.Linear)).Join(b.DOLocalMoveY(h / 2f, t3).SetEase(Ease.Linear));
        queue.Append(a.DOLocalMoveX(-w / 2f, t4).SetEase(Ease.Linear)).Join(b.DOLocalMoveX(w / 2f, t4).SetEase(Ease.Linear));
        queue.Append(a.DOLocalMoveY(0f, t5).SetEase(Ease.Linear)).Join(b.DOLocalMoveY(0f, t5).SetEase(Ease.Linear));
        queue.SetLoops(-1).SetEase(Ease.Linear);
    }

    public void ClearTween()
    {
        object_curRecttransform.GameObject.SetActive(false);
        // Rereads the count as well, so ShownDayCount is current after a clear.
        _receiveLoginDays_int = RemarkGFControl.Instance.GetSignInDays();
        queue?.Kill();
        queue = null;
        GameExtensions.CancelAndCallBack(spinTimer_Class);
        spinTimer_Class = null;
        for (int i = 0; i < transform_light.Length; i++)
        {
            transform_light[i].DOKill();
            m_Trails[i].Clear();
            m_Trails[i].Emitting = false;
            transform_light[i].GameObject.SetActive(false);
        }
    }
}
