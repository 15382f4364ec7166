using Platform.Engine;
using Platform.Timers;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The kill-combo bar: the count pops, and the bar drains by its full length over the combo interval. The drain
/// follows each frame's game-time delta, so it looks the same at any frame rate and stands still while paused.
/// </summary>
public sealed class ComboKillBar
{
    public const float ComboKillBeginSize = 0f;
    public const float ComboKillEndSize = 255f;
    public const string PopTrigger = "TurnScale";

    private readonly GameObject? m_Root;
    private readonly RectTransform? m_Bar;
    private readonly Text? m_Count;
    private readonly Animator? m_Pop;
    private Timer? m_ComboKillTimer;

    public ComboKillBar(GameObject? root, RectTransform? bar, Text? count, Animator? pop)
    {
        m_Root = root;
        m_Bar = bar;
        m_Count = count;
        m_Pop = pop;
    }

    public float RightOffset => m_Bar?.OffsetMax.X ?? 0f;

    public void OnCombo(bool isShutDown, int comboCount, float killTime)
    {
        if (isShutDown)
        {
            // The running interval is left to run out.
            Hide();
            return;
        }

        if (m_Count is not null) m_Count.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", comboCount);
        Cancel();
        if (m_Root is { ActiveSelf: false }) m_Root.SetActive(true);
        SetRightOffset(0f);

        float interval = killTime > 0f ? killTime : 0f;
        float perSecond = interval > 0f ? (ComboKillBeginSize + ComboKillEndSize) / interval : 0f;
        m_ComboKillTimer = Timer.Register(interval, Hide, _ => Drain(perSecond * Time.DeltaTime));
        m_Pop?.SetTrigger(PopTrigger);
    }

    /// <summary>Cancels the running interval without its finish step.</summary>
    public void Cancel()
    {
        m_ComboKillTimer?.Cancel();
        m_ComboKillTimer = null;
    }

    private void Drain(float step)
    {
        if (Time.TimeScale == 0f) return;
        if (MathF.Abs(RightOffset + ComboKillEndSize) > 0.01f) SetRightOffset(RightOffset - step);
    }

    private void Hide()
    {
        SetRightOffset(ComboKillEndSize);
        m_Root?.SetActive(false);
    }

    private void SetRightOffset(float x)
    {
        if (m_Bar is not null) m_Bar.OffsetMax = m_Bar.OffsetMax with { X = x };
    }
}
