/*
 * Fills a seat's widgets from a role and its unlock state. SetRoleData is the entry point: it
 * binds the widgets, stores the state and passes the art through UpdateShow to SetImageActor. A
 * null role means the seat is closed, which hides its content and skips the refill. UpdateShow and
 * SetImageActor don't bind by themselves, so a first call must come through SetRoleData,
 * SetCurSeat or one of the two widget properties.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>One weapon class's seat on the main screen: the chosen role's portrait, name, class icon and power, a lock while no role of the class is obtained, and the replace button.</summary>
public sealed class MainRoleSeat : MonoBehaviour
{
    public const string ReplaceButtonName = "button_replace";

    private RawImage image_unlockActor = null!;
    private Text text_name = null!;
    private Text text_power = null!;
    private Image image_actorTag = null!;
    private GameObject object_typeTap = null!;
    private GameObject object_lock = null!;
    private Transform object_curLevel = null!;
    private Button button_replace = null!;
    private Text text_replace = null!;
    private RoleData? actorData_varPrivate;
    private bool isOpen_varPrivate;
    private bool isUnlock_varPrivate;

    /// <summary>
    /// Null while the seat is closed or not yet filled.
    /// </summary>
    public RoleData? Role => actorData_varPrivate;

    public bool IsLockShown => object_lock.ActiveSelf;

    public string NameText => text_name.Content;

    public string PowerText => text_power.Content;

    public Texture? Portrait => image_unlockActor.Texture;

    public Sprite? ClassIcon => image_actorTag.Sprite;

    public Button ReplaceButton
    {
        get
        {
            Bind();
            return button_replace;
        }
    }

    public Transform CurrentAnchor
    {
        get
        {
            Bind();
            return object_curLevel;
        }
    }

    /// <summary>
    /// The fields are stored before UpdateShow runs because it and SetImageActor read them rather
    /// than taking the role as a parameter. The replace label is looked up again on each call, even
    /// for a null role.
    /// </summary>
    public void SetRoleData(RoleData? data, bool unlock, Texture? actorUnlockRes, Sprite? typeRes)
    {
        Bind();
        actorData_varPrivate = data;
        isUnlock_varPrivate = unlock;
        isOpen_varPrivate = data is not null;
        text_replace.Content = GameController.Localization.GetString(LocalizationConfig.MainForm_ReplaceRole);
        UpdateShow(actorUnlockRes, typeRes);
    }

    public void UpdateShow(Texture? actorUnlockRes, Sprite? typeRes)
    {
        object_typeTap.SetActive(isOpen_varPrivate);
        // The lock needs an open seat whose role is not unlocked: data with unlock false shows it,
        // while null data hides it whatever unlock says.
        object_lock.SetActive(isOpen_varPrivate && !isUnlock_varPrivate);
        // A closed seat keeps its previous portrait, name and power in the widgets, so read Role
        // rather than NameText to tell whether it is filled.
        if (isOpen_varPrivate) SetImageActor(actorUnlockRes, typeRes);
    }

    public void SetImageActor(Texture? actorUnlockRes, Sprite? typeRes)
    {
        image_unlockActor.Texture = actorUnlockRes;
        image_actorTag.Sprite = typeRes;
        UIExtension.SetTransformOrigin(image_actorTag.Transform);
        // With no role the name becomes empty and the power 0, so a direct call on a closed seat
        // does not fail.
        text_name.Content = actorData_varPrivate?.GetDRRole().GFSkinName ?? string.Empty;
        // The invariant culture keeps the number's format independent of the device's language.
        text_power.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", actorData_varPrivate?.GetRolePower(0) ?? 0);
    }

    public void SetCurSeat(bool isCur)
    {
        Bind();
        // The current seat is drawn 3% larger; passing false restores exactly 1, so repeated calls
        // don't accumulate.
        Transform.LocalScale = Vector3.One * (isCur ? 1.03f : 1f);
    }

    private void Bind()
    {
        // The portrait serves as the "already bound" flag, which makes Bind cheap to call from
        // each entry point.
        if (image_unlockActor is not null) return;
        Transform seat = Transform;
        image_unlockActor = ScreenWidgets.Get<RawImage>(seat, "image_unlockActor");
        text_name = ScreenWidgets.Get<Text>(seat, "text_name");
        text_power = ScreenWidgets.Get<Text>(seat, "text_power");
        image_actorTag = ScreenWidgets.Get<Image>(seat, "image_actorTag");
        object_typeTap = ScreenWidgets.Object(seat, "object_typeTap");
        object_lock = ScreenWidgets.Object(seat, "object_lock");
        object_curLevel = ScreenWidgets.Object(seat, "object_curLevel").Transform;
        button_replace = ScreenWidgets.Get<Button>(seat, ReplaceButtonName);
        text_replace = ScreenWidgets.Get<Text>(seat, "text_replace");
    }
}
