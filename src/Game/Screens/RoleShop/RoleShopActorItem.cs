/*
 * Shows one role of the shop as a card and turns its button clicks into changes to that role.
 * InitRole stores the role, GetRoleState works out its state from the role and player data, and
 * ShowStateObjectFunc switches the matching objects on. The click handlers check the role data
 * again, change it, and report through the callbacks that the owner assigns after InitRole. The
 * list reuses cards, so InitRole can run many times on the same card with different roles. A video
 * result that arrives late is therefore compared with the role now on the card.
 */
using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// A role card: the role's portrait, class tag, name and state, with the buttons its state offers: show the role, equip
/// it, unlock it by a video, or collect videos towards it. A card without a role is an empty "not open" card.
/// </summary>
public sealed class RoleShopActorItem : MonoBehaviour
{
    /// <summary>
    /// Passed to showVideo and to the video report. RoleShopForm compares the placement with this
    /// constant to choose between its two video offers.
    /// </summary>
    public const string UnlockPlacement = "ads_rv_pathunlockactor";
    public const string GetPlacement = "ads_rv_pathgetactor";
    /// <summary>
    /// Name of the animator's bool parameter that SetSeal writes, provided the animator has it.
    /// </summary>
    public const string SealBool = "isPlay";

    public GameObject? object_noOpen;
    public GameObject? object_lock;
    public GameObject? object_canUnlock;
    public GameObject? object_unlock;
    public GameObject? object_get;
    public GameObject? object_played;
    public GameObject? object_open;
    public GameObject? object_bottomMask;
    public RawImage? image_actor;
    public Image? image_actortag;
    public Text? text_name;
    public Button? button_showActor;
    public Button? button_changePlayedActor;
    public Text? text_changePlayedActor;
    public Text? text_played;
    public Button? button_adsToUnlock;
    public Text? text_adsToUnlockCount;
    public Button? button_adsToGet;
    public Text? text_adsToGetCount;
    public Button? button_buy;
    public Text? text_buyPrice;
    public Text? text_unlocklevel;
    public Text? text_unlocklevelCount;
    public Text? text_noopen;
    public Animator? animation_seal;
    public GameObject? object_seal;
    public RectTransform? recttransform_parent;

    /// <summary>
    /// Called with the role's id and class when it is equipped. RoleShopActorPanel stores the
    /// choice and redraws its cards in response.
    /// </summary>
    public Action<int, ArmAimType>? updatePlayedActor_Action;
    public Action<int, float>? showActorCB_Action;
    /// <summary>
    /// Called with the role's id after a purchase or a single-video unlock. The collect path does
    /// not use it, as it equips the role directly.
    /// </summary>
    public Action<int>? unlockActor;

    /// <summary>Shows rewarded videos for the card's buttons; set by the screen that owns the card.</summary>
    public Func<string, Action<bool>, bool>? showVideo;

    /// <summary>
    /// State last drawn, renewed by InitRole and RefreshRoleShow. The handlers that unlock a role
    /// call GetRoleState instead, so they do not act on an outdated picture.
    /// </summary>
    private RoleState actorState_private;
    /// <summary>
    /// Object to show for each state. InitRole fills it, so before the first InitRole
    /// ShowStateObjectFunc has no state objects to switch.
    /// </summary>
    private readonly Dictionary<RoleState, GameObject?> stateObjDic = new();
    private RoleData? actorData;
    /// <summary>
    /// Tells whether actorData counts. Emptying the card clears this flag but leaves actorData in
    /// place, so read the role through Role. GetRoleState looks at actorData alone, and its callers
    /// check the flag or Role first.
    /// </summary>
    private bool m_HasRole;

    public RoleState State => actorState_private;

    public RoleData? Role => m_HasRole ? actorData : null;

    public bool IsSealOn { get; private set; }

    /// <summary>
    /// An empty card gives -1, the same value the panel's IndexOf returns for an id it cannot find.
    /// </summary>
    public int GetActorId() => m_HasRole && actorData is not null ? actorData.GetRoleId() : -1;

    /// <summary>Fills the card with a role, or empties it (no role: a "not open" card).</summary>
    public void InitRole(RoleData? actor_para, Texture? unlockActor_para, Sprite? tag_para)
    {
        stateObjDic.Clear();
        stateObjDic[RoleState.RoleNoOpen] = object_noOpen;
        stateObjDic[RoleState.RoleLock] = object_lock;
        stateObjDic[RoleState.RoleCanUnlock] = object_canUnlock;
        stateObjDic[RoleState.RoleUnlock] = object_unlock;
        stateObjDic[RoleState.RoleGet] = object_get;
        stateObjDic[RoleState.RolePlayed] = object_played;
        // A reused card may still carry the seal of the role it showed before. The seal comes on
        // when a role is equipped from this card, not when an equipped role is filled in.
        SetSeal(false);
        if (actor_para is not null)
        {
            // The field has to be set before GetRoleState runs, because that method reads
            // actorData and not the parameter.
            actorData = actor_para;
            m_HasRole = true;
            actorState_private = GetRoleState();
            ShowStateObjectFunc(actorState_private);
            if (image_actor is not null) image_actor.Texture = unlockActor_para;
            if (image_actortag is not null) image_actortag.Sprite = tag_para;
            AddButtonListen();
            ShowUnlockLevel();
            string played = Localize(LocalizationConfig.RoleShopForm_RolePlayed);
            if (text_changePlayedActor is not null) text_changePlayedActor.Content = played;
            if (text_played is not null) text_played.Content = played;
            if (text_name is not null) text_name.Content = actor_para.GetDRRole().GFSkinName;
            if (text_adsToUnlockCount is not null) text_adsToUnlockCount.Content = Localize(LocalizationConfig.RoleShopForm_RoleUnlock);
            WriteVideoCount();
            return;
        }

        // The old button listeners stay attached, but each handler starts from Role, which is now
        // null, so a click on an empty card does nothing.
        m_HasRole = false;
        actorState_private = RoleState.RoleNoOpen;
        ShowStateObjectFunc(RoleState.RoleNoOpen);
        if (text_noopen is not null) text_noopen.Content = Localize(LocalizationConfig.RoleShopForm_NoOpen);
    }

    /// <summary>The shown card is drawn larger; the cards after it are pushed right by <paramref name="offset"/>.</summary>
    public void RoleShowSeat(bool isCurShow, float offset)
    {
        if (recttransform_parent is null) return;
        // The offset replaces the X position instead of being added to it, so repeated calls with
        // the same values leave the card where it is.
        float scale = isCurShow ? 1.05f : 1f;
        recttransform_parent.LocalScale = new Vector3(scale, scale, scale);
        Vector3 p = recttransform_parent.LocalPosition;
        recttransform_parent.LocalPosition = new Vector3(offset, p.Y, p.Z);
    }

    /// <summary>Locked below the role's level; then to unlock until owned; then equipped or owned.</summary>
    public RoleState GetRoleState()
    {
        // The order of the tests decides the state. The level test comes first, so a role below
        // its level reads as locked whatever its unlock flag says. The last test compares with the
        // role equipped in the same class, so each class has its own equipped role.
        if (actorData is not { } role) return RoleState.RoleNoOpen;
        if (!role.IsCanUnlockRole()) return RoleState.RoleLock;
        if (!role.IsUnlockRole()) return RoleState.RoleCanUnlock;
        return PlayerDataHelper.Instance.GamerData.GetPlayerRoleId(role.GetRoleType()) == role.GetRoleId() ? RoleState.RolePlayed : RoleState.RoleGet;
    }

    /// <summary>
    /// Redraws the state after role or player data changed, without touching texts, pictures or
    /// listeners. An empty card is skipped and stays "not open".
    /// </summary>
    public void RefreshRoleShow()
    {
        if (!m_HasRole) return;
        actorState_private = GetRoleState();
        ShowStateObjectFunc(actorState_private);
    }

    public void ShowStateObjectFunc(RoleState state)
    {
        // One state's object is on and the others are off. Missing objects are skipped, so a card
        // may leave out states it does not draw.
        foreach (var pair in stateObjDic) pair.Value?.SetActive(pair.Key == state);
        object_open?.SetActive(state != RoleState.RoleNoOpen);
        object_bottomMask?.SetActive(state != RoleState.RolePlayed);
        // The three offer buttons are set for this state alone; in other states they keep their
        // last setting.
        if (state == RoleState.RoleCanUnlock && actorData is { } role)
        {
            // Which of the two video offers fits: one video unlocks it, or several are collected towards it.
            bool collect = role.GetRoleGetType() == LevelUnlockBoxCostType.ShowAds && role.GetRoleNeedCount() > 1;
            // ShowAds with a need count of 3 shows just the collect button, and with a count of 1
            // just the single-video button. CostCoin shows just the buy button, because there the
            // count is a price and collect stays false.
            button_adsToUnlock?.GameObject.SetActive(!collect && role.GetRoleGetType() != LevelUnlockBoxCostType.CostCoin);
            button_adsToGet?.GameObject.SetActive(collect);
            button_buy?.GameObject.SetActive(role.GetRoleGetType() == LevelUnlockBoxCostType.CostCoin);
        }
    }

    private void AddButtonListen()
    {
        Listen(button_buy, ClickBuyActor);
        Listen(button_adsToGet, ClickWatchAdsToGetActor);
        Listen(button_adsToUnlock, ClickWactchAdsToUnlcokActor);
        Listen(button_changePlayedActor, ClickChangePlayedActor);
        Listen(button_showActor, ClickShowActorBtn);
    }

    private static void Listen(Button? button, Action action)
    {
        if (button is null) return;
        // InitRole wires the buttons on each fill. Without this removal a card filled three times
        // would run its handler three times per click.
        button.OnClick.RemoveAllListeners();
        button.AddListenerWithSound(action);
    }

    private void ShowUnlockLevel()
    {
        if (text_unlocklevel is not null) text_unlocklevel.Content = string.Empty;
        if (text_unlocklevelCount is null || actorData is null) return;
        // The level is wrapped in its colour tag first and the result then goes into the
        // translated sentence, so a level of 12 enters it as "<color=white>12</color>".
        string level = string.Format(CultureInfo.InvariantCulture, "<color=white>{0}</color>", actorData.GetPassLevelToUnlockRole());
        text_unlocklevelCount.Content = string.Format(CultureInfo.InvariantCulture, Localize(LocalizationConfig.RoleShopForm_PassLevelUnlockRole), level);
    }

    private void WriteVideoCount()
    {
        // The need count serves as the coin price for a role sold for coins and as the number of
        // videos for one earned by watching.
        if (text_buyPrice is not null && actorData is not null)
        {
            text_buyPrice.Content = actorData.GetRoleNeedCount().ToString(CultureInfo.InvariantCulture);
        }

        if (text_adsToGetCount is null || actorData is null) return;
        // Gives "1/3" for one video watched out of three. The collect handler calls this method
        // again after it counts a video.
        text_adsToGetCount.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", actorData.GetWatchAdsTimes(), actorData.GetRoleNeedCount());
    }

    private void ClickShowActorBtn()
    {
        if (Role is { } role) showActorCB_Action?.Invoke(role.GetRoleId(), 1f);
    }

    private void ClickChangePlayedActor() => RefreshPlayedActor();

    private void RefreshPlayedActor()
    {
        // Equipping needs an unlocked role, so the collect handler must unlock it before coming
        // here. The callback stores the choice before the seal and the sound confirm it.
        if (Role is not { } role || !role.IsUnlockRole()) return;
        updatePlayedActor_Action?.Invoke(role.GetRoleId(), role.GetRoleType());
        SetSeal(true);
        GameController.Sound.PlayUISound(EnumUISound.actorshop_played);
    }

    /// <summary>
    /// A role sold for coins: bought when the balance covers its price (then revealed like a role unlocked by a
    /// video), otherwise the coin offer opens. A price of 0 or less is not sold; nothing is charged twice.
    /// </summary>
    private void ClickBuyActor()
    {
        // The state is worked out afresh, so a second click after a purchase finds the role
        // unlocked and stops before any coins are taken.
        if (Role is not { } role || role.GetRoleGetType() != LevelUnlockBoxCostType.CostCoin || GetRoleState() != RoleState.RoleCanUnlock) return;
        int price = role.GetRoleNeedCount();
        if (price <= 0)
        {
            Platform.Framework.Logging.Log.Warning("The role {0} has the price {1}; it is not sold.", role.GetRoleId(), price);
            return;
        }

        // The payment comes before the role is changed. When it fails, the role stays as it was
        // and the player has to click again after getting coins.
        if (!PlayerDataHelper.Instance.ConsumeCoin(price))
        {
            GameController.UI.OpenUIForm(EnumUIForm.GetCoinForm);
            return;
        }

        // The role is marked as bought and unlocked before the callback, so whatever it shows
        // reads the new state. The card does not redraw itself here.
        role.SetBuyRole();
        role.SetUnlockRole();
        unlockActor?.Invoke(role.GetRoleId());
    }

    private void ClickWactchAdsToUnlcokActor()
    {
        if (Role is not { } role || GetRoleState() != RoleState.RoleCanUnlock) return;
        // The id is kept because the result comes later, when the list may have filled this card
        // with another role.
        int id = role.GetRoleId();
        showVideo?.Invoke(UnlockPlacement, watched =>
        {
            FireSDKEventUtil.DisplayRV(UnlockPlacement, watched);
            // An unfinished video, a card that now holds another role or none, or a role unlocked
            // in the meantime ends here without a change. The report above is sent in all these
            // cases.
            if (!watched || Role?.GetRoleId() != id || role.IsUnlockRole()) return;
            role.SetUnlockRole();
            unlockActor?.Invoke(id);
        });
    }

    private void ClickWatchAdsToGetActor()
    {
        // A full count stops the click before a video is requested, and the same test is repeated
        // when the result arrives.
        if (Role is not { } role || role.GetRoleGetType() != LevelUnlockBoxCostType.ShowAds || role.GetWatchAdsTimes() >= role.GetRoleNeedCount()) return;
        if (GetRoleState() != RoleState.RoleCanUnlock) return;
        int id = role.GetRoleId();
        showVideo?.Invoke(GetPlacement, watched =>
        {
            FireSDKEventUtil.DisplayRV(GetPlacement, watched);
            if (!watched || Role?.GetRoleId() != id || role.GetWatchAdsTimes() >= role.GetRoleNeedCount()) return;
            // With 3 videos needed, a new count of 2 is saved, written as "2/3", and the method
            // returns. A new count of 3 goes on to unlock the role, redraw the card and equip the
            // role at once.
            role.AddWatchAdsTimes();
            role.SaveRoleData();
            WriteVideoCount();
            if (role.GetWatchAdsTimes() < role.GetRoleNeedCount()) return;
            role.SetUnlockRole();
            RefreshRoleShow();
            RefreshPlayedActor();
        });
    }

    /// <summary>
    /// Falls back to the key itself when there is no localization or no string for it, so a text is
    /// never set to null.
    /// </summary>
    private static string Localize(string key) => GameController.Localization?.GetString(key) ?? key;

    private void SetSeal(bool on)
    {
        // The flag is stored even when the card has neither an animator nor a seal object.
        IsSealOn = on;
        if (animation_seal is not null && animation_seal.HasParameter(SealBool)) animation_seal.SetBool(SealBool, on);
        object_seal?.SetActive(on);
    }
}
