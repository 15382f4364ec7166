/*
 * Opens the main form when the page starts, passing it the first item of the user data, and closes
 * that form by its serial id on shutdown.
 */
namespace Korvane;

/// <summary>The main page: keeps the main screen open while it is live.</summary>
public sealed class MainPage : MainUIShowPageBase
{
    public int? m_MainUISeriID;

    public override MainUIShowPage MainUIShowPage => MainUIShowPage.MainPage;

    public override void Initialize(object userData)
    {
        base.Initialize(userData);
        object? procedure = userData is object[] { Length: > 0 } items ? items[0] : null;
        m_MainUISeriID = GameController.UI.OpenUIForm(EnumUIForm.MainForm, procedure);
    }

    public override void Shutdown()
    {
        base.Shutdown();
        // The form may already be gone by now, so it is closed only while the UI still has it.
        if (m_MainUISeriID is { } serialId && GameController.UI.HasUIForm(serialId)) GameController.UI.CloseUIForm(serialId);
        m_MainUISeriID = null;
    }
}
