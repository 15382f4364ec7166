/*
 * Lists the solids a PrimitivePart can take, Box by default.
 */
namespace Platform.Engine;

public enum PrimitiveShape
{
    Box,
    Capsule,
    Sphere,
}
