namespace Korvane;

/// <summary>Runs one level. The battle itself comes with the battle code.</summary>
public sealed class ProcedureBattle : ProcedureBase
{
    public override bool UseNativeDialog => false;
}
