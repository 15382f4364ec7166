using Platform.Engine;

namespace Korvane;

/// <summary>One attribute row of an offered gun: its name key, its value, the compared value and the two bar fills.</summary>
public readonly record struct GunAttrRow(string NameKey, float Own, float Current, float TopFill, float BottomFill);

/// <summary>
/// The attribute comparison of an offered gun: for each attribute, the upper bar is the gun against the best of
/// its weapon class and the lower bar the player's equipped gun of that class against the same best (inverted for
/// the shoot time, where lower is better). A fill is 0.1 + 0.8 × the ratio.
/// </summary>
public static class GunAttrRows
{
    public static List<GunAttrRow> Compare(GunData gun)
    {
        var rows = new List<GunAttrRow>();
        ArmsShopController? catalogue = GameController.GunShop;
        var aimType = (ArmAimType)gun.AimType;
        List<float> best = catalogue?.GetSameTypeArmsAttrMaxValue(aimType) ?? new List<float>();
        GunData? current = catalogue?.GetArmsData(PlayerDataHelper.Instance.GamerData.GetPlayerWeaponId(aimType));
        List<WeaponAttrGFBase> attrs = gun.GetGunAttr();
        List<float> own = gun.GetGunAttrValueList();
        List<float> cur = current?.GetGunAttrValueList() ?? own;
        for (int i = 0; i < attrs.Count && i < own.Count; i++)
        {
            float b = i < best.Count ? best[i] : own[i];
            float c = i < cur.Count ? cur[i] : own[i];
            bool higherIsBetter = attrs[i].GetGunAttrType() != WeaponAttrType.WeaponShootSpeed;
            float top = higherIsBetter ? Ratio(own[i], b) : Ratio(b, own[i]);
            float bottom = higherIsBetter ? Ratio(c, b) : Ratio(b, c);
            rows.Add(new GunAttrRow(attrs[i].GetGunAttrName(), own[i], own[i], 0.1f + 0.8f * top, 0.1f + 0.8f * bottom));
        }

        return rows;
    }

    /// <summary>Shows the comparison on the rows under <paramref name="container"/>; rows beyond the gun's attributes are hidden.</summary>
    public static List<GunAttrRow> Fill(Transform container, GunData gun)
    {
        List<GunAttrRow> rows = Compare(gun);
        GunAttrView.Show(container, rows);
        return rows;
    }

    // A zero best or zero value would divide by zero: the bar then shows empty.
    private static float Ratio(float numerator, float denominator) =>
        denominator > 0f && float.IsFinite(numerator / denominator) ? Math.Clamp(numerator / denominator, 0f, 1f) : 0f;
}
