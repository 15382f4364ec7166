using Platform.Engine;
using Platform.Framework.Event;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// The toast screen. Messages queue and show one after another in one panel: with show time T, each fades
/// in over T/4, holds T/2 and fades out over T/4, all on unscaled time so toasts run while the game is
/// paused. A clear empties the queue and hides the panel at once.
/// </summary>
public sealed partial class TipForm : UGuiForm
{
    private readonly Queue<string> _reminderList_String = new();
    private GameObject? recttransform_reminder;
    private float m_PanelAlpha;
    private string m_ReminderText = string.Empty;
    private float m_ChainShowTime;

    /// <summary>For tests: tweens on a manager of their own.</summary>
    internal TweenManager Tweens { get; set; } = TweenManager.Default;

    /// <summary>The toast panel's object; switched on while a toast shows.</summary>
    public GameObject? ReminderPanel
    {
        get => recttransform_reminder;
        set => recttransform_reminder = value;
    }

    public bool IsPanelShown => recttransform_reminder is not null && recttransform_reminder.ActiveSelf;

    public float PanelAlpha
    {
        get => m_PanelAlpha;
        private set
        {
            m_PanelAlpha = value;
            ApplyPanelAlpha();
        }
    }

    public string ReminderText
    {
        get => m_ReminderText;
        private set
        {
            m_ReminderText = value;
            ApplyReminderText();
        }
    }

    /// <summary>Messages shown or waiting, the one on screen first.</summary>
    public int QueuedCount => _reminderList_String.Count;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _reminderList_String.Clear();
        recttransform_reminder ??= FindPanel();
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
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
        if (string.IsNullOrEmpty(ne.TipStr)) return;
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
        Tweens.Kill(this);
        PanelAlpha = 0f;
        _reminderList_String.Clear();
        recttransform_reminder?.SetActive(false);
    }

    private void ShowNext()
    {
        if (_reminderList_String.Count == 0)
        {
            recttransform_reminder?.SetActive(false);
            return;
        }

        if (recttransform_reminder is { ActiveSelf: false }) recttransform_reminder.SetActive(true);
        ReminderText = _reminderList_String.Peek();
        PanelAlpha = 0f;
        float quarter = m_ChainShowTime * 0.25f;
        Tweens.To(() => PanelAlpha, value => PanelAlpha = value, 1f, quarter)
            .SetUpdate(UpdateType.Unscaled)
            .SetTarget(this)
            .OnComplete(FadeOut);
    }

    private void FadeOut()
    {
        float quarter = m_ChainShowTime * 0.25f;
        Tweens.To(() => PanelAlpha, value => PanelAlpha = value, 0f, quarter)
            .SetDelay(m_ChainShowTime * 0.5f)
            .SetUpdate(UpdateType.Unscaled)
            .SetTarget(this)
            .OnComplete(OnToastDone);
    }

    private void OnToastDone()
    {
        if (_reminderList_String.Count > 0) _reminderList_String.Dequeue();
        ShowNext();
    }

    private GameObject? FindPanel() => UIForm?.Handle is GameObject root ? root.Transform.Find("Reminder")?.GameObject : null;

    partial void ApplyPanelAlpha();

    partial void ApplyReminderText();
}
