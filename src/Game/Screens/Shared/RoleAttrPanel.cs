using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The role attribute board: the role's name and one row per attribute of the role, the upper bar for the role
/// equipped in the shown role's class, the lower one for the shown role (green where the shown role is better).
/// Rows are copies of a hidden template, made as needed (one slot below the other) and hidden when a role has fewer
/// attributes. Used by the role
/// shop and the role box.
/// </summary>
public sealed class RoleAttrPanel : MonoBehaviour
{
    public Transform? parent_Transform;
    public Text? nameText_varCpm;
    public Text? text_attrTitle;
    public GameObject? attrItemTemplate;

    /// <summary>Distance between the rows' slots, downwards from the rows' parent.</summary>
    public float rowSpacing = 120f;

    private AttrItem? attrItem_varPrivate;
    private RoleData? mActorData_varClass;
    private readonly List<AttrItem> actorAttrItems_varList = new();
    private int attributeCount_var;
    private Sprite?[] actorSpriteResource_Array = Array.Empty<Sprite?>();

    /// <summary>The rows made so far, in order.</summary>
    public IReadOnlyList<AttrItem> Rows => actorAttrItems_varList;

    public RoleData? ShownRole => mActorData_varClass;

    public void InitPanel(Sprite?[]? spriteResource_arr)
    {
        actorAttrItems_varList.Clear();
        if (attrItemTemplate is not null) UIExtension.SetFarAway(attrItemTemplate, false);
        attrItem_varPrivate = attrItemTemplate?.GetComponent<AttrItem>();
        attrItem_varPrivate?.SetFaraway(false);
        actorSpriteResource_Array = spriteResource_arr ?? Array.Empty<Sprite?>();
    }

    public void SetText()
    {
        if (text_attrTitle is not null && GameController.Localization is { } localization)
        {
            text_attrTitle.Content = localization.GetString(LocalizationConfig.RoleActiveForm_Attr);
        }
    }

    /// <summary>Shows <paramref name="actorData_para"/>; the bars glide over <paramref name="animationTime_para"/> seconds (0: at once).</summary>
    public void RefeshRole(RoleData actorData_para, float animationTime_para)
    {
        ArgumentNullException.ThrowIfNull(actorData_para);
        mActorData_varClass = actorData_para;
        attributeCount_var = actorData_para.GetRoleAttrType().Count;
        if (nameText_varCpm is not null) nameText_varCpm.Content = actorData_para.GetDRRole().GFSkinName;
        ShowAttrItem();
        SetAttrItem(animationTime_para);
    }

    /// <summary>Stops the bars' glides.</summary>
    public void KillTweens()
    {
        foreach (AttrItem row in actorAttrItems_varList) row.KillTweens();
    }

    private void ShowAttrItem()
    {
        if (actorAttrItems_varList.Count < attributeCount_var)
        {
            for (int i = actorAttrItems_varList.Count; i < attributeCount_var; i++) ShowAttrItem_BodyFunc();
            return;
        }

        for (int i = 0; i < actorAttrItems_varList.Count; i++) actorAttrItems_varList[i].SetFaraway(i < attributeCount_var);
    }

    private void ShowAttrItem_BodyFunc()
    {
        if (attrItem_varPrivate is null || parent_Transform is null) return;
        AttrItem row = Instantiate(attrItem_varPrivate, parent_Transform, false);
        Transform t = row.Transform;
        t.LocalPosition = new Vector3(0f, -rowSpacing * actorAttrItems_varList.Count, 0f);
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        row.GameObject.SetActive(true);
        row.SetFaraway(true);
        actorAttrItems_varList.Add(row);
    }

    private void SetAttrItem(float animationTime)
    {
        if (mActorData_varClass is not { } shownRole) return;
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        ArmAimType type = shownRole.GetRoleType();
        RoleData compared = gamer.GetRoleData(gamer.GetPlayerRoleId(type)) ?? shownRole;
        IReadOnlyList<RoleAttrType> types = shownRole.GetRoleAttrType();
        string[] icons = RolePicture.GetRoleAttrIconName();
        for (int i = 0; i < attributeCount_var && i < actorAttrItems_varList.Count; i++)
        {
            RoleAttrType t = types[i];
            float played = compared.GetRoleAttr(t)?.GetRoleAttrValue() ?? 0f;
            RoleAttrBase? shownAttr = shownRole.GetRoleAttr(t);
            float shown = shownAttr?.GetRoleAttrValue() ?? 0f;
            float max = gamer.GetRoleAttrMaxValue(t);
            Sprite? icon = (int)t < icons.Length ? RoleSprites.Find(actorSpriteResource_Array, icons[(int)t]) : null;
            actorAttrItems_varList[i].ShowAttr(shownAttr?.GetRoleAttrName() ?? string.Empty, icon, shown, played,
                AttrFill.Of(played, max, false), AttrFill.Of(shown, max, false), animationTime);
        }
    }
}
