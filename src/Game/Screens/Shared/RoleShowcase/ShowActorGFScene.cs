using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The role showcase scene, far from the main scene at (2000, 2000, 2000): the shop's decor and camera, and the
/// unlock stage with its own camera, texts and effect, shown while a role is revealed. The level box's role reveal
/// uses it too.
/// </summary>
public sealed class ShowActorGFScene : Entity
{
    public static readonly Vector3 ShowcaseOrigin = new(2000f, 2000f, 2000f);

    public Transform? trans_roleParent;
    public GameObject? obj_roleShop;
    public GameObject? obj_roleUnlcok;
    public Text? txt_roleName;
    public RectTransform[] rect_roleNameLine = Array.Empty<RectTransform>();
    public Text? txt_roleTitle;
    public Text? txt_BtnRoleEquip;
    public Camera? cam_unlock;
    public GameObject? ps_unlockRoleEffect;
    public Camera? cam_shop;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        trans_roleParent = root.FindDeep(RoleShowcaseNames.RoleParent);
        obj_roleShop = root.FindDeep(RoleShowcaseNames.ShopDecor)?.GameObject;
        obj_roleUnlcok = root.FindDeep(RoleShowcaseNames.UnlockStage)?.GameObject;
        txt_roleName = root.FindDeep(RoleShowcaseNames.RoleName)?.GameObject.GetComponent<Text>();
        txt_roleTitle = root.FindDeep(RoleShowcaseNames.RoleTitle)?.GameObject.GetComponent<Text>();
        txt_BtnRoleEquip = root.FindDeep(RoleShowcaseNames.EquipLabel)?.GameObject.GetComponent<Text>();
        cam_unlock = root.FindDeep(RoleShowcaseNames.UnlockCamera)?.GameObject.GetComponent<Camera>();
        cam_shop = root.FindDeep(RoleShowcaseNames.ShopCamera)?.GameObject.GetComponent<Camera>();
        ps_unlockRoleEffect = root.FindDeep(RoleShowcaseNames.UnlockEffect)?.GameObject;
        var lines = new List<RectTransform>();
        foreach (string name in RoleShowcaseNames.NameLines)
        {
            if (root.FindDeep(name) is RectTransform line) lines.Add(line);
        }

        rect_roleNameLine = lines.ToArray();
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        GameObject.SetActive(true);
        CachedTransform.LocalPosition = ShowcaseOrigin;
        ShowRoleScene(false);
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
    }

    /// <summary>The shop decor and camera, or the unlock stage with its camera.</summary>
    public void ShowRoleScene(bool isUnlockRole)
    {
        obj_roleShop?.SetActive(!isUnlockRole);
        cam_shop?.GameObject.SetActive(!isUnlockRole);
        obj_roleUnlcok?.SetActive(isUnlockRole);
    }

    public void MainUIOpenShop() => ShowRoleScene(false);

    /// <summary>Sets the unlock stage's texts for <paramref name="roleName"/> and hides its effect until it plays.</summary>
    public void InitRoleScene(string roleName)
    {
        InitUnlockRoleUI(roleName);
        ps_unlockRoleEffect?.SetActive(false);
    }

    public void ShowUnlockRoleEffect(float x, float y, float z)
    {
        if (ps_unlockRoleEffect is null) return;
        ps_unlockRoleEffect.Transform.Position = new Vector3(x, y, z);
        ps_unlockRoleEffect.SetActive(true);
        foreach (ParticleSystem system in ps_unlockRoleEffect.GetComponentsInChildren<ParticleSystem>()) system.Play();
    }

    /// <summary>The unlock camera's field of view for the screen's shape: 60 on 9:16, narrower on taller screens, kept within 55 to 60.</summary>
    public static int RoleAspect() => RoleAspect(Screen.Width, Screen.Height);

    public static int RoleAspect(float width, float height) => height <= 0f ? 60 : (int)(width / height / 0.5625f * 60f);

    private void InitUnlockRoleUI(string roleName)
    {
        if (txt_roleTitle is not null) txt_roleTitle.Content = "Congratulations";
        if (txt_roleName is not null) txt_roleName.Content = roleName;
        if (txt_BtnRoleEquip is not null && GameController.Localization is { } localization)
        {
            txt_BtnRoleEquip.Content = localization.GetString(LocalizationConfig.WeaponUnlockForm_OK);
        }

        if (txt_roleName is not null)
        {
            float width = UIExtension.GetAdvanceAtText(txt_roleName) + 120f;
            foreach (RectTransform line in rect_roleNameLine) line.SizeDelta = new Vector2(width, line.SizeDelta.Y);
        }

        if (cam_unlock is not null) cam_unlock.FieldOfView = Math.Clamp(RoleAspect(), 55, 60);
    }
}
