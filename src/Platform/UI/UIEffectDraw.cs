using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A particle system, trail, line or sprite that belongs to a screen (it sits under a canvas): the backend draws it
/// in the canvas's order, just before <see cref="UIRenderList.Items"/>[<see cref="BeforeItem"/>] (or after the last
/// item when that is the item count), instead of in the world cameras' pass. Positions are the effect's own world
/// positions; <see cref="Camera"/> projects them to the screen (none: they already are screen pixels, an overlay).
/// Rectangle masks above the effect clip it to <see cref="ClipRect"/> (screen pixels) when <see cref="HasClipRect"/>.
/// </summary>
public readonly record struct UIEffectDraw(Component Effect, int CanvasIndex, int BeforeItem, Camera? Camera, float Alpha, bool HasClipRect = false, Rect ClipRect = default);
