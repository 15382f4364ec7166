namespace Korvane;

/// <summary>The main menu. Its pages and the main screen come with the screens.</summary>
public sealed class ProcedureMainUI : ProcedureBase
{
    public override bool UseNativeDialog => false;
}
