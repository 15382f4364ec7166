using Platform.Engine;

namespace Korvane;

/// <summary>
/// The sprites <see cref="RolePicture"/> names, painted in code from the weapon-class and coin icons: the red
/// and grey class badges (the class's gun on a disc), the small class marks and the three attribute icons.
/// Screens hand <see cref="All"/> to the panels that look sprites up by name.
/// </summary>
public static class RoleSprites
{
    private const int Size = 128;
    private static readonly Color BadgeRed = new(0.86f, 0.2f, 0.17f, 1f);
    private static readonly Color BadgeGray = new(0.4f, 0.44f, 0.5f, 1f);
    private static readonly Color AttackColor = new(1f, 0.55f, 0.15f, 1f);
    private static readonly Color HpColor = new(0.35f, 0.85f, 0.35f, 1f);
    private static readonly Dictionary<string, Sprite> s_Sprites = new();

    /// <summary>Every sprite the role screens look up by name.</summary>
    public static Sprite[] All()
    {
        var sprites = new List<Sprite>(12);
        foreach (string name in RolePicture.GetRoleAttrIconName()) sprites.Add(Named(name)!);
        foreach (string name in RolePicture.GetRoleTypeRedIcon()) sprites.Add(Named(name)!);
        foreach (string name in RolePicture.GetRoleTypeGrayIcon()) sprites.Add(Named(name)!);
        foreach (string name in RolePicture.GetRoleTypeSmallIcon()) sprites.Add(Named(name)!);
        return sprites.ToArray();
    }

    /// <summary>The sprite of one of <see cref="RolePicture"/>'s names, or null for any other name.</summary>
    public static Sprite? Named(string name)
    {
        if (s_Sprites.TryGetValue(name, out Sprite? cached) && !cached.IsDestroyed) return cached;
        Texture2D? texture = Paint(name);
        if (texture is null) return null;
        texture.Name = name;
        Sprite sprite = Sprite.Create(texture, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        s_Sprites[name] = sprite;
        return sprite;
    }

    /// <summary>The first sprite of <paramref name="sprites"/> called <paramref name="name"/>, or null.</summary>
    public static Sprite? Find(IReadOnlyList<Sprite?>? sprites, string name)
    {
        if (sprites is null) return null;
        foreach (Sprite? sprite in sprites)
        {
            if (sprite is not null && !sprite.IsDestroyed && sprite.Name == name) return sprite;
        }

        return null;
    }

    private static Texture2D? Paint(string name)
    {
        for (int i = 0; i < 3; i++)
        {
            Texture2D gun = ScreenIcons.WeaponClass((ArmAimType)i).Texture!;
            if (name == RolePicture.GetRoleTypeRedIcon()[i]) return OnDisc(gun, BadgeRed);
            if (name == RolePicture.GetRoleTypeGrayIcon()[i]) return OnDisc(gun, BadgeGray);
            if (name == RolePicture.GetRoleTypeSmallIcon()[i]) return Tinted(gun, ScreenPalette.Text, 0.75f);
        }

        string[] attrs = RolePicture.GetRoleAttrIconName();
        if (name == attrs[(int)RoleAttrType.RoleFire]) return Tinted(ScreenIcons.Reticle.Texture!, AttackColor, 1f);
        if (name == attrs[(int)RoleAttrType.RoleHp]) return Tinted(ScreenIcons.Plus.Texture!, HpColor, 1f);
        if (name == attrs[(int)RoleAttrType.RoleReward]) return Tinted(ScreenIcons.Coin.Texture!, Color.White, 1f);
        return null;
    }

    // The source's shape in white over a disc of the badge colour with a darker rim.
    private static Texture2D OnDisc(Texture2D source, Color disc)
    {
        var texture = new Texture2D(Size, Size);
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f) / Size - 0.5f, dy = (y + 0.5f) / Size - 0.5f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                Color back = d > 0.48f ? Color.Clear : d > 0.43f ? new Color(disc.R * 0.6f, disc.G * 0.6f, disc.B * 0.6f, 1f) : disc;
                Color icon = Sample(source, 0.5f + dx / 0.7f, 0.5f + dy / 0.7f);
                float a = icon.A;
                pixels[y * Size + x] = new Color(
                    back.R * (1f - a) + a, back.G * (1f - a) + a, back.B * (1f - a) + a, MathF.Max(back.A, a));
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    // The source's shape in one colour, shrunk about the centre by scale.
    private static Texture2D Tinted(Texture2D source, Color tint, float scale)
    {
        var texture = new Texture2D(Size, Size);
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                Color c = Sample(source, 0.5f + ((x + 0.5f) / Size - 0.5f) / scale, 0.5f + ((y + 0.5f) / Size - 0.5f) / scale);
                pixels[y * Size + x] = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static Color Sample(Texture2D source, float u, float v)
    {
        if (u < 0f || u >= 1f || v < 0f || v >= 1f) return Color.Clear;
        return source.GetPixel((int)(u * source.Width), (int)(v * source.Height));
    }
}
