namespace Korvane;

/// <summary>
/// Stands in for a screen whose layout is not built yet: a labelled panel with its title and a button
/// that closes it, so every screen id opens and closes like the real one will.
/// </summary>
public class PlaceholderForm : UGuiForm
{
    private PlaceholderView m_View = null!;
    private ProcedureBattle? m_ProcedureBattle;

    public PlaceholderView View => m_View;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_View = GameObject.GetComponent<PlaceholderView>()
            ?? throw new InvalidOperationException($"The placeholder screen '{GameObject.Name}' has no view.");
        m_View.CloseButton?.OnClick.AddListener(OnCloseClicked);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_ProcedureBattle = BattleUIControl.BattleOf(userData);
        // Written after the base has localized the keyed texts: these are not keys.
        if (m_View.Title is not null && m_View.PlainTitle is not null) m_View.Title.Content = m_View.PlainTitle;
        if (m_View.Note is not null) m_View.Note.Content = m_View.NoteText;
    }

    public override bool OnBackKey()
    {
        OnCloseClicked();
        return true;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_ProcedureBattle = null;
    }

    private void OnCloseClicked()
    {
        PlayUISound(EnumUISound.ui_viewClose);
        ProcedureBattle? battle = m_ProcedureBattle;
        Close();
        // A level-box screen is opened by the result screen's hand-over, which closed the result: closing the box
        // brings the result back, as the real box screens do, so the win's coins can still be claimed.
        if (m_View.ScreenId is EnumUIForm.ActorBoxForm or EnumUIForm.GunBoxForm) battle?.m_BattleUIControl.ReturnFromUnlockBox(false);
    }
}
