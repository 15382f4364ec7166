/*
 * Shows text toasts one at a time in a single panel, driven by two events that the form listens to
 * between OnOpen and OnClose. ShowHint queues a message and starts a chain if none is running.
 * ShowNext, FadeOut and OnToastDone then hand over to each other through tween completions until
 * the queue is empty. ClearHint breaks the chain from outside.
 */
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The toast screen. Messages queue and show one after another in one panel: with show time T, each fades
/// in over T/4, holds T/2 and fades out over T/4, all on unscaled time so toasts run while the game is
/// paused. A clear empties the queue and hides the panel at once.
/// </summary>
public sealed class TipForm : UGuiForm
{
    private readonly Queue<string> _reminderList_String = new();
    private RectTransform recttransform_reminder = null!;
    private CanvasGroup CanvasGroup_reminder = null!;
    private Text txt_reminder = null!;
    /// <summary>
    /// Set only when a chain starts, so messages queued meanwhile run on the first one's time:
    /// after a 2 second toast, a waiting one sent with 5 also gets 2.
    /// </summary>
    private float m_ChainShowTime;

    /// <summary>The toast panel; switched on while a toast shows.</summary>
    public RectTransform ReminderPanel => recttransform_reminder;

    public bool IsPanelShown => recttransform_reminder.GameObject.ActiveSelf;

    public float PanelAlpha => CanvasGroup_reminder.Alpha;

    public string ReminderText => txt_reminder.Content;

    /// <summary>Messages shown or waiting, the one on screen first.</summary>
    public int QueuedCount => _reminderList_String.Count;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _reminderList_String.Clear();
        recttransform_reminder = (RectTransform)FindRequired(TipFormPrefab.PanelName);
        CanvasGroup_reminder = recttransform_reminder.GameObject.GetComponent<CanvasGroup>()
            ?? recttransform_reminder.GameObject.AddComponent<CanvasGroup>();
        txt_reminder = FindRequired(TipFormPrefab.PanelName + "/" + TipFormPrefab.TextName).GameObject.GetComponent<Text>()
            ?? throw new InvalidOperationException("The toast panel has no text.");
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // With no tip component registered the form keeps the parent it already has.
        if (GameController.Tip is { } tip)
        {
            CachedTransform.SetParent(tip.Trans_Tip, false);
            UIExtension.SetTransformOrigin(CachedTransform);
        }

        GameController.Event.Subscribe(TipViewShowEventArgs.EventId, ShowHint);
        GameController.Event.Subscribe(TipViewClearEventArgs.EventId, ClearHint);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameController.Event.Unsubscribe(TipViewShowEventArgs.EventId, ShowHint);
        GameController.Event.Unsubscribe(TipViewClearEventArgs.EventId, ClearHint);
    }

    public void ShowHint(object sender, GameEventArgs e)
    {
        var ne = (TipViewShowEventArgs)e;
        // An empty message would otherwise take a full turn in the queue with nothing to read.
        if (string.IsNullOrEmpty(ne.TipStr)) return;
        // Read before the enqueue, since afterwards the count is at least 1 and no chain would
        // ever start.
        bool idle = _reminderList_String.Count == 0;
        _reminderList_String.Enqueue(ne.TipStr);
        if (idle)
        {
            m_ChainShowTime = ne.ShowTime;
            ShowNext();
        }
    }

    public void ClearHint(object sender, GameEventArgs e)
    {
        // The fade must stop first: left running, it would keep changing the alpha, and its
        // completion would carry on the old chain against a queue that may hold newer messages.
        TweenManager.Default.Kill(CanvasGroup_reminder);
        CanvasGroup_reminder.Alpha = 0f;
        _reminderList_String.Clear();
        recttransform_reminder.GameObject.SetActive(false);
    }

    private void ShowNext()
    {
        GameObject panel = recttransform_reminder.GameObject;
        if (_reminderList_String.Count == 0)
        {
            panel.SetActive(false);
            return;
        }

        if (!panel.ActiveSelf) panel.SetActive(true);
        // Peek leaves the message in the queue while it is on screen, so ShowHint sees a running
        // chain and does not start a second one.
        txt_reminder.Content = _reminderList_String.Peek();
        CanvasGroup_reminder.Alpha = 0f;
        CanvasGroup_reminder.DOFade(1f, m_ChainShowTime * 0.25f)
            .SetUpdate(UpdateType.Unscaled)
            .OnComplete(FadeOut);
    }

    private void FadeOut()
    {
        // The delay is the hold: a show time of 2 gives 0.5 in, 1 held and 0.5 out.
        CanvasGroup_reminder.DOFade(0f, m_ChainShowTime * 0.25f)
            .SetDelay(m_ChainShowTime * 0.5f)
            .SetUpdate(UpdateType.Unscaled)
            .OnComplete(OnToastDone);
    }

    private void OnToastDone()
    {
        // Dequeue throws on an empty queue, hence the check.
        if (_reminderList_String.Count > 0) _reminderList_String.Dequeue();
        ShowNext();
    }

    private Transform FindRequired(string path) =>
        CachedTransform.Find(path) ?? throw new InvalidOperationException($"The toast screen has no '{path}'.");
}
