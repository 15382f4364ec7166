using Platform.Engine;

namespace Korvane;

/// <summary>
/// Fills a gun's attribute rows against the best of its class: the upper bar is the offered gun, the lower bar the
/// gun it is compared with (the equipped gun of the class). Rows beyond the gun's attributes are left alone.
/// The gun shop, the result screen's trial gun and the gun box share it.
/// </summary>
public static class GunAttrRows
{
    /// <summary>
    /// Shows <paramref name="gun"/> in <paramref name="rows"/> against <paramref name="compared"/> (against itself
    /// when none). With <paramref name="compareWithSelf"/> the bar colours compare the gun with itself, as the
    /// result screen's trial panel does; the fills still compare it with <paramref name="compared"/>.
    /// </summary>
    public static void Show(IReadOnlyList<AttrItem?> rows, GunData gun, GunData? compared, float aniTime, bool compareWithSelf = false)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(gun);
        List<WeaponAttrGFBase> attrs = gun.GetGunAttr();
        List<float> own = gun.GetGunAttrValueList();
        List<float> cur = (compared ?? gun).GetGunAttrValueList();
        List<float> best = GameController.GunShop?.GetSameTypeArmsAttrMaxValue((ArmAimType)gun.AimType) ?? own;
        for (int i = 0; i < attrs.Count && i < rows.Count; i++)
        {
            if (rows[i] is not { } row || i >= own.Count || i >= cur.Count || i >= best.Count) continue;
            bool lowerIsBetter = attrs[i].GetGunAttrType() == WeaponAttrType.WeaponShootSpeed;
            float top = AttrFill.Of(own[i], best[i], lowerIsBetter);
            float bottom = AttrFill.Of(cur[i], best[i], lowerIsBetter);
            row.ShowAttr(attrs[i].GetGunAttrName(), null, own[i], compareWithSelf ? own[i] : cur[i], top, bottom, aniTime);
        }
    }
}
