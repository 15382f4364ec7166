namespace Korvane;

/// <summary>Requested enemy state ids; StateToDead sends every state of every kind to its death state.</summary>
public enum EnemyEnumState
{
    None = -1,
    StateToWalkLook = 1,
    StateToStandLook = 2,
    StateToRun = 3,
    StateToHideIdle = 4,
    StateToAttack = 5,
    StateToDead = 6,
    StateToBossShowMove = 7,
    StateToBossStartIdle = 8,
}
