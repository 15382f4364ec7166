namespace Platform.Engine;

/// <summary>
/// One picture of a lens flare. <see cref="Offset"/> places it on the line from the light to the middle of the view:
/// 0 on the light, 1 in the middle, 2 as far past it again (where a lens's ghosts land). <see cref="Size"/> is its
/// diameter as a share of the view's height; <see cref="Color"/>'s alpha is its strength, added onto the picture.
/// </summary>
public readonly record struct FlareElement(FlareShape Shape, float Offset, float Size, Color Color);
