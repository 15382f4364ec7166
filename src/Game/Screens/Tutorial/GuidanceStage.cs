namespace Korvane;

/// <summary>The stages of the first-battle tutorial.</summary>
public enum GuidanceStage
{
    Finish = -1,
    FirstEnterBattle = 1,
}
