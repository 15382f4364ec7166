/*
 * Maps a sprite name to a shape by scanning a keyword table in order; the first keyword found
 * anywhere in the name wins, whatever its case, and a name with none becomes a rounded panel.
 */
namespace Desktop.Rendering;

/// <summary>Chooses a procedural shape for a sprite by the words in its name ("icon_star", "btn_close", "hp_heart").</summary>
public static class SpriteShapes
{
    /// <summary>
    /// Order matters: "crosshair" stands before "cross", which it contains, or it would draw as a
    /// cross. Likewise "btn_close_round" is a Cross, because "close" comes before "round".
    /// </summary>
    private static readonly (string Keyword, SpriteShape Shape)[] Keywords =
    {
        ("crosshair", SpriteShape.Ring),
        ("star", SpriteShape.Star),
        ("heart", SpriteShape.Heart),
        ("life", SpriteShape.Heart),
        ("close", SpriteShape.Cross),
        ("cross", SpriteShape.Cross),
        ("arrow", SpriteShape.Arrow),
        ("next", SpriteShape.Arrow),
        ("ring", SpriteShape.Ring),
        ("aim", SpriteShape.Ring),
        ("coin", SpriteShape.Circle),
        ("dot", SpriteShape.Circle),
        ("circle", SpriteShape.Circle),
        ("round", SpriteShape.Circle),
    };

    public static SpriteShape For(string name)
    {
        for (int i = 0; i < Keywords.Length; i++)
        {
            if (name.Contains(Keywords[i].Keyword, StringComparison.OrdinalIgnoreCase)) return Keywords[i].Shape;
        }

        return SpriteShape.RoundedPanel;
    }
}
