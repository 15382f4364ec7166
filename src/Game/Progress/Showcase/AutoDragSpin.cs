using Platform.Engine;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// A turntable for a showcase model: turns its object about its own up axis by <see cref="mSpinTempo"/> degrees a
/// frame; while the finger drags, the model follows the finger instead, and half a second after the finger lifts it
/// spins again (a new drag in that half second cancels the resume). Paused, it rests at its identity rotation.
/// </summary>
public sealed class AutoDragSpin : MonoBehaviour
{
    /// <summary>Degrees per frame while nothing drags it.</summary>
    public float mSpinTempo = 1f;

    /// <summary>Degrees per unit of the pointer's horizontal axis per second.</summary>
    public float mDrageTempo = 300f;

    /// <summary>Seconds after the finger lifts before the spin resumes.</summary>
    public float _DragTime = 0.5f;

    private bool m_IsDragging;
    private bool m_IsPaused;
    private float m_LastDragAmount;
    private Timer? m_ResumeTimer;

    public bool IsDragging => m_IsDragging;

    public bool IsPaused => m_IsPaused;

    /// <summary>The horizontal drag of the last drag step, in axis units.</summary>
    public float LastDragAmount => m_LastDragAmount;

    /// <summary>One drag step: the model turns with this frame's horizontal pointer movement.</summary>
    public void OnDrageCallback()
    {
        m_IsDragging = true;
        float timeScale = Time.TimeScale;
        // A frozen game would divide by nothing: the model then stays where it is.
        m_LastDragAmount = timeScale > 0f ? Input.GetAxisRaw("Mouse X") * Time.SmoothDeltaTime / timeScale : 0f;
        Vector3 euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y - m_LastDragAmount * mDrageTempo, euler.Z);
        CancelResume();
    }

    /// <summary>The finger lifted: the spin resumes <see cref="_DragTime"/> seconds later on game time.</summary>
    public void ExitDrageCallback()
    {
        CancelResume();
        m_ResumeTimer = TimerService.Default.Register(_DragTime, () =>
        {
            m_IsDragging = false;
            m_ResumeTimer = null;
        }, owner: this);
    }

    /// <summary>Stops the spin and puts the model back at its rest rotation.</summary>
    public void PauseSpinCallback()
    {
        m_IsPaused = true;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void ResumeSpinCallback() => m_IsPaused = false;

    protected override void Update()
    {
        if (m_IsDragging || m_IsPaused) return;
        Transform.Rotate(0f, mSpinTempo, 0f);
    }

    private void CancelResume()
    {
        m_ResumeTimer?.Cancel();
        m_ResumeTimer = null;
    }
}
