/*
 * Keeps the role lists per class and fills the shop's looping card list from them. Init must run
 * first; SetShowRoleType then rebuilds the list, which calls UpdateData for the indexes it shows,
 * and centres the equipped role. Cards report clicks back here: equipping writes to the player
 * data and redraws the cards, unlocking goes to the shop page. Changes of the shown role leave
 * through refreshShowActor_varCallBack, and RoleShopForm answers by calling ShowActorSeat.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The role shop's lower half: three class tabs and a recycling, snapping list of role cards for the chosen class,
/// at least four cards long (the rest are empty "not open" cards). The shown role's card is drawn larger and the
/// cards after it are pushed right.
/// </summary>
public sealed class RoleShopActorPanel : MonoBehaviour
{
    public LoopSlidingCompoment? loopSV_varClass;
    public UIChildInterpose? UICenter_varClass;
    /// <summary>
    /// Smallest number of cards in the list. A class with fewer roles is filled up with empty
    /// cards.
    /// </summary>
    public int minNub_var = 4;
    /// <summary>
    /// Number of roles in the shown class. UpdateData gives indexes from this number upwards an
    /// empty card.
    /// </summary>
    public int actorNum_var = 1;
    public int totalNum_var = 1;
    public GameObject? actorItem_varObject;
    /// <summary>
    /// A tab's position in the array is the numeric value of its class, so reordering the array
    /// changes which class each tab opens.
    /// </summary>
    public ToggleTypeUI?[] toggle_actorTypeToggle_var = Array.Empty<ToggleTypeUI?>();
    public RectTransform? content_Transform;
    public float seatShowOffset_varFloat = 15f;
    public float seatSpacing_varFloat = 5f;
    public float startPos_varFloat = -23f;
    public float itemWidth_varFloat = 340f;
    public Sprite?[] actorSpriteResource_Array = Array.Empty<Sprite?>();
    public Texture?[] actorTextureResource_Array = Array.Empty<Texture?>();
    public ActorShopPage? actorShopPage;
    /// <summary>
    /// Copied to a card when it is filled, as is showVideo, so both must be set before
    /// SetShowRoleType builds the list.
    /// </summary>
    public Action<int, float>? refreshShowActor_varCallBack;
    public Func<string, Action<bool>, bool>? showVideo;

    private GamerData? playerData;
    private ArmAimType currentShowActorType_Enum;
    /// <summary>
    /// Holds the cards that now show a role. A rebuild clears it and UpdateData adds or removes
    /// cards as the list reuses them.
    /// </summary>
    private readonly List<RoleShopActorItem> actorItemsList_varArray = new();
    private int currentPlayedIndex_var;
    private readonly Dictionary<ArmAimType, IReadOnlyList<int>> actorTypeListDictionary_var = new();
    private Action<GameObject, int>? m_UpdateData;

    public ArmAimType ShownType => currentShowActorType_Enum;

    /// <summary>The cards filled with a role since the last rebuild.</summary>
    public IReadOnlyList<RoleShopActorItem> RoleCards => actorItemsList_varArray;

    /// <summary>
    /// A class without an entry gives an empty list, so callers can loop or search without a null
    /// test.
    /// </summary>
    public IReadOnlyList<int> RolesOf(ArmAimType type) => actorTypeListDictionary_var.TryGetValue(type, out IReadOnlyList<int>? list) ? list : Array.Empty<int>();

    public void Init(Sprite?[]? spriteRes, Texture?[]? textureRes)
    {
        playerData = PlayerDataHelper.Instance.GamerData;
        actorTypeListDictionary_var.Clear();
        // Every class gets an entry here, so later lookups miss only for a number that is not a
        // defined class.
        foreach (ArmAimType type in Enum.GetValues<ArmAimType>()) actorTypeListDictionary_var[type] = playerData.GetActorTypeRoleList(type);
        actorItem_varObject?.SetActive(false);
        InitRoleTypeToggle();
        actorSpriteResource_Array = spriteRes ?? Array.Empty<Sprite?>();
        actorTextureResource_Array = textureRes ?? Array.Empty<Texture?>();
    }

    public void SetShowRoleType(ArmAimType actorType, float aniTime)
    {
        // The rebuild comes before the centring, because it sets the page count within which
        // PlayedRoleCenter picks a page.
        UpdatePanel(actorType, aniTime);
        for (int i = 0; i < toggle_actorTypeToggle_var.Length; i++) toggle_actorTypeToggle_var[i]?.ShowClick(i == (int)actorType);
        PlayedRoleCenter(actorType);
    }

    /// <summary>Highlights the card of <paramref name="actorId"/> and pushes the cards after it.</summary>
    public void ShowActorSeat(ArmAimType type, int actorId)
    {
        if (actorItemsList_varArray.Count == 0) return;
        IReadOnlyList<int> list = RolesOf(type);
        // With roles 101, 102 and 103 and 102 shown, a is 1. The first card stays at offset 0, the
        // second is enlarged at 0, and the third moves to 15 with the default offset.
        int a = IndexOf(list, actorId);
        foreach (RoleShopActorItem card in actorItemsList_varArray)
        {
            int c = IndexOf(list, card.GetActorId());
            card.RoleShowSeat(a == c, c > a ? seatShowOffset_varFloat : 0f);
        }
    }

    /// <summary>The looping list's fill: a role card for an index within the class's roles, else an empty card.</summary>
    public void UpdateData(GameObject obj, int index)
    {
        RoleShopActorItem? card = obj.GetComponent<RoleShopActorItem>();
        if (card is null) return;
        // The template was switched off in Init, so an item is switched on when it gets its
        // content.
        obj.SetActive(true);
        IReadOnlyList<int> list = RolesOf(currentShowActorType_Enum);
        // With 2 roles and 4 cards, indexes 0 and 1 get roles while 2 and 3 get empty cards. An id
        // without role data also gives an empty card.
        if (index < actorNum_var && index < list.Count && playerData?.GetRoleData(list[index]) is { } role)
        {
            // The list can refill a card that is already registered, and a second entry would make
            // it be redrawn twice.
            if (!actorItemsList_varArray.Contains(card)) actorItemsList_varArray.Add(card);
            Texture? portrait = ShopArt.Find(actorTextureResource_Array, role.GetDRRole().GFActorRes);
            Sprite? tag = RoleSprites.Find(actorSpriteResource_Array, RolePicture.GetRoleTypeGrayIcon()[(int)currentShowActorType_Enum]);
            card.InitRole(role, portrait, tag);
            card.updatePlayedActor_Action = UpdatePlayedActor;
            card.showActorCB_Action = refreshShowActor_varCallBack;
            card.unlockActor = UnlockActor;
            card.showVideo = showVideo;
        }
        else
        {
            // A reused card that no longer shows a role must leave the list, or later redraws and
            // seat changes would still include it.
            actorItemsList_varArray.Remove(card);
            card.InitRole(null, null, null);
        }

        // The filled card may keep the size and offset of its earlier role, so the seats are set
        // again after the fill.
        ShowActorSeat(currentShowActorType_Enum, actorShopPage?.CurShowRoleId ?? -1);
    }

    private void InitRoleTypeToggle()
    {
        for (int i = 0; i < toggle_actorTypeToggle_var.Length; i++)
        {
            if (toggle_actorTypeToggle_var[i] is not { } tab) continue;
            // Declared inside the loop so that each tab's click handler captures its own class.
            var type = (ArmAimType)i;
            if (tab.button_click_Cpm is { } button)
            {
                button.OnClick.RemoveAllListeners();
                button.AddListenerWithSound(() => ClickCutActorType(type));
            }

            tab.SetTypeTxt(GetActorTypeName(type, string.Empty));
        }
    }

    /// <summary>
    /// Returns a language key, not translated text. RoleShopActorTypeToggle uses it for its label
    /// too.
    /// </summary>
    public static string GetActorTypeName(ArmAimType type, string fallback) => type switch
    {
        ArmAimType.TommyArm => LocalizationConfig.RoleShopForm_TommyRole,
        ArmAimType.SniperArm => LocalizationConfig.RoleShopForm_SniperRole,
        ArmAimType.RocketArm => LocalizationConfig.RoleShopForm_RocketRole,
        _ => fallback,
    };

    private void ClickCutActorType(ArmAimType type)
    {
        // A click on the tab already shown is ignored, which avoids rebuilding the list and
        // resetting the shown role.
        if (type != currentShowActorType_Enum) SetShowRoleType(type, 1f);
    }

    private void UpdatePanel(ArmAimType type, float aniTime)
    {
        if (actorTypeListDictionary_var.TryGetValue(type, out IReadOnlyList<int>? list)) actorNum_var = list.Count;
        // 2 roles give 4 cards with the default minimum, and 6 roles give 6.
        totalNum_var = Math.Max(actorNum_var, minNub_var);
        UICenter_varClass?.InitPageItem(totalNum_var);
        // The class must be set and the old cards cleared before the list is built, because
        // UpdateData reads the class and registers cards as it fills them.
        currentShowActorType_Enum = type;
        actorItemsList_varArray.Clear();
        m_UpdateData ??= UpdateData;
        if (loopSV_varClass is not null && actorItem_varObject is not null)
        {
            loopSV_varClass.EstablishLoopSliding(totalNum_var, actorItem_varObject, m_UpdateData, seatSpacing_varFloat, 0);
        }

        // Makes the class's equipped role the shown one, so changing tabs also changes the
        // displayed role.
        RefreshActorSeat(type, aniTime);
        if (content_Transform is not null)
        {
            // Adds 35 to the width with the default offset: 15 for the pushed cards and 20 more.
            // It starts from the current width, so it has to follow the list's own layout above.
            content_Transform.SizeDelta = new Vector2(content_Transform.SizeDelta.X + seatShowOffset_varFloat + 20f, content_Transform.SizeDelta.Y);
            Vector3 p = content_Transform.LocalPosition;
            content_Transform.LocalPosition = new Vector3(p.X, startPos_varFloat, p.Z);
        }
    }

    private void RefreshActorSeat(ArmAimType type, float aniTime)
    {
        if (playerData is null) return;
        refreshShowActor_varCallBack?.Invoke(playerData.GetPlayerRoleId(type), aniTime);
    }

    private void PlayedRoleCenter(ArmAimType type)
    {
        int index = playerData is null ? -1 : IndexOf(RolesOf(type), playerData.GetPlayerRoleId(type));
        // When the equipped role is not in this class's list the index is -1, and the first page
        // is used.
        currentPlayedIndex_var = Math.Max(index, 0);
        UICenter_varClass?.SetCurPageIndex(currentPlayedIndex_var);
    }

    private void UpdatePlayedActor(int id, ArmAimType actorType)
    {
        // The new id must be stored before the cards redraw, since they compare themselves with
        // it. The card equipped before then changes from played to owned.
        playerData?.SetPlayerRoleId(actorType, id);
        foreach (RoleShopActorItem card in actorItemsList_varArray) card.RefreshRoleShow();
        refreshShowActor_varCallBack?.Invoke(id, 1f);
        RefreshActorSeat(actorType, 1f);
    }

    private void UnlockActor(int actorId) => actorShopPage?.ShowShopUnlockRole(actorId);

    private static int IndexOf(IReadOnlyList<int> list, int id)
    {
        // Gives the first match, or -1 when the id is missing.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == id) return i;
        }

        return -1;
    }
}
