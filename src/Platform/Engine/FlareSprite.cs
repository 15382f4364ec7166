namespace Platform.Engine;

/// <summary>
/// One lens-flare picture to draw this frame, over a camera's view: its middle as a viewport point of that camera
/// (0 to 1 from the bottom-left), its diameter as a share of the view's height, and its colour with the strength
/// faded in (to be added onto the picture).
/// </summary>
public readonly record struct FlareSprite(FlareShape Shape, Vector2 Center, float Size, Color Color);
