using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// A turntable for showcase models: spins about its up axis until a finger drags it round, and spins again 0.5 s
/// after the last drag ends. Pausing snaps it to its rest orientation.
/// </summary>
public sealed class AutoDragSpin : MonoBehaviour
{
    public float mSpinTempo = 1f;
    private readonly float mDrageTempo = 300f;
    private readonly float _DragTime = 0.5f;
    private bool m_IsDragging;
    private bool m_IsPaused;
    private float m_LastDrag;
    private Timer? m_ResumeTimer;

    public bool IsDragging => m_IsDragging;

    public bool IsPaused => m_IsPaused;

    protected override void Update()
    {
        if (m_IsDragging || m_IsPaused) return;
        Transform.Rotate(Vector3.Up, mSpinTempo);
    }

    public void OnDrageCallback()
    {
        m_IsDragging = true;
        float timeScale = Time.TimeScale;
        m_LastDrag = timeScale > 0f ? Input.GetAxisRaw("Mouse X") * Time.SmoothDeltaTime / timeScale : 0f;
        Vector3 euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y - m_LastDrag * mDrageTempo, euler.Z);
        m_ResumeTimer?.Cancel();
        m_ResumeTimer = null;
    }

    public void ExitDrageCallback()
    {
        m_ResumeTimer?.Cancel();
        m_ResumeTimer = TimerService.Default.Register(_DragTime, () => m_IsDragging = false, owner: this);
    }

    public void PauseSpinCallback()
    {
        m_IsPaused = true;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void ResumeSpinCallback() => m_IsPaused = false;
}
