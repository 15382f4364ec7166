/*
 * Builds the row of role seats and keeps track of which seat object stands for which weapon class.
 * CreateRoleSeat runs once from OnInit and clones the template for each entry of
 * main_actorSeatTypesArr; RefreshRoleSeats, called by RefreshForm, later rewrites the same seats
 * in place. Both go through RefreshRoleSeat, which finds its seat in main_actorSeatDictionary, so
 * creation has to come first. PlaceCurrentSeatMarker then moves the one shared marker to the
 * current class's seat.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The main screen's three role seats, one per weapon class in row order: the current level's class sits slightly
/// larger with the marker on it, and each seat's replace button opens the role shop on that seat's role.
/// </summary>
public sealed partial class MainForm
{
    private static readonly ArmAimType[] main_actorSeatTypesArr = { ArmAimType.TommyArm, ArmAimType.SniperArm, ArmAimType.RocketArm };

    private RectTransform transform_actorSeatParentCpm = null!;
    private Transform transform_curSeatCpm = null!;
    private GameObject m_SeatTemplate = null!;
    private readonly Dictionary<MainRoleSeat, ArmAimType> main_actorSeatDictionary = new();
    private GamerData main_playerDataClass = null!;

    /// <summary>The role shop opens on this role; the role shop page puts its own opening here.</summary>
    public int? LastReplacedRoleId { get; private set; }

    public Transform CurrentSeatMarker => transform_curSeatCpm;

    /// <summary>
    /// Searches by value; with no match the default pair has a null key, so the result is null.
    /// </summary>
    public MainRoleSeat? GetRoleSeat(ArmAimType actorType) =>
        main_actorSeatDictionary.FirstOrDefault(pair => pair.Value == actorType).Key;

    private void CreateRoleSeat(Transform root)
    {
        transform_actorSeatParentCpm = (RectTransform)ScreenWidgets.Object(root, "transform_actorSeatParentCpm").Transform;
        transform_curSeatCpm = ScreenWidgets.Object(root, "transform_curSeatCpm").Transform;
        m_SeatTemplate = ScreenWidgets.Object(root, MainFormPrefab.SeatTemplateName);
        m_SeatTemplate.SetActive(false);
        main_playerDataClass = PlayerDataHelper.Instance.GamerData;
        main_actorSeatDictionary.Clear();
        for (int i = 0; i < main_actorSeatTypesArr.Length; i++)
        {
            GameObject seat = Platform.Engine.Object.Instantiate(m_SeatTemplate, transform_actorSeatParentCpm, false);
            seat.Name = "MainRoleSeat" + i;
            seat.SetActive(true);
            // Has to be stored before the refresh on the next line, which looks the seat up here
            // and returns early when it finds none.
            main_actorSeatDictionary[seat.GetComponent<MainRoleSeat>()!] = main_actorSeatTypesArr[i];
            RefreshRoleSeat(main_actorSeatTypesArr[i], i);
        }

        PlaceCurrentSeatMarker();
    }

    private void RefreshRoleSeats()
    {
        for (int i = 0; i < main_actorSeatTypesArr.Length; i++) RefreshRoleSeat(main_actorSeatTypesArr[i], i);
        PlaceCurrentSeatMarker();
    }

    public void RefreshRoleSeat(ArmAimType actorType, int index)
    {
        int id = main_playerDataClass.GetPlayerRoleId(actorType);
        RoleData? data = main_playerDataClass.GetRoleData(id);
        bool unlock = main_playerDataClass.IsUnlockRoleTypePlayer(actorType);
        Texture? portrait = data is null ? null : ShopArt.Portrait(data.GetDRRole());
        Sprite? icon = RoleSprites.Named(RolePicture.GetRoleTypeGrayIcon()[(int)actorType]);
        MainRoleSeat? seat = GetRoleSeat(actorType);
        if (seat is null) return;
        seat.SetRoleData(data, unlock, portrait, icon);
        // Refreshes repeat on the same button, so the old listener goes first; otherwise one press
        // would open the shop several times, also for earlier role ids.
        seat.ReplaceButton.OnClick.RemoveAllListeners();
        seat.ReplaceButton.AddListenerWithSound(() => PressReplaceBtn(id));
        ArmAimType current = CurrentClass();
        seat.SetCurSeat(actorType == current);
        int currentIndex = Array.IndexOf(main_actorSeatTypesArr, current);
        // Seats right of the current one move 9 further to make room for its larger size. With the
        // current class at index 1, the seats stand at x = −535, −181 and 708 − 535 + 9 = 182.
        seat.Transform.LocalPosition = new Vector3(354f * index - 535f + (currentIndex < index ? 9f : 0f), -235f, 0f);
    }

    public void PressReplaceBtn(int id)
    {
        LastReplacedRoleId = id;
        m_ProcedureMainUI?.ChangeMainShowType(MainUIShowPage.ActorShopPage, new object[] { m_ProcedureMainUI, id });
    }

    private ArmAimType CurrentClass() => main_playerDataClass.GetCurPlayerRoleData()?.GetRoleType() ?? ArmAimType.TommyArm;

    private void PlaceCurrentSeatMarker()
    {
        // The layout is settled first because the marker copies a world position; it lies outside
        // the row, so a local one would not fit.
        LayoutRebuilder.ForceRebuildLayoutImmediate(transform_actorSeatParentCpm);
        if (GetRoleSeat(CurrentClass()) is { } seat) transform_curSeatCpm.Position = seat.CurrentAnchor.Position;
    }
}
