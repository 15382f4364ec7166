/*
 * Paints a portrait from flat shapes on a square canvas, in fractions of its size with v rising
 * from bottom to top. Paint works from back to front, each shape covering those before it:
 * backdrop, body, head, headgear from PaintHeadgear, then the frame. The order of calls is
 * therefore part of the picture.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// A role's portrait: head and shoulders in the colours, headgear and armour of the role's model
/// (<see cref="SoldierLooks"/>), over a backdrop tinted by the role's weapon class.
/// </summary>
public static class RolePortraitPainter
{
    public const int Size = 256;

    /// <summary>
    /// Indexed by the numeric value of the weapon class, so the order here must follow that enum.
    /// </summary>
    private static readonly Color[] ClassBackdrop =
    {
        new(0.2f, 0.32f, 0.24f, 1f),
        new(0.2f, 0.26f, 0.38f, 1f),
        new(0.38f, 0.22f, 0.18f, 1f),
    };

    public static Texture2D Paint(int roleId, ArmAimType weaponClass, string name)
    {
        SoldierLook look = SoldierLooks.ForRole(roleId);
        var canvas = new IconCanvas(Size, Size);
        // A class value outside the table takes the nearest entry instead of throwing; 5 would use
        // the last one.
        Color back = ClassBackdrop[Math.Clamp((int)weaponClass, 0, ClassBackdrop.Length - 1)];
        // The shade factor rises from 0.7 at the bottom to 1.2 at the top.
        canvas.Paint((u, v) => IconCanvas.Shade(back, 0.7f + 0.5f * v));

        // Shoulders and chest, the vest or armour over them.
        canvas.Ellipse(0.5f, 0.02f, 0.46f, 0.3f, look.Uniform);
        if (look.HasVest || look.HasHeavyArmour) canvas.RoundRect(0.26f, 0f, 0.74f, 0.26f, 0.05f, look.Gear);
        // Heavy armour is tested first, so a look with both flags gets plates and no vest pouches.
        if (look.HasHeavyArmour)
        {
            canvas.Ellipse(0.15f, 0.2f, 0.12f, 0.08f, look.Accent);
            canvas.Ellipse(0.85f, 0.2f, 0.12f, 0.08f, look.Accent);
            canvas.RoundRect(0.34f, 0.04f, 0.66f, 0.2f, 0.03f, look.Accent);
        }
        else if (look.HasVest)
        {
            canvas.Rect(0.32f, 0.08f, 0.42f, 0.16f, look.Accent);
            canvas.Rect(0.58f, 0.08f, 0.68f, 0.16f, look.Accent);
        }

        if (look.HasBackpack)
        {
            canvas.Rect(0.2f, 0.18f, 0.26f, 0.3f, look.Gear);
            canvas.Rect(0.74f, 0.18f, 0.8f, 0.3f, look.Gear);
        }

        // Neck and head.
        canvas.Rect(0.43f, 0.26f, 0.57f, 0.38f, IconCanvas.Shade(look.Skin, 0.85f));
        Color face = look.Headgear == SoldierHeadgear.Balaclava ? look.Gear : look.Skin;
        canvas.Ellipse(0.5f, 0.55f, 0.17f, 0.21f, face);
        // The hood was painted over the whole head, so this strip of skin reopens it around the
        // eyes. It must come before the eyes, which lie inside it.
        if (look.Headgear == SoldierHeadgear.Balaclava) canvas.RoundRect(0.37f, 0.54f, 0.63f, 0.62f, 0.03f, look.Skin);
        canvas.Ellipse(0.44f, 0.58f, 0.022f, 0.022f, new Color(0.08f, 0.08f, 0.1f, 1f));
        canvas.Ellipse(0.56f, 0.58f, 0.022f, 0.022f, new Color(0.08f, 0.08f, 0.1f, 1f));
        if (look.Headgear != SoldierHeadgear.Balaclava) canvas.Rect(0.45f, 0.44f, 0.55f, 0.455f, IconCanvas.Shade(look.Skin, 0.65f));

        PaintHeadgear(canvas, look);

        // A frame, so the portrait reads as a card picture.
        Color edge = IconCanvas.Shade(back, 0.5f);
        // Drawn last to cover the chest where it runs off the bottom edge.
        canvas.Rect(0f, 0f, 0.02f, 1f, edge);
        canvas.Rect(0.98f, 0f, 1f, 1f, edge);
        canvas.Rect(0f, 0f, 1f, 0.02f, edge);
        canvas.Rect(0f, 0.98f, 1f, 1f, edge);
        return canvas.ToTexture(name);
    }

    /// <summary>
    /// Relies on the head ellipse Paint has already drawn, centred at (0.5, 0.55) with its top at
    /// 0.76; moving the head means moving these shapes.
    /// </summary>
    private static void PaintHeadgear(IconCanvas canvas, SoldierLook look)
    {
        switch (look.Headgear)
        {
            case SoldierHeadgear.Helmet:
                // The test keeps the upper part of an ellipse, which makes a dome reaching v =
                // 0.8.
                canvas.Shape(0.28f, 0.58f, 0.72f, 0.82f, (u, v) => v >= 0.6f && Sq((u - 0.5f) / 0.2f) + Sq((v - 0.62f) / 0.18f) <= 1f, look.Accent);
                canvas.Rect(0.29f, 0.6f, 0.71f, 0.64f, IconCanvas.Shade(look.Accent, 0.75f));
                break;
            case SoldierHeadgear.Cap:
                canvas.Shape(0.3f, 0.64f, 0.7f, 0.82f, (u, v) => v >= 0.66f && Sq((u - 0.5f) / 0.175f) + Sq((v - 0.66f) / 0.14f) <= 1f, look.Accent);
                canvas.RoundRect(0.33f, 0.65f, 0.78f, 0.69f, 0.015f, IconCanvas.Shade(look.Accent, 0.7f));
                break;
            case SoldierHeadgear.Beret:
                canvas.Ellipse(0.46f, 0.74f, 0.22f, 0.08f, look.Accent);
                canvas.Ellipse(0.36f, 0.75f, 0.03f, 0.03f, new Color(0.9f, 0.8f, 0.3f, 1f));
                break;
            case SoldierHeadgear.Bandana:
                // A slice of an ellipse slightly larger than the head, so the band's ends follow
                // the head's outline.
                canvas.Shape(0.3f, 0.64f, 0.7f, 0.75f, (u, v) => v >= 0.66f && v <= 0.73f && Sq((u - 0.5f) / 0.175f) + Sq((v - 0.55f) / 0.215f) <= 1f, look.Accent);
                canvas.Rect(0.64f, 0.6f, 0.72f, 0.68f, look.Accent);
                break;
            // Nothing to add, as Paint draws the hood with the face.
            case SoldierHeadgear.Balaclava:
                break;
        }
    }

    private static float Sq(float x) => x * x;
}
