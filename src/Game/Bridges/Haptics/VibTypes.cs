/*
 * Vibration kinds that VibAnd.DoVib switches on; 0 matches none and plays nothing.
 */
namespace Korvane;

public enum VibTypes : byte
{
    Select = 1,
    Succ = 2,
    Warn = 3,
    Fail = 4,
    Light = 5,
    Medium = 6,
    Heavy = 7,
    LightMove = 8,
}
