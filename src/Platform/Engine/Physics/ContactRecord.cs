using Jitter2.Dynamics;

namespace Platform.Engine;

/// <summary>A contact that began or ended during a step, kept until the step's callbacks run.</summary>
internal struct ContactRecord
{
    public Collider A;
    public Collider B;
    public Arbiter? Arbiter;
    public bool Began;
    public bool EndedInStep;
    public Vector3 VelocityA;
    public Vector3 VelocityB;
}
