using Platform.Engine;
using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The shops' pictures, painted once per name and kept: a portrait per role (by <c>DRPlayerConfig.GFActorRes</c>),
/// an icon per gun (by <c>DRGun.GFWeaponShopIcon</c>) and a skin per role (by <c>DRPlayerConfig.GFTextureName</c>).
/// A row without a picture name gets a plain fallback picture, logged once per row.
/// </summary>
public static class ShopArt
{
    public const string FallbackPortraitName = "ui_portrait_missing";
    public const string FallbackGunIconName = "ui_gun_icon_missing";

    private static readonly Dictionary<string, Texture2D> s_Textures = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_Reported = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>The portrait of a role row.</summary>
    public static Texture2D Portrait(DRPlayerConfig row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (string.IsNullOrEmpty(row.GFActorRes))
        {
            ReportOnce("role " + row.Id, "has no portrait name");
            return Cached(FallbackPortraitName, () => Fallback(FallbackPortraitName, RolePortraitPainter.Size, RolePortraitPainter.Size));
        }

        return Cached(row.GFActorRes, () => RolePortraitPainter.Paint(row.Id, (ArmAimType)row.GFAimType, row.GFActorRes));
    }

    /// <summary>The shop icon of a gun row.</summary>
    public static Texture2D GunIcon(DRGun row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (string.IsNullOrEmpty(row.GFWeaponShopIcon))
        {
            ReportOnce("gun " + row.GFGunID, "has no shop icon name");
            return Cached(FallbackGunIconName, () => Fallback(FallbackGunIconName, GunIconPainter.Width, GunIconPainter.Height));
        }

        return Cached(row.GFWeaponShopIcon, () => GunIconPainter.Paint(row, row.GFWeaponShopIcon));
    }

    /// <summary>The skin texture of a role row (null when the row names none).</summary>
    public static Texture2D? Skin(DRPlayerConfig row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (string.IsNullOrEmpty(row.GFTextureName)) return null;
        return Cached(row.GFTextureName, () => RoleSkinPainter.Paint(row.Id, row.GFTextureName));
    }

    /// <summary>Every role's portrait, for the screens that look portraits up by name.</summary>
    public static Texture2D[] AllPortraits()
    {
        var list = new List<Texture2D>();
        if (GameController.DataTable?.GetDataTable<DRPlayerConfig>() is { } table)
        {
            foreach (DRPlayerConfig row in table.GetAllDataRows()) list.Add(Portrait(row));
        }

        return list.ToArray();
    }

    /// <summary>Every gun's icon, for the screens that look icons up by name.</summary>
    public static Texture2D[] AllGunIcons()
    {
        var list = new List<Texture2D>();
        if (GameController.DataTable?.GetDataTable<DRGun>() is { } table)
        {
            foreach (DRGun row in table.GetAllDataRows()) list.Add(GunIcon(row));
        }

        return list.ToArray();
    }

    /// <summary>The first texture of <paramref name="textures"/> called <paramref name="name"/>, or null.</summary>
    public static Texture? Find(IReadOnlyList<Texture?>? textures, string? name)
    {
        if (textures is null || string.IsNullOrEmpty(name)) return null;
        foreach (Texture? texture in textures)
        {
            if (texture is not null && !texture.IsDestroyed && texture.Name == name) return texture;
        }

        return null;
    }

    private static Texture2D Cached(string name, Func<Texture2D> paint)
    {
        lock (Gate)
        {
            if (s_Textures.TryGetValue(name, out Texture2D? texture) && !texture.IsDestroyed) return texture;
            texture = paint();
            s_Textures[name] = texture;
            return texture;
        }
    }

    private static void ReportOnce(string item, string cause)
    {
        lock (Gate)
        {
            if (!s_Reported.Add(item)) return;
        }

        Log.Warning("The {0} {1}; it shows a fallback picture.", item, cause);
    }

    private static Texture2D Fallback(string name, int width, int height)
    {
        var canvas = new IconCanvas(width, height);
        canvas.RoundRect(0.04f, 0.04f, 0.96f, 0.96f, 0.06f, new Color(0.3f, 0.34f, 0.4f, 1f));
        canvas.Ellipse(0.5f, 0.5f, 0.12f * height / width, 0.12f, new Color(0.6f, 0.64f, 0.7f, 1f));
        return canvas.ToTexture(name);
    }
}
