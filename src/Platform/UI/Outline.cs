using Platform.Engine;

namespace Platform.UI;

/// <summary>Four shadow copies around the graphic (diagonal offsets), which reads as an outline.</summary>
public class Outline : Shadow
{
    internal override int CopyCount => 4;

    internal override Vector2 CopyOffset(int index)
    {
        Vector2 d = EffectDistance;
        return index switch
        {
            0 => new Vector2(d.X, d.Y),
            1 => new Vector2(d.X, -d.Y),
            2 => new Vector2(-d.X, d.Y),
            _ => new Vector2(-d.X, -d.Y),
        };
    }
}
