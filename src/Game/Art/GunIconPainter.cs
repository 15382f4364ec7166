/*
 * Draws a flat side view of a gun from its GunModelStyle, without building the 3D model. The row
 * overload finds the style and passes it to the style overload, which chooses the launcher or
 * firearm painter by weapon class and turns the canvas into a texture. Both painters work in
 * fractions of the canvas, u to the right and v upwards, and lay the gun out from 0.05 to about
 * 0.95 along a horizontal axis. Lengths come from the style in metres; many small details have
 * fixed canvas sizes. Nothing is kept here, so a caller that wants an icon again has to hold on to
 * it.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// A gun's shop icon: its model seen from the side (muzzle to the right) in the model's own proportions, colours and
/// attachments (<see cref="GunModelStyle"/>), so every card shows its own gun.
/// </summary>
public static class GunIconPainter
{
    public const int Width = 256;
    public const int Height = 128;

    public static Texture2D Paint(DRGun row, string name)
    {
        ArgumentNullException.ThrowIfNull(row);
        var weaponClass = (ArmAimType)row.GFAimType;
        // An aim type outside the enum counts as TommyArm. GunModelFactory.Build does the same,
        // and the two must agree for the icon to match the model.
        if (!Enum.IsDefined(weaponClass)) weaponClass = ArmAimType.TommyArm;
        return Paint(GunModelStyles.For(row.GFGunPrefabName, weaponClass, row.GFGunID), name);
    }

    public static Texture2D Paint(GunModelStyle style, string name)
    {
        ArgumentNullException.ThrowIfNull(style);
        var canvas = new IconCanvas(Width, Height);
        if (style.WeaponClass == ArmAimType.RocketArm) PaintLauncher(canvas, style);
        else PaintFirearm(canvas, style);
        return canvas.ToTexture(name);
    }

    private static void PaintFirearm(IconCanvas c, GunModelStyle s)
    {
        float suppressor = s.HasSuppressor ? 0.14f : 0f;
        // Counted as zero without a stock, so the body then starts at the left margin and the rest
        // is drawn larger.
        float stock = s.Stock == GunStockKind.None ? 0f : s.StockLength;
        // Divides the width below, so the lengths must add up to more than zero.
        float total = stock + s.BodyLength + s.BarrelLength + suppressor;
        // Metres to canvas units: the gun spans 90 % of the width, its height keeps the proportions.
        float k = 0.9f / total;
        // The canvas is twice as wide as high, so heights need double the scale. For a gun 1 m
        // long k is 0.9 and ky 1.8: a body 0.07 m high becomes 0.126, about 16 pixels, the same as
        // 0.07 m of length.
        float ky = k * Width / Height;
        float x = 0.05f;
        float axis = 0.55f;
        float bodyH = s.BodyHeight * ky;

        if (stock > 0f)
        {
            float x1 = x + stock * k;
            if (s.Stock == GunStockKind.Skeleton || s.Stock == GunStockKind.Folding)
            {
                // Open stocks: a butt plate at the left with an upper and a lower bar, leaving a
                // gap between them.
                c.Rect(x, axis - bodyH * 0.9f, x + 0.02f, axis + bodyH * 0.3f, s.FurnitureColor);
                c.Rect(x, axis + bodyH * 0.1f, x1, axis + bodyH * 0.3f, s.FurnitureColor);
                c.Rect(x, axis - bodyH * 0.9f, x1, axis - bodyH * 0.7f, s.FurnitureColor);
            }
            else
            {
                // A wedge whose lower edge rises from 1.1 body heights below the axis at the butt
                // to 0.4 at the receiver. The lambda captures the variable x, not its value, so x
                // may move on to x1 only after the shape has been tested; with x equal to x1 the
                // slope would divide by zero.
                c.Shape(x, axis - bodyH * 1.2f, x1, axis + bodyH * 0.4f, (u, v) => u >= x && u <= x1 && v <= axis + bodyH * 0.35f && v >= axis - bodyH * (1.1f - 0.7f * (u - x) / (x1 - x)), s.FurnitureColor);
            }

            x = x1;
        }

        float bodyX0 = x, bodyX1 = x + s.BodyLength * k;
        c.RoundRect(bodyX0, axis - bodyH / 2f, bodyX1, axis + bodyH / 2f, 0.01f, s.BodyColor);
        // A lighter strip over the top 30 % of the body, as if lit from above.
        c.Rect(bodyX0, axis + bodyH * 0.2f, bodyX1, axis + bodyH / 2f, IconCanvas.Shade(s.BodyColor, 1.25f));

        // Grip behind the magazine, the magazine ahead of it.
        float gripX = bodyX0 + s.BodyLength * k * 0.3f;
        // The bounds enclose the slanted strip that the lambda cuts out; widen both together.
        c.Shape(gripX - 0.03f, axis - bodyH * 2f, gripX + 0.04f + bodyH * 0.3f, axis, (u, v) => v <= axis - bodyH / 2f && v >= axis - bodyH * 1.9f && u >= gripX - 0.02f + (axis - bodyH / 2f - v) * 0.15f && u <= gripX + 0.025f + (axis - bodyH / 2f - v) * 0.15f, s.FurnitureColor);
        float magX = bodyX0 + s.BodyLength * k * 0.62f;
        // None matches no case, so nothing is drawn.
        switch (s.Magazine)
        {
            case GunMagazineKind.Straight:
                c.Rect(magX - 0.022f, axis - bodyH * 2.1f, magX + 0.022f, axis - bodyH / 2f, s.AccentColor);
                break;
            case GunMagazineKind.Curved:
                // A strip 0.048 wide that leans towards the muzzle by a quarter of its depth. The
                // extra half body height in the bounds leaves room for that lean.
                c.Shape(magX - 0.03f, axis - bodyH * 2.3f, magX + 0.03f + bodyH * 0.5f, axis, (u, v) => v <= axis - bodyH / 2f && v >= axis - bodyH * 2.2f && MathF.Abs(u - magX - (axis - bodyH / 2f - v) * 0.25f) <= 0.024f, s.AccentColor);
                break;
            case GunMagazineKind.Box:
                c.Rect(magX - 0.03f, axis - bodyH * 1.3f, magX + 0.03f, axis - bodyH / 2f, s.AccentColor);
                break;
        }

        float barrelX1 = bodyX1 + s.BarrelLength * k;
        // At least 0.035 of the height, about 4 pixels, so that a thin barrel stays visible at
        // icon size.
        float barrelH = MathF.Max(s.BarrelRadius * 2f * ky, 0.035f);
        c.Rect(bodyX1, axis + bodyH * 0.05f - barrelH / 2f, barrelX1, axis + bodyH * 0.05f + barrelH / 2f, s.MetalColor);
        if (s.HasHandguard)
        {
            float guardX1 = bodyX1 + s.BarrelLength * k * 0.55f;
            c.RoundRect(bodyX1, axis - bodyH * 0.4f, guardX1, axis + bodyH * 0.4f, 0.008f, s.FurnitureColor);
            // Placed from the handguard's front end, so a style without a handguard shows no
            // foregrip here.
            if (s.HasForegrip) c.Rect(guardX1 - 0.05f, axis - bodyH * 1.4f, guardX1 - 0.025f, axis - bodyH * 0.4f, s.FurnitureColor);
        }

        // Uses the length already counted in total, which makes the suppressor end at the right
        // margin.
        if (s.HasSuppressor) c.RoundRect(barrelX1, axis + bodyH * 0.05f - barrelH * 1.4f, barrelX1 + suppressor * k, axis + bodyH * 0.05f + barrelH * 1.4f, 0.01f, s.AccentColor);
        if (s.HasBipod)
        {
            // Both legs start from this point, 15 % of the barrel back from its end, and spread
            // forwards and backwards so that they can be told apart from the side.
            float bx = barrelX1 - s.BarrelLength * k * 0.15f;
            c.Shape(bx - 0.01f, axis - bodyH * 2.3f, bx + 0.01f + bodyH, axis, (u, v) => v <= axis && v >= axis - bodyH * 2.2f && MathF.Abs(u - bx - (axis - v) * 0.3f) <= 0.006f, s.MetalColor);
            c.Shape(bx - 0.01f - bodyH, axis - bodyH * 2.3f, bx + 0.01f, axis, (u, v) => v <= axis && v >= axis - bodyH * 2.2f && MathF.Abs(u - bx + (axis - v) * 0.3f) <= 0.006f, s.MetalColor);
        }

        float top = axis + bodyH / 2f;
        switch (s.Sight)
        {
            case GunSightKind.Scope:
            {
                // The scope's length follows the gun's scale, but its mounts and end rings have
                // fixed widths, so they look larger on a long gun's scope.
                float sx0 = bodyX0 + s.BodyLength * k * 0.1f, sx1 = sx0 + s.ScopeLength * k;
                float sh = bodyH * 0.55f;
                c.Rect(sx0 + 0.03f, top, sx0 + 0.05f, top + bodyH * 0.3f, s.MetalColor);
                c.Rect(sx1 - 0.05f, top, sx1 - 0.03f, top + bodyH * 0.3f, s.MetalColor);
                c.RoundRect(sx0, top + bodyH * 0.3f, sx1, top + bodyH * 0.3f + sh, 0.01f, IconCanvas.Shade(s.MetalColor, 0.8f));
                c.RoundRect(sx0 - 0.01f, top + bodyH * 0.2f, sx0 + 0.03f, top + bodyH * 0.4f + sh, 0.008f, s.MetalColor);
                c.RoundRect(sx1 - 0.03f, top + bodyH * 0.2f, sx1 + 0.01f, top + bodyH * 0.4f + sh, 0.008f, s.MetalColor);
                break;
            }
            case GunSightKind.RedDot:
                c.RoundRect(bodyX0 + 0.05f, top, bodyX0 + 0.11f, top + bodyH * 0.7f, 0.01f, s.MetalColor);
                // Twice as high as wide in canvas units, which is round in pixels.
                c.Ellipse(bodyX0 + 0.08f, top + bodyH * 0.4f, 0.008f, 0.016f, new Color(1f, 0.2f, 0.2f, 1f));
                break;
            case GunSightKind.CarryHandle:
                c.Rect(bodyX0 + 0.02f, top + bodyH * 0.5f, bodyX1 - 0.04f, top + bodyH * 0.7f, s.BodyColor);
                c.Rect(bodyX0 + 0.02f, top, bodyX0 + 0.04f, top + bodyH * 0.7f, s.BodyColor);
                c.Rect(bodyX1 - 0.06f, top, bodyX1 - 0.04f, top + bodyH * 0.7f, s.BodyColor);
                break;
            // The remaining sight kinds get iron sights: a rear post on the body and a front post
            // near the barrel's end.
            default:
                c.Rect(bodyX0 + 0.02f, top, bodyX0 + 0.035f, top + bodyH * 0.35f, s.MetalColor);
                c.Rect(barrelX1 - 0.03f, axis + bodyH * 0.05f, barrelX1 - 0.018f, top + bodyH * 0.2f, s.MetalColor);
                break;
        }
    }

    private static void PaintLauncher(IconCanvas c, GunModelStyle s)
    {
        float warhead = s.HasSlimWarhead ? 0.2f : 0.14f;
        float total = s.BodyLength + warhead;
        float k = 0.9f / total;
        float ky = k * Width / Height;
        float x0 = 0.05f, x1 = x0 + s.BodyLength * k;
        float axis = 0.58f;
        // Clamped so that a thin tube stays visible and a thick one leaves room for the grip
        // below. Radius 0.05 with a scale ky of 1.5 gives 0.075, inside the limits.
        float r = MathF.Min(MathF.Max(s.BarrelRadius * ky, 0.07f), 0.16f);
        if (s.IsBoxLauncher)
        {
            c.RoundRect(x0, axis - r * 1.3f, x1, axis + r * 1.3f, 0.015f, s.BodyColor);
            c.Rect(x0 + 0.02f, axis - 0.01f, x1 - 0.02f, axis + 0.01f, IconCanvas.Shade(s.BodyColor, 0.7f));
        }
        else
        {
            c.Rect(x0, axis - r, x1, axis + r, s.BodyColor);
            c.Rect(x0, axis + r * 0.4f, x1, axis + r, IconCanvas.Shade(s.BodyColor, 1.2f));
            c.Rect(x0 - 0.01f, axis - r * 1.2f, x0 + 0.03f, axis + r * 1.2f, s.MetalColor);
        }

        // The warhead out of the muzzle: bulbous or slim.
        float wx = x1 + warhead * k * 0.5f;
        // Tapers from 0.8 r at the muzzle to nothing, plus 0.01 throughout so that the tip keeps
        // some thickness.
        if (s.HasSlimWarhead) c.Shape(x1, axis - r, x1 + warhead * k, axis + r, (u, v) => u >= x1 && u <= x1 + warhead * k && MathF.Abs(v - axis) <= r * 0.8f * (1f - (u - x1) / (warhead * k)) + 0.01f, s.WarheadColor);
        else c.Ellipse(wx, axis, warhead * k * 0.55f, r * 1.25f, s.WarheadColor);
        float mid = x0 + (x1 - x0) * 0.45f;
        // Hangs from the tube's underside, so it moves with the clamped radius.
        c.Shape(mid - 0.03f, axis - r - 0.23f, mid + 0.07f, axis - r, (u, v) => v <= axis - r && v >= axis - r - 0.22f && u >= mid - 0.02f + (axis - r - v) * 0.15f && u <= mid + 0.025f + (axis - r - v) * 0.15f, s.FurnitureColor);
        c.Rect(mid + 0.1f, axis - r - 0.14f, mid + 0.13f, axis - r, s.FurnitureColor);
        c.RoundRect(mid - 0.06f, axis + r, mid + 0.02f, axis + r + 0.08f, 0.01f, s.MetalColor);
    }
}
