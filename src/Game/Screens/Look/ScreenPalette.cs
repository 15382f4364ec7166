/*
 * Fixed colours for the screens, each given as red, green, blue and alpha from 0 to 1. They are
 * static and readonly, so code reads them by field name and cannot reassign them while the game
 * runs.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>The one palette every screen is drawn in: dark steel panels, an orange call to action, gold for coins.</summary>
public static class ScreenPalette
{
    public static readonly Color Backdrop = new(0.07f, 0.09f, 0.13f, 1f);
    /// <summary>
    /// The alpha of 0.72 lets 28 percent of what lies behind show through; Backdrop, with alpha 1,
    /// hides it completely.
    /// </summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.72f);
    public static readonly Color Panel = new(0.14f, 0.18f, 0.25f, 0.97f);
    public static readonly Color PanelLight = new(0.22f, 0.28f, 0.37f, 1f);
    public static readonly Color PanelEdge = new(0.36f, 0.45f, 0.58f, 1f);
    public static readonly Color Bar = new(0.05f, 0.07f, 0.1f, 0.78f);
    /// <summary>
    /// ScreenKit.Button paints the raised face with this colour and the base under it with
    /// AccentDark; Positive, Danger and Neutral pair up the same way, so change both halves
    /// together.
    /// </summary>
    public static readonly Color Accent = new(1f, 0.58f, 0.12f, 1f);
    public static readonly Color AccentDark = new(0.62f, 0.31f, 0.02f, 1f);
    public static readonly Color Positive = new(0.28f, 0.78f, 0.36f, 1f);
    public static readonly Color PositiveDark = new(0.13f, 0.42f, 0.18f, 1f);
    public static readonly Color Danger = new(0.9f, 0.22f, 0.2f, 1f);
    public static readonly Color DangerDark = new(0.5f, 0.09f, 0.08f, 1f);
    public static readonly Color Neutral = new(0.36f, 0.42f, 0.52f, 1f);
    public static readonly Color NeutralDark = new(0.18f, 0.22f, 0.29f, 1f);
    public static readonly Color Gold = new(1f, 0.82f, 0.2f, 1f);
    public static readonly Color Text = new(0.96f, 0.97f, 1f, 1f);
    public static readonly Color TextDim = new(0.68f, 0.74f, 0.83f, 1f);
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Hp = new(0.35f, 0.85f, 0.35f, 1f);
    public static readonly Color BossHp = new(0.93f, 0.25f, 0.2f, 1f);
    public static readonly Color Badge = new(0.95f, 0.16f, 0.16f, 1f);
}
