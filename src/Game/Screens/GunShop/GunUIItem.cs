/*
 * Shows one gun as a shop card and reports taps on it. Init has to come first: it stores the data
 * that SetText and RefrashFunction read, and the id that SetCurShowGunFunction compares. A tap
 * changes nothing on the card itself; it fires WeaponShopViewSelectEventArgs, and the frame moves
 * only when SetCurShowGunFunction is called with the chosen id.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>A gun card: the gun's icon and name, a lock while it is not owned, and a highlighted frame while it is the shown gun.</summary>
public sealed class GunUIItem : MonoBehaviour
{
    public ArmAimType weaponType_varEnum;
    public int weaponId_varInt;
    public GunData? gunData_varClass;
    public GameObject? object_select;
    public GameObject? object_notSelect;
    public Image? image_kuang;
    public Color noClickColor = new(0.68235296f, 0.68235296f, 0.68235296f, 1f);
    public Color clickColor = new(1f, 0.8f, 0f, 1f);
    public GameObject? object_lock;
    public Button? button_select;
    public RawImage? rawImage_icon;
    public Text? text_name_varCpm;

    public bool IsShown { get; private set; }

    public void Init(GunData data, Texture? tex)
    {
        ArgumentNullException.ThrowIfNull(data);
        gunData_varClass = data;
        weaponId_varInt = data.GunId;
        weaponType_varEnum = (ArmAimType)data.AimType;
        if (button_select is not null)
        {
            // Clearing first lets the same card be initialised again without one tap firing the
            // event several times.
            button_select.OnClick.RemoveAllListeners();
            button_select.OnClick.AddListener(ClickSelectFunction);
        }

        if (rawImage_icon is not null) rawImage_icon.Texture = tex;
    }

    public void SetText()
    {
        if (text_name_varCpm is not null) text_name_varCpm.Content = gunData_varClass?.DRGun?.GFGunName ?? string.Empty;
    }

    /// <summary>
    /// The lock shows only for a gun that has data and is not unlocked; without data it is hidden.
    /// </summary>
    public void RefrashFunction() => object_lock?.SetActive(gunData_varClass is not null && !gunData_varClass.IsUnlockWeapon());

    public void SetCurShowGunFunction(int gunId)
    {
        IsShown = weaponId_varInt == gunId;
        object_select?.SetActive(IsShown);
        object_notSelect?.SetActive(!IsShown);
        if (image_kuang is not null) image_kuang.Color = IsShown ? clickColor : noClickColor;
    }

    public int GetCurIndexFunction() => Transform.GetSiblingIndex();

    public void ClickSelectFunction() =>
        GameController.Event.Fire(this, WeaponShopViewSelectEventArgs.Create(weaponId_varInt, weaponType_varEnum));
}
