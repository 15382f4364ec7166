namespace Desktop.Interface;

/// <summary>Where a text sits in its rectangle: 0 left/top, 0.5 centre, 1 right/bottom on each axis.</summary>
public readonly record struct TextAlign(float Horizontal, float Vertical)
{
    public static TextAlign MiddleCenter => new(0.5f, 0.5f);

    public static TextAlign MiddleLeft => new(0f, 0.5f);

    public static TextAlign UpperLeft => new(0f, 0f);
}
