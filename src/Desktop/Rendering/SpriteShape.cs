namespace Desktop.Rendering;

/// <summary>The shapes procedural sprites are drawn as.</summary>
public enum SpriteShape
{
    RoundedPanel,
    Circle,
    Ring,
    Star,
    Arrow,
    Cross,
    Heart,
}
