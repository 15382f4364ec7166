/*
 * Kinds of light; Directional is the zero value.
 */
namespace Platform.Engine;

public enum LightType
{
    Directional,
    Point,
    Spot,
}
