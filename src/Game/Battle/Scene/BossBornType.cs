namespace Korvane;

/// <summary>How an enemy leaves its spawn point: walking in or standing.</summary>
public enum BossBornType
{
    MoveBorn = 1,
    IdleBorn = 2,
}
