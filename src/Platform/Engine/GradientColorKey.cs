/*
 * Immutable pair of a colour and its time on a gradient.
 */
namespace Platform.Engine;

public readonly record struct GradientColorKey(Color Color, float Time);
