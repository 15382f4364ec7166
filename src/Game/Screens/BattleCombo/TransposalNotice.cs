using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// The change-cover advice notice beside one of the two cover buttons: shows for 2.95 s, then cools down for 2 s,
/// during which an ordinary request is refused (a forced one shows at once).
/// </summary>
public sealed class TransposalNotice
{
    public const float DisplayTime = 2.95f;
    public const float CooldownTime = 2f;

    private readonly GameObject? m_Notice;
    private Timer? m_DisplayTimer;
    private Timer? m_CooldownTimer;

    public TransposalNotice(GameObject? notice) => m_Notice = notice;

    /// <summary>The notice is showing or cooling down.</summary>
    public bool IsTipActive { get; private set; }

    public bool IsShowing => m_Notice is { ActiveSelf: true };

    public void Request(bool show, bool isIgnore)
    {
        if (!show) return;
        if (IsTipActive && !isIgnore) return;
        if (isIgnore && m_CooldownTimer is not null)
        {
            m_CooldownTimer.Cancel();
            m_CooldownTimer = null;
        }

        m_Notice?.SetActive(true);
        IsTipActive = true;
        // An earlier display timer is left running: it hides the notice at its own end.
        m_DisplayTimer = Timer.Register(DisplayTime, OnDisplayEnd);
    }

    /// <summary>After a cover change: a showing or cooling notice hides and stays quiet for the cooldown.</summary>
    public void Dismiss()
    {
        if (!IsTipActive) return;
        m_Notice?.SetActive(false);
        m_DisplayTimer?.Cancel();
        m_DisplayTimer = null;
        if (m_CooldownTimer is null || m_CooldownTimer.IsDone) StartCooldown();
    }

    /// <summary>Hides the notice and forgets every timer without its finish step.</summary>
    public void Reset()
    {
        m_Notice?.SetActive(false);
        IsTipActive = false;
        m_DisplayTimer?.Cancel();
        m_DisplayTimer = null;
        m_CooldownTimer?.Cancel();
        m_CooldownTimer = null;
    }

    private void OnDisplayEnd()
    {
        m_Notice?.SetActive(false);
        StartCooldown();
    }

    private void StartCooldown() => m_CooldownTimer = Timer.Register(CooldownTime, () => IsTipActive = false);
}
