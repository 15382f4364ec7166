using Platform.Engine;

namespace Platform.UI;

/// <summary>Draws a copy of the graphic on its object behind it, offset and in one colour.</summary>
public class Shadow : UIBehaviour
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset in canvas units (x right, y up).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>The copy's alpha is multiplied by the graphic's.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    /// <summary>How many offset copies this effect draws.</summary>
    internal virtual int CopyCount => 1;

    internal virtual Vector2 CopyOffset(int index) => EffectDistance;
}
