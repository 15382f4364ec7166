/*
 * Immutable pair of an alpha and its time on a gradient.
 */
namespace Platform.Engine;

public readonly record struct GradientAlphaKey(float Alpha, float Time);
