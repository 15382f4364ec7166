namespace GamePlay;

/// <summary>What the scripted hand plays for in every battle of an autoplayed run.</summary>
public enum AutoplayGoal
{
    /// <summary>Fight through the level.</summary>
    Win,

    /// <summary>Fight until enough enemies are down for the revive offer, then stand exposed until the player falls.</summary>
    ReviveThenLose,
}
