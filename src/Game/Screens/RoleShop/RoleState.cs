namespace Korvane;

/// <summary>What a role card shows: an empty card, a role locked by its level, one to unlock, or one owned or equipped.</summary>
public enum RoleState
{
    RoleNoOpen = 0,
    RoleLock = 1,
    RoleCanUnlock = 2,
    RoleUnlock = 3,
    RoleGet = 4,
    RolePlayed = 5,
}
