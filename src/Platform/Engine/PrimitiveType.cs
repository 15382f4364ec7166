/*
 * Lists basic shape kinds, numbered from zero in declaration order.
 */
namespace Platform.Engine;

public enum PrimitiveType
{
    Sphere,
    Capsule,
    Cylinder,
    Cube,
    Plane,
    Quad,
}
