namespace Korvane;

/// <summary>Moves from the menu to a level scene. The scene change itself comes with the battle.</summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    public override bool UseNativeDialog => false;
}
