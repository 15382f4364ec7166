namespace Korvane;

/// <summary>The sub-machine-gun play mode: fires while the finger drags over an enemy.</summary>
public class TommyGame : GameBase
{
    public override GameMode GameMode => GameMode.TommyMode;
}
