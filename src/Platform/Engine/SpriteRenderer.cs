namespace Platform.Engine;

/// <summary>Draws a sprite in the world, facing -Z of its transform, sized by its pixels per unit.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
