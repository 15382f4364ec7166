/*
 * Tells a level's states apart in one byte, with None as the unset default.
 */
namespace Korvane;

/// <summary>Status of the running level.</summary>
public enum LevelStatus : byte
{
    None = 0,
    GAME_START = 1,
    GAME_FAIL = 2,
    GAME_CONTINUE = 3,
    GAME_SUCCESS = 4,
    GAME_RESULT = 5,
    GAME_PAUSE = 6,
    GAME_REFRASH = 7,
    GAME_RETURN = 8,
    GAME_KILLTIME = 9,
}
