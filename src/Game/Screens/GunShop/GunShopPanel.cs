/*
 * Builds and switches the gun cards of the shop, keeping cards, guns, row parents and tabs in four
 * dictionaries keyed by weapon class. Init must run first, with the template, parents, tabs and
 * pictures already set. SetWeaponShowFunction then switches the row, page and tab, while
 * SelectShowWeaponFunction marks one card and passes the gun on through selectGunAction. A tab
 * click does the switch itself and fires the select event, which GunShopForm answers by calling
 * SelectShowWeaponFunction.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The gun shop's lower half: a row of gun cards per weapon class (only the chosen class's row shows), three class
/// tabs and a scroll view that snaps to one card at a time. A card or a tab fires <see cref="WeaponShopViewSelectEventArgs"/>;
/// the screen then tells the panel which gun is shown.
/// </summary>
public sealed class GunShopPanel : MonoBehaviour
{
    public Transform? tommyParent_Transform;
    public Transform? sniperParent_Transform;
    public Transform? rocketParent_Transform;
    public ToggleTypeUI? tommyUIToggle_VarClass;
    public ToggleTypeUI? sniperUIToggle_VarClass;
    public ToggleTypeUI? rocketUIToggle_VarClass;
    public ScrollRect? sRect_Cpm;
    public float ItemWidth_VarFloat = 385f;
    public float spacing_VarFloat = 25f;
    public Vector2 startPositon = new(152.5f, -7.09f);
    public UIChildInterpose? UICenter_VarCpm;
    public Texture?[] actorTexturesResource_Array = Array.Empty<Texture?>();
    public GameObject? itemTemplate;
    public Action<int>? selectGunAction;

    private readonly Dictionary<ArmAimType, List<GunUIItem>> gunItemDictionary = new();
    private readonly Dictionary<ArmAimType, List<GunData>> gunConfigDictionary = new();
    private readonly Dictionary<ArmAimType, Transform> gunItemParent_Dictionary = new();
    private readonly Dictionary<ArmAimType, ToggleTypeUI> typeUIToggle_Dictionary = new();

    public ArmAimType ShownType { get; private set; }

    /// <summary>
    /// Returns an empty list for a class without cards, so callers can loop without a null check.
    /// </summary>
    public IReadOnlyList<GunUIItem> CardsOf(ArmAimType type) => gunItemDictionary.TryGetValue(type, out List<GunUIItem>? cards) ? cards : Array.Empty<GunUIItem>();

    public IReadOnlyList<GunData> GunsOf(ArmAimType type) => gunConfigDictionary.TryGetValue(type, out List<GunData>? guns) ? guns : Array.Empty<GunData>();

    /// <summary>
    /// The order matters: parents are registered before the cards that go under them, and a class's
    /// guns are sorted before its cards are made. The rows should be empty at this point, since
    /// pages are later counted from a row's children.
    /// </summary>
    public void Init()
    {
        gunItemDictionary.Clear();
        gunConfigDictionary.Clear();
        gunItemParent_Dictionary.Clear();
        typeUIToggle_Dictionary.Clear();
        Register(ArmAimType.TommyArm, tommyParent_Transform, tommyUIToggle_VarClass);
        Register(ArmAimType.SniperArm, sniperParent_Transform, sniperUIToggle_VarClass);
        Register(ArmAimType.RocketArm, rocketParent_Transform, rocketUIToggle_VarClass);
        itemTemplate?.SetActive(false);
        foreach (ArmAimType type in Enum.GetValues<ArmAimType>())
        {
            InitGunConfig(type);
            InitGunItem(type);
        }

        InitActorTypeUIToggleFunction();
    }

    /// <summary>Shows the row of <paramref name="type"/>, centred on the card of <paramref name="weaponid"/>.</summary>
    public void SetWeaponShowFunction(ArmAimType type, int weaponid)
    {
        ShownType = type;
        foreach (var pair in gunItemParent_Dictionary)
        {
            pair.Value.GameObject.SetActive(pair.Key == type);
            // Refreshes the texts of all classes' cards, including those in hidden rows.
            foreach (GunUIItem card in CardsOf(pair.Key)) card.SetText();
        }

        // Counts the row's children; a class without a parent gives 0 and so an empty content.
        int count = gunItemParent_Dictionary.TryGetValue(type, out Transform? parent) ? parent.ChildCount : 0;
        SetContentWidthFunction(count);
        if (UICenter_VarCpm is not null)
        {
            // The page count is set before the index, which refers to those pages. A gun without a
            // card falls back to page 0.
            UICenter_VarCpm.InitPageItem(count);
            UICenter_VarCpm.SetCurPageIndex(GetWeaponViewItemFunction(type, weaponid)?.GetCurIndexFunction() ?? 0);
        }

        foreach (var pair in typeUIToggle_Dictionary) pair.Value.ShowClick(pair.Key == type);
    }

    /// <summary>
    /// Does not switch rows or tabs; the class must already be shown through SetWeaponShowFunction.
    /// </summary>
    public void SelectShowWeaponFunction(ArmAimType gunType, int id)
    {
        RefeshGunItem(gunType, id);
        selectGunAction?.Invoke(id);
    }

    public void RefeshGunItem(ArmAimType gunType, int id)
    {
        foreach (GunUIItem card in CardsOf(gunType))
        {
            // Redraws each card of the class, not just the chosen one, because the previously
            // chosen card has to lose its mark.
            card.RefrashFunction();
            card.SetCurShowGunFunction(id);
        }
    }

    public GunUIItem? GetWeaponViewItemFunction(ArmAimType type, int weaponid)
    {
        foreach (GunUIItem card in CardsOf(type))
        {
            if (card.weaponId_varInt == weaponid) return card;
        }

        return null;
    }

    /// <summary>Ascending by the shop's sort value; equal values fall back to the gun id, so the order never depends on the table's.</summary>
    public static int SortGunCostFunction(GunData a, GunData b)
    {
        // A gun without a shop row counts as int.MaxValue and goes to the end. Two guns with sort
        // value 10 and ids 203 and 105 come out as 105, 203.
        int bySort = (a.DRGunShop?.GFSort ?? int.MaxValue).CompareTo(b.DRGunShop?.GFSort ?? int.MaxValue);
        return bySort != 0 ? bySort : a.GunId.CompareTo(b.GunId);
    }

    private void Register(ArmAimType type, Transform? parent, ToggleTypeUI? toggle)
    {
        if (parent is not null) gunItemParent_Dictionary[type] = parent;
        if (toggle is not null) typeUIToggle_Dictionary[type] = toggle;
    }

    private void InitGunConfig(ArmAimType gunType)
    {
        var guns = new List<GunData>();
        if (GameController.DataTable?.GetDataTable<DRGun>() is { } table && GameController.GunShop is { } shop)
        {
            var seen = new HashSet<int>();
            foreach (DRGun row in table.GetAllDataRows())
            {
                // The class is tested first, so only ids of this class enter the set; a gun id
                // that appears in several rows gives one card. Ids the shop has no data for are
                // dropped below.
                if (row.GFAimType != (int)gunType || !seen.Add(row.GFGunID)) continue;
                if (shop.GetArmsData(row.GFGunID) is { } data) guns.Add(data);
            }
        }

        guns.Sort(SortGunCostFunction);
        // Stored even when the table or the shop is missing; the list is then empty, and
        // InitGunItem can index it without a check.
        gunConfigDictionary[gunType] = guns;
    }

    private void InitGunItem(ArmAimType gunType)
    {
        gunItemDictionary[gunType] = new List<GunUIItem>();
        if (!gunItemParent_Dictionary.TryGetValue(gunType, out Transform? parent)) return;
        List<GunData> guns = gunConfigDictionary[gunType];
        for (int i = 0; i < guns.Count; i++)
        {
            Transform? card = CreatGunItemFunction(gunType, guns[i], parent);
            if (card is null) continue;
            // With the layout's values the cards sit at 205, 615, 1025 and so on, following the
            // sorted order.
            card.LocalPosition = new Vector3(startPositon.X + (ItemWidth_VarFloat + spacing_VarFloat) * i, startPositon.Y, 0f);
        }
    }

    private Transform? CreatGunItemFunction(ArmAimType gunType, GunData data, Transform parent)
    {
        if (itemTemplate is null || !gunItemDictionary.TryGetValue(gunType, out List<GunUIItem>? cards)) return null;
        GameObject copy = Instantiate(itemTemplate, parent, false);
        GunUIItem card = copy.GetComponent<GunUIItem>() ?? throw new InvalidOperationException("The gun card template has no GunUIItem.");
        card.object_select?.SetActive(false);
        card.Init(data, GetTextRes(data.DRGun?.GFWeaponShopIcon));
        cards.Add(card);
        // The hidden template yields a hidden copy, which is switched on only after Init has given
        // it its gun and picture.
        copy.SetActive(true);
        card.RefrashFunction();
        return copy.Transform;
    }

    private Texture? GetTextRes(string? name)
    {
        Texture? texture = ShopArt.Find(actorTexturesResource_Array, name);
        // Warns only about a name that was given but not found; an empty name returns null
        // silently, and the card is still made.
        if (texture is null && !string.IsNullOrEmpty(name))
        {
            Platform.Framework.Logging.Log.Warning("The gun icon '{0}' is not among the gun shop's pictures.", name);
        }

        return texture;
    }

    private void InitActorTypeUIToggleFunction()
    {
        foreach (var pair in typeUIToggle_Dictionary)
        {
            ArmAimType type = pair.Key;
            ToggleTypeUI tab = pair.Value;
            if (tab.button_click_Cpm is { } button)
            {
                // Clears earlier listeners so that another Init does not make one tap fire twice.
                button.OnClick.RemoveAllListeners();
                button.AddListenerWithSound(() => ClickTab(type));
            }

            tab.SetTypeTxt(type switch
            {
                ArmAimType.TommyArm => LocalizationConfig.WeaponShopForm_Tommy,
                ArmAimType.SniperArm => LocalizationConfig.WeaponShopForm_Sniper,
                ArmAimType.RocketArm => LocalizationConfig.WeaponShopForm_Rocket,
                _ => string.Empty,
            });
        }
    }

    private void ClickTab(ArmAimType type)
    {
        // A tab opens on the gun equipped in its class, not on the one last looked at.
        int id = PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(type);
        SetWeaponShowFunction(type, id);
        RefeshGunItem(type, id);
        // Fired after the row is switched, because GunShopForm's handler marks the card and
        // updates the rest of the screen but does not change rows.
        GameController.Event.Fire(this, WeaponShopViewSelectEventArgs.Create(id, type));
    }

    private void SetContentWidthFunction(int count)
    {
        if (sRect_Cpm?.Content is not { } content) return;
        // One page per card: four cards at 410 give a width of 1640. The height is kept.
        content.SizeDelta = new Vector2((ItemWidth_VarFloat + spacing_VarFloat) * count, content.SizeDelta.Y);
    }
}
