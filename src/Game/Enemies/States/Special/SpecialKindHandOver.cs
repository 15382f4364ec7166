namespace Korvane;

/// <summary>
/// Where the shared patrol pair hands a special kind over: the shield bearer moves to cover and has its own death,
/// the grenadier runs and has its own death, every other owner (the rocket soldier) runs with its own run state and
/// dies in the generic death.
/// </summary>
public static class SpecialKindHandOver
{
    public static Type RunState(HostesEnityBase owner) => owner switch
    {
        HostesEnityDefence => typeof(DefenceHostesState_Move),
        HostesEnityGrenadier => typeof(GrenadierHostesState_Run),
        _ => typeof(RocketHostesState_Run),
    };

    public static Type DeadState(HostesEnityBase owner) => owner switch
    {
        HostesEnityDefence => typeof(DefenceHostesState_Dead),
        HostesEnityGrenadier => typeof(GrenadierHostesState_Dead),
        _ => typeof(HostesState_Dead),
    };
}
