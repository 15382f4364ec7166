using Platform.Engine;

namespace Korvane;

/// <summary>Pooled hit effects, blood, bullet holes and the grenade warning; registered as GameController.AltofrequencyPool.</summary>
public sealed class AltofrequencyPool : MonoBehaviour
{
    /// <summary>The next blood particle of the ring, shown, reset and played; null while the pool is not loaded.</summary>
    public ParticleSystem? GetHitBloodPar() => null;

    /// <summary>Places the ground warning ripple at the cover point, at the player's height + 0.1.</summary>
    public void ShowBombWarnning(GamerConcealLocation curHidePoint, Vector3 playerEnityPos)
    {
    }

    public void HideBombWarnning()
    {
    }
}
