using Platform.Engine;

namespace Platform.UI;

/// <summary>One vertex of a graphic's mesh: position in the rectangle's local space, colour and texture coordinate.</summary>
public struct UIVertex
{
    public Vector3 Position;
    public Color Color;
    public Vector2 Uv0;

    public UIVertex(Vector3 position, Color color, Vector2 uv0)
    {
        Position = position;
        Color = color;
        Uv0 = uv0;
    }
}
