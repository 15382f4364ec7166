namespace Korvane;

/// <summary>An enemy missile in flight.</summary>
public class HostesMissilePelletEntity : Entity
{
    /// <summary>Stops the flight and explodes where it is (the sub-machine gun shot it).</summary>
    public virtual void HitToAutoKill()
    {
    }
}
