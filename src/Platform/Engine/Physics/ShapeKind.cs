/*
 * Picks the exact test and the size fields a WorldShape uses.
 */
namespace Platform.Engine;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
