using Platform.Framework.Event;
using Platform.Framework.UI;

namespace Korvane;

/// <summary>
/// Tells the player, with a toast, what happened to their saved progress. The record is read before the toast
/// screen is open, so a notice waits until that screen has opened.
/// </summary>
public sealed class RecordNotices
{
    public const float ShowSeconds = 4f;

    // The toast shows two lines: each notice is one short sentence, and the details (paths, causes) go to the log.
    public const string RestoredFromBackup = "Your progress was damaged and restored from the backup.";
    public const string Repaired = "Your progress was damaged; all that could be read was kept.";
    public const string RecordLost = "Your progress could not be read; a new record starts.";
    public const string CanNotSave = "Progress can not be saved on this device.";

    private readonly List<string> m_Pending = new();
    private readonly List<string> m_Posted = new();
    private EventComponent? m_SubscribedTo;

    /// <summary>Every notice of this run, in order.</summary>
    public IReadOnlyList<string> Posted => m_Posted;

    public void Post(string message)
    {
        m_Posted.Add(message);
        EventComponent? events = ProgressServices.Event;
        if (events is null)
        {
            return;
        }

        if (IsToastScreenOpen())
        {
            events.Fire(this, TipViewShowEventArgs.Create(message, ShowSeconds));
            return;
        }

        m_Pending.Add(message);
        if (m_SubscribedTo is null)
        {
            events.Subscribe(OpenUIFormSuccessEventArgs.EventId, OnFormOpened);
            m_SubscribedTo = events;
        }
    }

    public void Reset()
    {
        m_Posted.Clear();
        m_Pending.Clear();
        Unsubscribe();
    }

    private static bool IsToastScreenOpen()
    {
        UIComponent? ui = GameController.UI;
        if (ui is null)
        {
            return false;
        }

        foreach (UIForm form in ui.GetAllLoadedUIForms())
        {
            if (form.IsOpen && form.Logic is TipForm)
            {
                return true;
            }
        }

        return false;
    }

    private void OnFormOpened(object sender, GameEventArgs e)
    {
        if (((OpenUIFormSuccessEventArgs)e).UIForm?.Logic is not TipForm)
        {
            return;
        }

        EventComponent? events = m_SubscribedTo;
        Unsubscribe();
        foreach (string message in m_Pending)
        {
            events?.Fire(this, TipViewShowEventArgs.Create(message, ShowSeconds));
        }

        m_Pending.Clear();
    }

    private void Unsubscribe()
    {
        if (m_SubscribedTo is null)
        {
            return;
        }

        // Unsubscribing inside the event's own delivery is allowed by the event component.
        if (m_SubscribedTo.Check(OpenUIFormSuccessEventArgs.EventId, OnFormOpened)) m_SubscribedTo.Unsubscribe(OpenUIFormSuccessEventArgs.EventId, OnFormOpened);
        m_SubscribedTo = null;
    }
}
