namespace Korvane;

/// <summary>
/// A shop page until its showcase is built: opens the shop's placeholder screen and, when the player closes it,
/// goes back to the main page, so the menu never sits without a screen.
/// </summary>
public abstract class ShopPlaceholderPage : MainUIShowPageBase
{
    private int? m_ScreenSerialId;
    private ProcedureMainUI? m_Procedure;

    protected abstract EnumUIForm Screen { get; }

    public override void Initialize(object userData)
    {
        base.Initialize(userData);
        m_Procedure = userData is object[] { Length: > 0 } items ? items[0] as ProcedureMainUI : null;
        m_ScreenSerialId = GameController.UI.OpenUIForm(Screen, userData);
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_ScreenSerialId is not { } serialId || m_Procedure is null) return;
        if (GameController.UI.HasUIForm(serialId) || GameController.UI.IsLoadingUIForm(serialId)) return;
        m_ScreenSerialId = null;
        m_Procedure.ChangeMainShowType(MainUIShowPage.MainPage, new object[] { m_Procedure });
    }

    public override void Shutdown()
    {
        base.Shutdown();
        if (m_ScreenSerialId is { } serialId && GameController.UI.HasUIForm(serialId)) GameController.UI.CloseUIForm(serialId);
        m_ScreenSerialId = null;
    }
}
