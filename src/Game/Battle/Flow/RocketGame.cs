using Platform.Engine;

namespace Korvane;

/// <summary>The rocket play mode: splash damage where the rocket lands.</summary>
public class RocketGame : GameBase
{
    public override GameMode GameMode => GameMode.RocketMode;

    /// <summary>The rocket has landed at <paramref name="hitPoint"/>: every enemy inside the blast is hurt once.</summary>
    public virtual void PlayerRocketHitHurt(Vector3 hitPoint)
    {
    }
}
