/*
 * Runs the role shop screen and links the cards, the attribute board, the lock tip and the model
 * page. OnInit finds the widgets and wires the callbacks; OnOpen takes the main procedure, the
 * shop page and a role id, then has the card panel build the class of that role.
 * RefreshShowActorFunction is where the parts meet: card clicks, equipping and list rebuilds lead
 * to it, and it updates the model, board, tip and card seats. Events and page references last from
 * OnOpen to OnClose, which also stops tweens and video offers.
 */
using System.Globalization;
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.UI;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The role shop screen over the role showcase: the class tabs and role cards, the attribute board comparing the shown
/// role with the role equipped in its class (it slides in once the model has walked in), the lock tip with the level that
/// unlocks a locked role, and the coin bar. Dragging over the showcase turns the model.
/// </summary>
public sealed class RoleShopForm : UGuiForm
{
    public const float BoardTweenTime = 0.5f;
    /// <summary>
    /// Local X to which the lock tip slides when the board is hidden; 0 is its place while the
    /// board is shown.
    /// </summary>
    public const float LockTipAside = 100f;

    private Button button_close = null!;
    private Transform transfrom_coin = null!;
    private Text text_lockTips = null!;
    private GameObject lockTipPanel = null!;
    private InteractionEventHandler eveTrig = null!;
    private Transform attrboard = null!;
    private RoleAttrPanel actorAttrBoard = null!;
    private Text text_tle = null!;
    private RoleShopActorPanel actorBoard = null!;
    private Sprite?[] actorSpriteResourceArr = Array.Empty<Sprite?>();
    private Texture?[] actorTextureResourceArr = Array.Empty<Texture?>();
    private RectTransform Top_trs = null!;

    private GamerData playerData_var = null!;
    /// <summary>
    /// This and the shop page are set by OnOpen and cleared by OnClose. Their users test for null,
    /// so without them the model and page calls are skipped.
    /// </summary>
    private ProcedureMainUI? m_ProcedureMainUI;
    private ActorShopPage? m_ActorShopPage;
    /// <summary>
    /// One offer for each placement. ShowVideo lets just one of the two wait for a result at a
    /// time.
    /// </summary>
    private RewardedVideoOffer m_UnlockVideo = null!;
    private RewardedVideoOffer m_GetVideo = null!;

    public RoleShopActorPanel Cards => actorBoard;

    public RoleAttrPanel Board => actorAttrBoard;

    public Transform BoardTransform => attrboard;

    public GameObject LockTip => lockTipPanel;

    public Text LockTipText => text_lockTips;

    /// <summary>
    /// Must run before OnOpen, which uses the fields found here without null tests.
    /// </summary>
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        playerData_var = PlayerDataHelper.Instance.GamerData;
        button_close = ScreenWidgets.Get<Button>(root, RoleShopFormPrefab.CloseButtonName);
        transfrom_coin = ScreenWidgets.Object(root, "transfrom_coin").Transform;
        text_lockTips = ScreenWidgets.Get<Text>(root, "text_lockTips");
        lockTipPanel = ScreenWidgets.Object(root, RoleShopFormPrefab.LockTipName);
        eveTrig = ScreenWidgets.Get<InteractionEventHandler>(root, RoleShopFormPrefab.DragAreaName);
        attrboard = ScreenWidgets.Object(root, "attrboard").Transform;
        actorAttrBoard = ScreenWidgets.Get<RoleAttrPanel>(root, "actorAttrBoard");
        text_tle = ScreenWidgets.Get<Text>(root, "text_tle");
        actorBoard = ScreenWidgets.Get<RoleShopActorPanel>(root, "actorBoard");
        Top_trs = (RectTransform)ScreenWidgets.Object(root, "Top_trs").Transform;
        actorSpriteResourceArr = RoleSprites.All();
        actorTextureResourceArr = ShopArt.AllPortraits();

        text_tle.Content = LocalizationConfig.RoleShopForm_Title;
        button_close.AddListenerWithSound(ClickCloseCallBack, EnumUISound.ui_viewClose);
        m_UnlockVideo = new RewardedVideoOffer(this, RoleShopActorItem.UnlockPlacement);
        m_GetVideo = new RewardedVideoOffer(this, RoleShopActorItem.GetPlacement);
        // Cards copy this callback and refreshShowActor_varCallBack when they are filled. Both are
        // set here, before OnOpen builds the first list.
        actorBoard.showVideo = ShowVideo;
        actorBoard.Init(actorSpriteResourceArr, actorTextureResourceArr);
        actorBoard.refreshShowActor_varCallBack = RefreshShowActorFunction;
        eveTrig.mDragAction = _ => OnEventDragCallBack();
        // Leaving the area ends the drag just as lifting the pointer does, so the model does not
        // stay in a drag that ran off the edge.
        eveTrig.mPointerExitAction = _ => OnEventDragExitCallBack();
        eveTrig.mPointerUpAction = _ => OnEventDragExitCallBack();
        SafeArea.AdjustTop(Top_trs);
        actorAttrBoard.InitPanel(actorSpriteResourceArr);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Both handlers are removed again in OnClose. Each subscription needs its match there, or
        // a closed screen would keep reacting and a reopened one would react twice.
        GameController.Event.Subscribe(ActorShopViewAttrPanelAnimEventArgs.EventId, AttributePanelAniationFunc);
        GameController.Event.Subscribe(ActorShopViewRefreshEventArgs.EventId, RefreshViewCallBack);
        int roleId = -1;
        // Expects the procedure, the page and the role id in this order. A shorter array or other
        // data leaves the role id at -1, and an item of another type counts as missing.
        if (userData is object[] { Length: >= 3 } items)
        {
            m_ProcedureMainUI = items[0] as ProcedureMainUI;
            m_ActorShopPage = items[1] as ActorShopPage;
            roleId = items[2] is int id ? id : -1;
        }

        // The role id just picks the class here, and the list then shows the role equipped in that
        // class. Without role data the class with value 0 is opened.
        ArmAimType type = (ArmAimType)(playerData_var.GetRoleData(roleId)?.GetDRRole().GFAimType ?? 0);
        // The board and the lock tip start folded away; the model's intro brings them in.
        attrboard.DOKill();
        // A tween left running would keep overwriting the position set below.
        lockTipPanel.Transform.DOKill();
        SetScaleX(attrboard, 0f);
        SetLocalX(lockTipPanel.Transform, 0f);
        // The page has to be handed over before the list is built, because filling a card reads
        // the page's shown role to place the seats.
        actorBoard.actorShopPage = m_ActorShopPage;
        actorBoard.SetShowRoleType(type, 0f);
        // SetShowRoleType has just chosen the page of the equipped role, so the snap must come
        // after it.
        actorBoard.UICenter_varClass?.SnapToTarget();
        GameController.Event.Fire(this, TopCoinViewShowEventArgs.Create(true, transfrom_coin.Position, 0));
        // Building the list ran RefreshShowActorFunction and with it the board's refresh, so the
        // board is folded once more afterwards.
        SetScaleX(attrboard, 0f);
        GameController.Sound.PlayMusic(EnumMusic.bgm_shop);
        GameController.Event.Fire(this, TipViewClearEventArgs.Create());
        SceneUtil.SetLightRenderSettingsScene();
        actorAttrBoard.SetText();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // The references go first, so a drag event that arrives while the screen closes finds no
        // page to act on.
        m_ProcedureMainUI = null;
        m_ActorShopPage = null;
        base.OnClose(isShutdown, userData);
        GameController.Event.Unsubscribe(ActorShopViewAttrPanelAnimEventArgs.EventId, AttributePanelAniationFunc);
        GameController.Event.Unsubscribe(ActorShopViewRefreshEventArgs.EventId, RefreshViewCallBack);
        // The offers' callbacks work on this screen's cards, so both are cancelled together with
        // it.
        m_UnlockVideo.Cancel();
        m_GetVideo.Cancel();
        attrboard.DOKill();
        lockTipPanel.Transform.DOKill();
        actorAttrBoard.KillTweens();
    }

    /// <summary>
    /// Follows the same path as the close button. The button's listener brings its own sound, so
    /// the sound is played by hand here. Returning true reports the key as handled.
    /// </summary>
    public override bool OnBackKey()
    {
        PlayUISound(EnumUISound.ui_viewClose);
        ClickCloseCallBack();
        return true;
    }

    /// <summary>Shows role <paramref name="currentShowActorId_para"/> (changing the model when it is another) and its board.</summary>
    public void RefreshShowActorFunction(int currentShowActorId_para, float animationTime_para)
    {
        // The model changes only for a different id, so refreshing the role already shown updates
        // the board and seats without loading it again.
        if (m_ActorShopPage is { } page && currentShowActorId_para != page.CurShowRoleId) page.ChangeRole(currentShowActorId_para, false);
        // For an id without role data the board, the tip and the card seats keep what they showed
        // before.
        if (playerData_var.GetRoleData(currentShowActorId_para) is not { } role) return;
        int unlock = role.GetPassLevelToUnlockRole();
        int progress = PlayerDataHelper.Instance.GetCurNearestLevel();
        // For a role that needs level 12, progress 8 shows the panel and the level text. Progress
        // 12 keeps the panel while the role is not unlocked but hides the text. An unlocked role
        // hides the panel.
        lockTipPanel.SetActive(!role.IsUnlockRole());
        if (progress < unlock)
        {
            text_lockTips.Content = string.Format(CultureInfo.InvariantCulture,
                GameController.Localization.GetString(LocalizationConfig.RoleShopForm_PassLevelUnlockRole),
                string.Format(CultureInfo.InvariantCulture, "{0}", unlock));
        }

        actorAttrBoard.RefeshRole(role, animationTime_para);
        // Uses the role's own class, so its id is looked up in the list it belongs to.
        actorBoard.ShowActorSeat(role.GetRoleType(), currentShowActorId_para);
        text_lockTips.GameObject.SetActive(progress < unlock);
    }

    private bool ShowVideo(string placement, Action<bool> onResult)
    {
        RewardedVideoOffer offer = placement == RoleShopActorItem.UnlockPlacement ? m_UnlockVideo : m_GetVideo;
        // While either offer waits for a result, a new request is refused with false and its
        // callback is not called. This covers clicks on two different cards as well.
        if (m_UnlockVideo.IsWaiting || m_GetVideo.IsWaiting) return false;
        return offer.Show(onResult);
    }

    /// <summary>
    /// Showing scales the board to full width and brings the tip to X 0 within half a second;
    /// hiding scales it to 0 and moves the tip to 100. The running tweens are stopped first, so
    /// that two do not write the same value.
    /// </summary>
    private void AttributePanelAniationFunc(object sender, GameEventArgs e)
    {
        bool show = ((ActorShopViewAttrPanelAnimEventArgs)e).IsShowAnim;
        attrboard.DOKill();
        attrboard.DOScaleX(show ? 1f : 0f, BoardTweenTime);
        lockTipPanel.Transform.DOKill();
        lockTipPanel.Transform.DOLocalMoveX(show ? 0f : LockTipAside, BoardTweenTime);
    }

    private void RefreshViewCallBack(object sender, GameEventArgs e)
    {
        // The event's id chooses the class to rebuild. The role shown afterwards is the one
        // equipped in that class, which may be another one.
        int id = ((ActorShopViewRefreshEventArgs)e).ShowActorId;
        ArmAimType type = (ArmAimType)(playerData_var.GetRoleData(id)?.GetDRRole().GFAimType ?? 0);
        actorBoard.SetShowRoleType(type, 0f);
    }

    private void OnEventDragCallBack() => m_ActorShopPage?.OnDragRole();

    private void OnEventDragExitCallBack() => m_ActorShopPage?.ExitDragRole();

    private void ClickCloseCallBack()
    {
        // Kept in a local because OnClose clears the field, and the procedure is still needed
        // after Close to return to the main page.
        ProcedureMainUI? procedure = m_ProcedureMainUI;
        attrboard.DOKill();
        lockTipPanel.Transform.DOKill();
        Close(true);
        GameController.Sound.PlayMusic(EnumMusic.bgm_main);
        procedure?.ChangeMainShowType(MainUIShowPage.MainPage, new object[] { procedure });
    }

    /// <summary>
    /// Changes X alone and carries Y and Z over, so folding the board keeps its height.
    /// </summary>
    private static void SetScaleX(Transform t, float x) => t.LocalScale = new Vector3(x, t.LocalScale.Y, t.LocalScale.Z);

    private static void SetLocalX(Transform t, float x) => t.LocalPosition = new Vector3(x, t.LocalPosition.Y, t.LocalPosition.Z);
}
