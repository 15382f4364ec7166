namespace Korvane;

/// <summary>Daily mission kind; also the mission id and one more than its list position.</summary>
public enum PursuitType
{
    LoginTask = 1,
    KillFoeTask1 = 2,
    PassLevelTask2 = 3,
    KillFoeTask2 = 4,
    ResurgenceTask = 5,
    FinishAllTask = 6,
}
