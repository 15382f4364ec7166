using Platform.Engine;

namespace Korvane;

/// <summary>
/// A turntable of the gun showcase: turns its object slowly about the vertical axis, or by a drag the screen
/// passes in, until it is paused. Pausing puts the rotation back to its rest.
/// </summary>
public sealed class AutoDragSpin : MonoBehaviour
{
    /// <summary>Degrees per second while nothing drags it.</summary>
    public float AutoSpeed { get; set; } = 30f;

    /// <summary>Degrees per screen pixel of drag.</summary>
    public float DragFactor { get; set; } = 0.4f;

    public bool IsPaused { get; private set; }

    public void Pause()
    {
        IsPaused = true;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void Resume() => IsPaused = false;

    /// <summary>A horizontal drag of <paramref name="deltaX"/> pixels turns the model with the finger.</summary>
    public void Drag(float deltaX)
    {
        if (IsPaused) return;
        Transform.Rotate(0f, -deltaX * DragFactor, 0f);
    }

    protected override void Update()
    {
        if (IsPaused) return;
        Transform.Rotate(0f, AutoSpeed * Time.DeltaTime, 0f);
    }
}
